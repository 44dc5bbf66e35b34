using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tovik.Engine;

/// <summary>
/// The file behind the stored preferences. Every write goes to a temporary file first and then
/// replaces the real one in one rename, keeping the previous version as a backup; so a crash
/// mid-write leaves either the old or the new file, never half of one. A damaged file is
/// restored from the backup; if both are damaged the store starts empty and the damaged file is
/// kept aside for a person to look at.
/// </summary>
public sealed class PreferenceFile
{
    const string Format = "tovik-preferences";
    readonly object gate = new();
    Task writing = Task.CompletedTask;

    public PreferenceFile(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }
    public string BackupPath => Path + ".bak";
    public string TemporaryPath => Path + ".tmp";

    public bool IsWriting
    {
        get { lock (gate) return !writing.IsCompleted; }
    }

    /// <summary>Reads the stored values, falling back to the backup, then to nothing; never throws.</summary>
    public List<KeyValuePair<string, PreferenceValue>> Load()
    {
        if (File.Exists(TemporaryPath))
        {
            Log.Warning($"Preferences: discarding an unfinished write ({TemporaryPath})");
            TryDelete(TemporaryPath);
        }

        bool mainExists = File.Exists(Path);
        List<KeyValuePair<string, PreferenceValue>> values;
        string error = "";
        if (mainExists)
        {
            if (TryRead(Path, out values, out error)) return values;
            Log.Error($"Preferences: {Path} is damaged ({error})");
        }

        if (File.Exists(BackupPath) && TryRead(BackupPath, out values, out error))
        {
            Log.Warning($"Preferences: restored from the backup {BackupPath}");
            if (mainExists) KeepAside(Path);
            TryCopy(BackupPath, Path);
            return values;
        }
        if (File.Exists(BackupPath)) Log.Error($"Preferences: the backup {BackupPath} is damaged too ({error})");

        if (mainExists)
        {
            KeepAside(Path);
            Log.Error("Preferences: starting with defaults; the damaged file was kept aside");
        }
        return new List<KeyValuePair<string, PreferenceValue>>();
    }

    /// <summary>Writes the values now, on the calling thread.</summary>
    public void Write(IReadOnlyList<KeyValuePair<string, PreferenceValue>> values)
    {
        try
        {
            WriteAtomically(Serialize(values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: could not write {Path}: {e.Message}");
        }
    }

    /// <summary>Serialises on the calling thread and writes on a worker; one write at a time.</summary>
    public void WriteInBackground(IReadOnlyList<KeyValuePair<string, PreferenceValue>> values)
    {
        byte[] bytes = Serialize(values);
        lock (gate)
        {
            writing = writing.ContinueWith(_ =>
            {
                try
                {
                    WriteAtomically(bytes);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"Preferences: could not write {Path}: {e.Message}");
                }
            }, TaskScheduler.Default);
        }
    }

    public void WaitForWrites()
    {
        Task t;
        lock (gate) t = writing;
        t.Wait();
    }

    void WriteAtomically(byte[] bytes)
    {
        var dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(Path)) File.Replace(TemporaryPath, Path, BackupPath, ignoreMetadataErrors: true);
        else File.Move(TemporaryPath, Path);
    }

    static byte[] Serialize(IReadOnlyList<KeyValuePair<string, PreferenceValue>> values)
    {
        var ints = new JsonObject();
        var floats = new JsonObject();
        var strings = new JsonObject();
        foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (v.Kind)
            {
                case PreferenceKind.Int: ints[key] = v.Int; break;
                case PreferenceKind.Float: floats[key] = v.Float; break;
                default: strings[key] = v.String; break;
            }
        }
        var root = new JsonObject { ["format"] = Format, ["version"] = 1, ["ints"] = ints, ["floats"] = floats, ["strings"] = strings };
        return JsonSerializer.SerializeToUtf8Bytes(root, new JsonSerializerOptions { WriteIndented = true });
    }

    static bool TryRead(string path, out List<KeyValuePair<string, PreferenceValue>> values, out string error)
    {
        values = new List<KeyValuePair<string, PreferenceValue>>();
        error = "";
        try
        {
            var root = JsonNode.Parse(File.ReadAllBytes(path)) as JsonObject;
            if (root == null || (string?)root["format"] != Format)
            {
                error = "not a preferences file";
                return false;
            }
            Read(root["ints"], values, n => PreferenceValue.Of(n.GetValue<int>()));
            Read(root["floats"], values, n => PreferenceValue.Of(n.GetValue<float>()));
            Read(root["strings"], values, n => PreferenceValue.Of(n.GetValue<string>()));
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or FormatException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }

    static void Read(JsonNode? section, List<KeyValuePair<string, PreferenceValue>> into, Func<JsonNode, PreferenceValue> convert)
    {
        if (section is not JsonObject obj) return;
        foreach (var (key, node) in obj)
            if (node != null) into.Add(new(key, convert(node)));
    }

    void KeepAside(string path) => TryCopy(path, path + ".damaged");

    static void TryCopy(string from, string to)
    {
        try { File.Copy(from, to, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"Preferences: could not copy {from}: {e.Message}"); }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"Preferences: could not delete {path}: {e.Message}"); }
    }
}
