using System.Globalization;

namespace Tovik.Engine;

/// <summary>
/// The persistent key-value store of integers, floats and strings. Reads of a missing key (or a
/// key of another type) answer the caller's default. It lives in memory; when a
/// <see cref="PreferenceFile"/> is attached, changes reach the disk a few times a second and on
/// <see cref="Flush"/> (at quit). A write that fails is tried again, less and less often, until
/// one succeeds; meanwhile <see cref="SaveProblem"/> says where and why progress is not saved.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>Seconds before the first retry of a failed write; each further failure doubles it up to <see cref="MaxRetryDelay"/>.</summary>
    public const double FirstRetryDelay = 1;
    public const double MaxRetryDelay = 30;

    readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    PreferenceFile? file;
    int savedVersion;
    Task<string?>? pendingWrite;
    int pendingVersion;
    double now;
    double nextWriteAt = double.NegativeInfinity;
    double retryDelay = FirstRetryDelay;

    /// <summary>Seconds between two background writes while values keep changing.</summary>
    public double WriteInterval { get; set; } = 0.25;

    /// <summary>True while changes are not yet on disk (or no file is attached and something changed).</summary>
    public bool IsDirty => Version != savedVersion;

    /// <summary>Bumped on every change.</summary>
    public int Version { get; private set; }

    public int Count => values.Count;

    public IEnumerable<string> Keys => values.Keys;

    /// <summary>The attached file's full path, or null while the store lives in memory only.</summary>
    public string? FilePath => file?.Path;

    /// <summary>True when a file is attached and nothing stands in the way of saving to it.</summary>
    public bool CanSave => file != null && SaveProblem == null;

    /// <summary>
    /// Why progress is not being saved, naming the folder or file (another copy of the game owns
    /// the data folder, or it cannot be written); null while saving works or no file is attached.
    /// </summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Raised on the main thread whenever <see cref="SaveProblem"/> changes (the new text, or null once saving works again).</summary>
    public event Action<string?>? SaveProblemChanged;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a float; an infinity is kept as the largest float of its sign and NaN is refused, since the file holds neither.</summary>
    public void SetFloat(string key, float value)
    {
        if (float.IsNaN(value))
        {
            Log.Warning($"Preferences: {key} was left unchanged: NaN cannot be stored");
            return;
        }
        float kept = PreferenceValue.FiniteFloat(value);
        if (kept != value)
            Log.Warning($"Preferences: {key} = {value.ToString(CultureInfo.InvariantCulture)} cannot be stored; kept as {kept.ToString("R", CultureInfo.InvariantCulture)}");
        Set(key, PreferenceValue.Of(kept));
    }

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Changed();
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        Changed();
    }

    /// <summary>The stored value of a key with its type, for tools and tests.</summary>
    public bool TryGet(string key, out PreferenceValue value) => values.TryGetValue(key, out value);

    /// <summary>
    /// Loads the file's values (replacing what is in memory) and writes changes to it from now on.
    /// The store owns the file from here: a file attached before is let go unsaved.
    /// </summary>
    public void Attach(PreferenceFile preferenceFile)
    {
        file?.Dispose();
        file = preferenceFile;
        pendingWrite = null;
        values.Clear();
        foreach (var (key, value) in preferenceFile.Load()) values[key] = value;
        Version++;
        savedVersion = Version;
        retryDelay = FirstRetryDelay;
        nextWriteAt = double.NegativeInfinity;
        SetSaveProblem(preferenceFile.IsReadOnly ? AnotherCopyProblem(preferenceFile)
            : preferenceFile.FolderProblem != null ? CannotWriteProblem(preferenceFile, preferenceFile.FolderProblem)
            : null);
    }

    /// <summary>Called once per frame by the host with the real time; writes in the background when due.</summary>
    public void Tick(double realTime)
    {
        now = realTime;
        if (file == null) return;
        CollectFinishedWrite();
        if (!IsDirty || pendingWrite != null || file.IsReadOnly || realTime < nextWriteAt) return;
        nextWriteAt = realTime + WriteInterval;
        pendingVersion = Version;
        pendingWrite = file.WriteInBackground(Snapshot());
    }

    /// <summary>Writes everything now and waits for it (quit, tests); tried even while a retry is waiting.</summary>
    public void Flush()
    {
        if (file == null) return;
        file.WaitForWrites();
        CollectFinishedWrite();
        if (!IsDirty || file.IsReadOnly) return;
        WriteFinished(file.Write(Snapshot()), Version);
    }

    /// <summary>Flushes and lets go of the file and its data folder (the world's end); the store stays usable in memory.</summary>
    public void Close()
    {
        if (file == null) return;
        Flush();
        file.Dispose();
        file = null;
    }

    void CollectFinishedWrite()
    {
        if (pendingWrite is not { IsCompleted: true } done) return;
        pendingWrite = null;
        WriteFinished(done.IsCompletedSuccessfully ? done.Result : done.Exception!.GetBaseException().Message, pendingVersion);
    }

    void WriteFinished(string? error, int version)
    {
        var current = file!;
        if (error == null)
        {
            savedVersion = version;
            retryDelay = FirstRetryDelay;
            if (SaveProblem != null) Log.Info($"Preferences: saving to {current.Path} works again");
            SetSaveProblem(null);
            return;
        }
        if (current.IsReadOnly)
        {
            // The folder was unusable at start, and by the time it healed another copy had taken it.
            current.LogAnotherCopy();
            SetSaveProblem(AnotherCopyProblem(current));
            return;
        }
        Log.Error($"Preferences: could not write {current.Path}: {error}; trying again in {retryDelay.ToString(CultureInfo.InvariantCulture)} s");
        nextWriteAt = now + retryDelay;
        retryDelay = Math.Min(retryDelay * 2, MaxRetryDelay);
        SetSaveProblem(CannotWriteProblem(current, error));
    }

    static string AnotherCopyProblem(PreferenceFile f) =>
        $"Another copy of the game is using {f.Folder}; progress made in this one is not saved.";

    static string CannotWriteProblem(PreferenceFile f, string reason) => $"Progress cannot be saved to {f.Path}: {reason}";

    void SetSaveProblem(string? problem)
    {
        if (problem == SaveProblem) return;
        SaveProblem = problem;
        SaveProblemChanged?.Invoke(problem);
    }

    void Set(string key, PreferenceValue value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        Changed();
    }

    void Changed() => Version++;

    KeyValuePair<string, PreferenceValue>[] Snapshot() => values.ToArray();
}
