namespace Tovik.Engine;

/// <summary>
/// Reads one preferences file (the file or its backup) without ever hanging or throwing: only a
/// regular file of at most <see cref="MaxBytes"/> is opened, so a pipe, a device or a runaway
/// file at that path becomes damage to repair, never a stalled or aborted start.
/// </summary>
internal static class PreferenceFileReader
{
    /// <summary>Far above any real preferences file (a full game's worth is a few kilobytes).</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    static readonly string TooLarge = $"larger than {MaxBytes / (1024 * 1024)} MiB";

    public static PreferenceRead Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            string via = "";
            if (info.LinkTarget != null)
            {
                // Judge what a link points at; its own size says nothing.
                var target = info.ResolveLinkTarget(returnFinalTarget: true);
                if (target is not FileInfo { Exists: true } file)
                    return PreferenceRead.Damaged($"a link to {target?.FullName ?? info.LinkTarget}, which is not a file");
                via = $"a link to {file.FullName}: ";
                info = file;
            }
            else if (!info.Exists)
            {
                return Directory.Exists(path) ? PreferenceRead.Damaged("a folder, not a file") : PreferenceRead.Missing;
            }

            // Pipes, sockets and devices report a size of 0: never opening an empty file means never
            // blocking on a pipe with no writer, nor reading a device that never ends.
            if (info.Length == 0) return PreferenceRead.Damaged(via + "empty or not a regular file (a pipe or a device)");
            if (info.Length > MaxBytes) return PreferenceRead.Damaged(via + TooLarge);

            var bytes = ReadAtMost(path, (int)info.Length);
            if (bytes == null) return PreferenceRead.Damaged(via + TooLarge);
            var values = new List<KeyValuePair<string, PreferenceValue>>();
            string? damage = PreferenceFormat.Parse(bytes.Value, path, values);
            return damage == null ? PreferenceRead.Good(values) : PreferenceRead.Damaged(via + damage);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return PreferenceRead.Damaged(e.Message);
        }
    }

    // The file's bytes, or null when it holds more than MaxBytes (it grew since it was measured).
    static ReadOnlyMemory<byte>? ReadAtMost(string path, int expected)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        var buffer = new byte[Math.Min(expected, MaxBytes) + 1];
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (buffer.Length > MaxBytes) return null;
                Array.Resize(ref buffer, Math.Min(buffer.Length * 2, MaxBytes + 1));
            }
            int read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0) break;
            total += read;
        }
        return buffer.AsMemory(0, total);
    }
}
