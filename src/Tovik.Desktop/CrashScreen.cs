using Raylib_cs;

namespace Tovik.Desktop;

/// <summary>
/// After an unexpected error, tells the player in the window what happened and where the report
/// is, until they close it. Drawn with Raylib's built-in font only, as little as can still work.
/// </summary>
public static class CrashScreen
{
    static readonly Color background = new(28, 42, 72, 255);

    /// <summary>Shows the lines until the window is closed (or for frames frames, for scripted runs).</summary>
    public static void Show(IReadOnlyList<string> lines, int? frames)
    {
        try
        {
            Raylib.SetTargetFPS(30);
            for (int frame = 0; !Raylib.WindowShouldClose() && (frames == null || frame < frames); frame++)
            {
                int width = Raylib.GetScreenWidth();
                int size = Math.Clamp(width / 28, 12, 28);
                Raylib.BeginDrawing();
                Raylib.ClearBackground(background);
                int y = size * 2;
                foreach (var line in lines)
                    foreach (var part in Wrap(line, size, width - size * 2))
                    {
                        Raylib.DrawText(part, size, y, size, Color.RayWhite);
                        y += size * 3 / 2;
                    }
                Raylib.EndDrawing();
            }
        }
        catch (Exception)
        {
            // The window itself is broken: the message is on the console and in the report.
        }
    }

    // Splits a line into pieces no wider than width pixels, at spaces and path separators.
    static IEnumerable<string> Wrap(string line, int size, int width)
    {
        var rest = line;
        while (rest.Length > 0)
        {
            int take = rest.Length;
            while (take > 1 && Raylib.MeasureText(rest[..take], size) > width)
            {
                int cut = rest.LastIndexOfAny([' ', '/', '\\'], take - 1, take - 1);
                take = cut > 0 ? cut : take - 1;
            }
            yield return rest[..take].TrimEnd();
            rest = rest[take..].TrimStart();
        }
    }
}
