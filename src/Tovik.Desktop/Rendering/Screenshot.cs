using Raylib_cs;
using Tovik.Engine;

namespace Tovik.Desktop.Rendering;

/// <summary>Writes what has been drawn so far in this frame as a PNG.</summary>
public static class Screenshot
{
    /// <summary>Call inside the frame, after everything is drawn and before EndDrawing. False (and a log line) on failure.</summary>
    public static bool Capture(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive(); // what is still batched would be missing otherwise
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (ok) Log.Info($"Screenshot written to {full}");
            else Log.Error($"Screenshot: could not write {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot: {path} cannot be written: {e.Message}");
            return false;
        }
    }
}
