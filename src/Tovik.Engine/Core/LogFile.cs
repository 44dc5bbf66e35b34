namespace Tovik.Engine;

/// <summary>
/// A log sink that appends timestamped lines to a file; the previous run's file is kept as
/// "name.1.log". Writing failures are reported once on the console and then ignored.
/// </summary>
public sealed class LogFile : IDisposable
{
    readonly object gate = new();
    readonly StreamWriter? writer;
    readonly Action remove;

    /// <summary>A file that receives the lines of every world of the process.</summary>
    public LogFile(string path) : this(path, null) { }

    /// <summary>A file that receives the lines logged while world is current (every world's when null).</summary>
    public LogFile(string path, World? world)
    {
        Path = path;
        try
        {
            var dir = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (File.Exists(path)) File.Move(path, System.IO.Path.ChangeExtension(path, null) + ".1.log", overwrite: true);
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file {path} cannot be written: {e.Message}");
        }
        remove = world != null ? world.AddLogSink(Write) : Log.AddSink(Write);
    }

    public string Path { get; }

    void Write(LogLevel level, string message)
    {
        if (writer == null) return;
        lock (gate)
        {
            try
            {
                writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}");
            }
            catch (IOException)
            {
                // The disk went away; the console still has the lines.
            }
        }
    }

    public void Dispose()
    {
        remove();
        lock (gate) writer?.Dispose();
    }
}
