namespace Tovik.Engine;

/// <summary>
/// Marks a data folder as taken by one copy of the game: a "tovik.lock" file held open without
/// sharing for as long as that copy keeps the folder. The operating system drops the hold when
/// the process ends, so a crash never leaves the folder locked. A second copy (or a second store
/// in the same process) cannot take it and knows to keep its hands off the files.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tovik.lock";

    // Errors that mean "someone else holds it": EWOULDBLOCK from flock on Linux (11) and macOS (35),
    // sharing and lock violations on Windows.
    static readonly int[] HeldElsewhereErrors = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    readonly object gate = new();
    FileStream? hold;
    volatile bool takenByAnother;

    public DataFolderLock(string folder)
    {
        Folder = folder;
        Path = System.IO.Path.Combine(folder, FileName);
    }

    public string Folder { get; }
    public string Path { get; }

    public bool IsHeld
    {
        get { lock (gate) return hold != null; }
    }

    /// <summary>True once an attempt found the folder held by another copy; it stays true (that copy's files are not ours).</summary>
    public bool TakenByAnother => takenByAnother;

    /// <summary>Takes the folder (creating it) unless already held; returns why it could not, or null.</summary>
    public string? TryTake()
    {
        lock (gate)
        {
            if (hold != null) return null;
            if (takenByAnother) return $"another copy of the game is using {Folder}";
            try
            {
                Directory.CreateDirectory(Folder);
                hold = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return null;
            }
            catch (IOException e) when (HeldElsewhereErrors.Contains(e.HResult))
            {
                takenByAnother = true;
                return $"another copy of the game is using {Folder}";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                return e.Message;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            hold?.Dispose();
            hold = null;
        }
    }
}
