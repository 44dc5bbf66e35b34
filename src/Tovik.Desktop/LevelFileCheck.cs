namespace Tovik.Desktop;

/// <summary>
/// Refuses a --level-file that is not a level file before anything reads it: a folder, a device
/// such as /dev/zero, a pipe (reading one waits forever), or a file too large to be a level.
/// </summary>
public static class LevelFileCheck
{
    /// <summary>The largest level file accepted; shipped levels are a few kilobytes.</summary>
    public const long MaxBytes = 1 << 20;

    /// <summary>Null when the path may be read as a level file; otherwise why not, for the command line.</summary>
    public static string? Problem(string path)
    {
        string reason;
        try
        {
            reason = PathProbe.Of(path) switch
            {
                PathKind.Missing => "no such file",
                PathKind.Directory => "is a folder, not a level file",
                PathKind.Special => "is not a regular file (a device, pipe or socket)",
                _ => new FileInfo(path).Length > MaxBytes ? $"is larger than {MaxBytes / (1 << 20)} MiB, too large for a level file" : "",
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = $"cannot be read ({e.Message})";
        }
        return reason.Length == 0 ? null : $"--level-file '{path}' {reason}";
    }
}
