using System.Diagnostics;
using System.Text;

namespace Tovik.Engine.Tests.Storage;

/// <summary>
/// A throw-away data folder for preference tests, with a world that records the log.
/// <see cref="Open"/> is a new run of the game (the runs before it quit);
/// <see cref="OpenSecondCopy"/> is another copy running alongside.
/// </summary>
internal sealed class PreferenceFolder : IDisposable
{
    readonly List<PreferenceStore> running = new();
    readonly HeadlessHost host = new();

    public string Dir { get; } = Path.Combine(Path.GetTempPath(), "tovik-prefs-" + Guid.NewGuid().ToString("N"));
    public string FilePath => Path.Combine(Dir, "preferences.json");
    public string BackupPath => FilePath + ".bak";

    /// <summary>What the stores logged, oldest first.</summary>
    public IEnumerable<string> LogLines => host.World.LogLines.Select(l => l.Message);

    /// <summary>The file behind the store opened last.</summary>
    public PreferenceFile LastFile { get; private set; } = null!;

    /// <summary>Quits every running copy, then starts a new one on the folder.</summary>
    public PreferenceStore Open()
    {
        QuitAll();
        return OpenSecondCopy();
    }

    /// <summary>Starts a copy while the others keep running.</summary>
    public PreferenceStore OpenSecondCopy() => OpenAt(FilePath);

    public PreferenceStore OpenAt(string path)
    {
        host.World.MakeCurrent(); // the log of this thread goes to our world
        var store = new PreferenceStore();
        LastFile = new PreferenceFile(path);
        store.Attach(LastFile);
        running.Add(store);
        return store;
    }

    /// <summary>A run that sets values and quits.</summary>
    public void Run(Action<PreferenceStore> play)
    {
        var store = Open();
        play(store);
        QuitAll();
    }

    /// <summary>A frame's autosave at this real time, then waits for the write it may have started.</summary>
    public void TickAndWait(PreferenceStore store, double realTime)
    {
        host.World.MakeCurrent();
        store.Tick(realTime);
        LastFile.WaitForWrites();
    }

    public void QuitAll()
    {
        foreach (var store in running) store.Close();
        running.Clear();
    }

    /// <summary>What the file on disk holds now, read without touching the folder.</summary>
    public Dictionary<string, PreferenceValue> OnDisk(string? path = null) =>
        PreferenceFileReader.Read(path ?? FilePath).Values?.ToDictionary(p => p.Key, p => p.Value)
        ?? throw new InvalidOperationException($"{path ?? FilePath} holds no preferences");

    public void Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    public void Write(string name, byte[] bytes)
    {
        Directory.CreateDirectory(Dir);
        File.WriteAllBytes(Path.Combine(Dir, name), bytes);
    }

    /// <summary>Makes a named pipe; false where there is no mkfifo (then the caller skips).</summary>
    public static bool TryMakeFifo(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return false;
        try
        {
            using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false });
            mkfifo!.WaitForExit();
            return mkfifo.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public void Dispose()
    {
        QuitAll();
        host.Dispose();
        if (File.Exists(Dir)) File.Delete(Dir);
        if (Directory.Exists(Dir)) Directory.Delete(Dir, recursive: true);
    }
}
