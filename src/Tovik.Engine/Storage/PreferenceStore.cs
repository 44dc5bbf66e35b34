namespace Tovik.Engine;

/// <summary>
/// The persistent key-value store of integers, floats and strings. Reads of a missing key (or a
/// key of another type) answer the caller's default. It lives in memory; when a
/// <see cref="PreferenceFile"/> is attached, changes reach the disk a few times a second and on
/// <see cref="Flush"/> (at quit).
/// </summary>
public sealed class PreferenceStore
{
    readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    PreferenceFile? file;
    double lastWrite = double.NegativeInfinity;

    /// <summary>Seconds between two background writes while values keep changing.</summary>
    public double WriteInterval { get; set; } = 0.25;

    /// <summary>True while changes are not yet on disk (or no file is attached and something changed).</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Bumped on every change.</summary>
    public int Version { get; private set; }

    public int Count => values.Count;

    public IEnumerable<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));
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

    /// <summary>Loads the file's values (replacing what is in memory) and writes changes to it from now on.</summary>
    public void Attach(PreferenceFile preferenceFile)
    {
        file = preferenceFile;
        values.Clear();
        foreach (var (key, value) in preferenceFile.Load()) values[key] = value;
        IsDirty = false;
        Version++;
    }

    /// <summary>Called once per frame by the host with the real time; writes in the background when due.</summary>
    public void Tick(double realTime)
    {
        if (!IsDirty || file == null || realTime - lastWrite < WriteInterval || file.IsWriting) return;
        lastWrite = realTime;
        IsDirty = false;
        file.WriteInBackground(Snapshot());
    }

    /// <summary>Writes everything now and waits for it (quit, tests).</summary>
    public void Flush()
    {
        if (file == null) return;
        file.WaitForWrites();
        if (!IsDirty) return;
        IsDirty = false;
        file.Write(Snapshot());
    }

    void Set(string key, PreferenceValue value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        Changed();
    }

    void Changed()
    {
        IsDirty = true;
        Version++;
    }

    KeyValuePair<string, PreferenceValue>[] Snapshot() => values.ToArray();
}
