using System.Diagnostics;

namespace Tovik.Desktop.Rendering;

/// <summary>Finds a bold sans TTF on this machine: an override, fontconfig's answer, then well-known paths.</summary>
public static class FontLocator
{
    /// <summary>Environment variable naming a font file to use instead of searching.</summary>
    public const string OverrideVariable = "TOVIK_FONT";

    static readonly string[] knownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    ];

    /// <summary>
    /// The path of the font to load; null when none was found. An override that names a
    /// missing file is returned as is, so the loader reports it and falls back.
    /// </summary>
    public static string? Find()
    {
        var forced = Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(forced)) return forced;

        var fromFontconfig = AskFontconfig();
        if (fromFontconfig != null && File.Exists(fromFontconfig) && IsTrueType(fromFontconfig)) return fromFontconfig;

        var windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (!string.IsNullOrEmpty(windows))
        {
            foreach (var name in new[] { "arialbd.ttf", "segoeuib.ttf", "verdanab.ttf" })
            {
                var path = Path.Combine(windows, name);
                if (File.Exists(path)) return path;
            }
        }
        return knownPaths.FirstOrDefault(File.Exists);
    }

    // Raylib reads TrueType and OpenType-with-TrueType outlines; collections and bitmap fonts fail.
    static bool IsTrueType(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    static string? AskFontconfig()
    {
        try
        {
            var info = new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans:bold"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(info);
            if (process == null) return null;
            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(2000)) { process.Kill(); return null; }
            return process.ExitCode == 0 && output.Length > 0 ? output.Trim() : null;
        }
        catch (Exception)
        {
            return null; // no fontconfig on this system
        }
    }
}
