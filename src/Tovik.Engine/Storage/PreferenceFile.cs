namespace Tovik.Engine;

/// <summary>
/// The file behind the stored preferences. Every write goes to a temporary file first and then
/// replaces the real one in one rename, keeping the previous version as a backup; so a crash
/// mid-write leaves either the old or the new file, never half of one. A damaged file is
/// restored from the backup; if both are damaged the store starts empty and the damaged file is
/// kept aside for a person to look at. Only the copy of the game that holds the data folder's
/// lock touches the files; any other copy only reads them.
/// </summary>
public sealed class PreferenceFile : IDisposable
{
    readonly object gate = new();
    readonly DataFolderLock folderLock;
    Task<string?> writing = Task.FromResult<string?>(null);

    public PreferenceFile(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Folder = System.IO.Path.GetDirectoryName(Path) ?? Path;
        folderLock = new DataFolderLock(Folder);
    }

    public string Path { get; }
    public string BackupPath => Path + ".bak";
    public string TemporaryPath => Path + ".tmp";

    /// <summary>The data folder the file lives in (and whose lock it takes).</summary>
    public string Folder { get; }

    public bool IsWriting
    {
        get { lock (gate) return !writing.IsCompleted; }
    }

    /// <summary>True when another copy of the game holds the data folder: this one never writes.</summary>
    public bool IsReadOnly => folderLock.TakenByAnother;

    /// <summary>Why the data folder could not be taken at <see cref="Load"/>, or null when it was.</summary>
    public string? FolderProblem { get; private set; }

    /// <summary>Takes the data folder and reads the stored values, falling back to the backup, then to nothing; never throws.</summary>
    public List<KeyValuePair<string, PreferenceValue>> Load()
    {
        FolderProblem = folderLock.TryTake();
        if (IsReadOnly) LogAnotherCopy();
        else if (FolderProblem != null) Log.Error($"Preferences: the data folder {Folder} cannot be written: {FolderProblem}");
        bool owner = folderLock.IsHeld;

        if (owner && File.Exists(TemporaryPath))
        {
            Log.Warning($"Preferences: discarding an unfinished write ({TemporaryPath})");
            TryDelete(TemporaryPath);
        }

        var main = PreferenceFileReader.Read(Path);
        if (main.IsGood) return main.Values!;
        if (main.IsDamaged) Log.Error($"Preferences: {Path} is damaged ({main.Damage})");

        var backup = PreferenceFileReader.Read(BackupPath);
        if (backup.IsGood)
        {
            Log.Warning($"Preferences: restored from the backup {BackupPath}");
            if (owner)
            {
                if (main.IsDamaged) KeepAside(Path);
                TryCopy(BackupPath, Path);
            }
            return backup.Values!;
        }
        if (backup.IsDamaged)
        {
            Log.Error($"Preferences: the backup {BackupPath} is damaged{(main.IsDamaged ? " too" : "")} ({backup.Damage})");
            // The next write renames the file onto the backup; a folder or a pipe there would stop every save.
            if (owner) KeepAside(BackupPath);
        }

        if (main.IsDamaged)
        {
            if (owner) KeepAside(Path);
            Log.Error(owner ? "Preferences: starting with defaults; the damaged file was kept aside" : "Preferences: starting with defaults");
        }
        return new List<KeyValuePair<string, PreferenceValue>>();
    }

    internal void LogAnotherCopy() => Log.Warning($"Preferences: another copy of the game is using {Folder}; this one plays without saving");

    /// <summary>Writes the values now, on the calling thread; returns why it failed, or null when they are on disk.</summary>
    public string? Write(IReadOnlyList<KeyValuePair<string, PreferenceValue>> values) => WriteAtomically(PreferenceFormat.Serialize(values));

    /// <summary>Serialises on the calling thread and writes on a worker, one write at a time; the task answers as <see cref="Write"/> does.</summary>
    public Task<string?> WriteInBackground(IReadOnlyList<KeyValuePair<string, PreferenceValue>> values)
    {
        byte[] bytes = PreferenceFormat.Serialize(values);
        lock (gate)
        {
            writing = writing.ContinueWith(_ => WriteAtomically(bytes), TaskScheduler.Default);
            return writing;
        }
    }

    public void WaitForWrites()
    {
        Task t;
        lock (gate) t = writing;
        try
        {
            t.Wait();
        }
        catch (AggregateException)
        {
            // The store reads the failure from the write's own task.
        }
    }

    /// <summary>Waits for writes under way and lets go of the data folder.</summary>
    public void Dispose()
    {
        WaitForWrites();
        folderLock.Dispose();
    }

    string? WriteAtomically(byte[] bytes)
    {
        // A folder that could not be taken at start (missing, read-only) may have become usable.
        string? problem = folderLock.TryTake();
        if (problem != null) return problem;
        try
        {
            Directory.CreateDirectory(Folder); // someone may have removed it while the game ran
            // Whatever sits at the temporary path (a stale file, a link elsewhere) goes before we write.
            File.Delete(TemporaryPath);
            using (var stream = new FileStream(TemporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(Path)) File.Replace(TemporaryPath, Path, BackupPath, ignoreMetadataErrors: true);
            else File.Move(TemporaryPath, Path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return e.Message;
        }
    }

    // Moves a damaged file out of the way (renaming, never reading: it may be a pipe or a device).
    static void KeepAside(string path)
    {
        string aside = path + ".damaged";
        try
        {
            if (Directory.Exists(path) && new FileInfo(path).LinkTarget == null)
            {
                if (File.Exists(aside)) File.Delete(aside);
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: could not set {path} aside: {e.Message}");
        }
    }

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
