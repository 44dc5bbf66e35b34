using System.Diagnostics;
using Xunit.Abstractions;

namespace Tovik.Desktop.Tests;

/// <summary>Starts the real game window under a virtual display and checks the picture it leaves.</summary>
public class DesktopSmokeTests(ITestOutputHelper output)
{
    static string? Which(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);

    /// <summary>What a run left behind: its screenshot and its data folder.</summary>
    sealed record Run(PngFile Picture, string DataFolder);

    // Runs the game for 120 frames with these options in a fresh data folder; null when there is no xvfb-run.
    async Task<Run?> RunGame(DirectoryInfo dir, params string[] options)
    {
        var xvfb = Which("xvfb-run");
        if (xvfb == null)
        {
            output.WriteLine("xvfb-run is not installed; the desktop test is skipped");
            return null;
        }
        var dll = typeof(DesktopHost).Assembly.Location;
        var png = Path.Combine(dir.FullName, "frame.png");
        var data = Path.Combine(dir.FullName, "data"); // never the tester's own saves
        var info = new ProcessStartInfo(xvfb, ["-a", "-s", "-screen 0 1280x1024x24", "dotnet", dll, "--frames", "120", "--screenshot", png,
            "--data-dir", data, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(120));
        bool exited = true;
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            exited = false;
            process.Kill(entireProcessTree: true);
        }
        output.WriteLine(await stdout);
        output.WriteLine(await stderr);

        Assert.True(exited, "the game did not quit after 120 frames");
        Assert.Equal(0, process.ExitCode);
        Assert.True(File.Exists(png), "no screenshot was written");
        return new Run(PngFile.Read(png), data);
    }

    [Fact]
    public async Task TheWindowRunsFramesAndWritesAScreenshot()
    {
        var dir = Directory.CreateTempSubdirectory("tovik-smoke");
        try
        {
            if (await RunGame(dir) is not { } run) return;
            var picture = run.Picture;
            Assert.Equal((540, 960), (picture.Width, picture.Height));
            // A drawn scene has gradients, outlines and antialiased edges: many colours, not one.
            Assert.True(picture.DistinctColours() > 200, $"only {picture.DistinctColours()} colours");
            Assert.True(File.Exists(Path.Combine(run.DataFolder, "preferences.json")), "quitting did not save the preferences");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    // Level 10's joints (world x) and the heights between which each runs through soil, clear of
    // grass and buttons: top and slope, slope and lip, lip and pit floor.
    static readonly (float X, float Top, float Bottom)[] Level10Joints =
    [
        (-2.8f, -3.4f, -7.5f),
        (1.3f, -6.8f, -9.2f),
        (2.0f, -6.8f, -7.95f),
    ];

    [Fact]
    public async Task NoSeamCrossesTheGroundWhereLevel10sPiecesMeet()
    {
        var dir = Directory.CreateTempSubdirectory("tovik-seams");
        try
        {
            if (await RunGame(dir, "--level", "10") is not { } run) return;
            var picture = run.Picture;
            // The 540 × 960 window shows 50 pixels per world unit, the world's origin in its middle.
            (int X, int Y) Pixel(float x, float y) => ((int)MathF.Floor(270f + 50f * x), (int)MathF.Floor(480f - 50f * y));
            // Soil, a pebble, or the soft rim between them; the outline's dark brown lies well past the pebbles' colour.
            var soil = new System.Numerics.Vector3(0xA8, 0x74, 0x4F);
            var pebble = new System.Numerics.Vector3(0x7A, 0x52, 0x36);
            bool Ground((byte R, byte G, byte B) c)
            {
                var v = new System.Numerics.Vector3(c.R, c.G, c.B);
                var along = pebble - soil;
                float t = Math.Clamp(System.Numerics.Vector3.Dot(v - soil, along) / along.LengthSquared(), 0f, 1f);
                return System.Numerics.Vector3.Distance(v, soil + along * t) <= 16f;
            }
            foreach (var (x, top, bottom) in Level10Joints)
            {
                var (px, _) = Pixel(x, 0f);
                for (int py = Pixel(0f, top).Y; py <= Pixel(0f, bottom).Y; py++)
                    for (int dx = -3; dx <= 3; dx++)
                    {
                        var c = picture.At(px + dx, py);
                        Assert.True(Ground(c), $"a seam at x = {x} ({px + dx}, {py}): {c}");
                    }
            }
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
