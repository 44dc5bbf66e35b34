/*
 * Runs the built game as a child process under xvfb-run and judges it from outside, by its exit
 * status, printed text, log, preferences and screenshot. Each test looks up its tools with
 * GameProcess.Which and returns early, which counts as a pass, when one is missing. It then makes
 * a temporary folder for both the picture and --data-dir, runs with a 120 second limit, and
 * deletes the folder in a finally block. The tests cover a timed run, a keyboard session followed
 * by a restart, and the ground of level 10 pixel by pixel.
 */
using System.Text.Json;
using Xunit.Abstractions;

namespace Tovik.Desktop.Tests;

/// <summary>Starts the real game window under a virtual display and checks the picture it leaves.</summary>
public class DesktopSmokeTests(ITestOutputHelper output)
{
    [Fact]
    public async Task TheWindowRunsFramesAndWritesAScreenshot()
    {
        var xvfb = GameProcess.Which("xvfb-run");
        if (xvfb == null)
        {
            output.WriteLine("xvfb-run is not installed; the desktop smoke test is skipped");
            return;
        }
        var dir = Directory.CreateTempSubdirectory("tovik-smoke");
        var png = Path.Combine(dir.FullName, "frame.png");
        try
        {
            // The -a option lets xvfb-run pick a free display number, so runs side by side do not
            // collide; -s hands the screen size to the virtual server, and the window size checked
            // below follows from it.
            var run = await GameProcess.RunAsync(xvfb, ["-a", "-s", "-screen 0 1280x1024x24", "dotnet", GameProcess.GameDll, "--frames", "120", "--screenshot", png,
                "--data-dir", Path.Combine(dir.FullName, "data")], TimeSpan.FromSeconds(120)); // never the tester's own saves
            // Printed before the assertions, so a failing run still shows what the game said.
            output.WriteLine(run.All);

            Assert.True(run.Exited, "the game did not quit after 120 frames");
            Assert.Equal(0, run.ExitCode);
            Assert.True(File.Exists(png), "no screenshot was written");
            var picture = PngFile.Read(png);
            // The window fits the monitor: 90 % of 1024 high, 9:16.
            Assert.Equal(WindowSize.Fit(1280, 1024), (picture.Width, picture.Height));
            // A drawn scene has gradients, outlines and antialiased edges: many colours, not one.
            Assert.True(picture.DistinctColours() > 200, $"only {picture.DistinctColours()} colours");
            // The file appears only if the game ends in an orderly way after its last frame, and
            // the log line below proves that --data-dir was really used.
            Assert.True(File.Exists(Path.Combine(dir.FullName, "data", "preferences.json")), "quitting did not save the preferences");
            Assert.Contains("Saves and logs in " + Path.Combine(dir.FullName, "data"), File.ReadAllText(Path.Combine(dir.FullName, "data", "tovik.log")));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task EscapeNeverQuitsKeyTapsCountFullScreenIsKeptAndClosingTheWindowSaves()
    {
        string? xvfb = GameProcess.Which("xvfb-run"), wm = GameProcess.Which("openbox"), xdotool = GameProcess.Which("xdotool");
        if (xvfb == null || wm == null || xdotool == null)
        {
            output.WriteLine("xvfb-run, openbox or xdotool is not installed; the window-close test is skipped");
            return;
        }
        var dir = Directory.CreateTempSubdirectory("tovik-close");
        var data = Path.Combine(dir.FullName, "data");
        var png = Path.Combine(dir.FullName, "restored.png");
        // A window manager closes the window the way a player does (Alt+F4 asks it to close).
        var script = $"""
            openbox >/dev/null 2>&1 & wm=$!
            sleep 1
            dotnet '{GameProcess.GameDll}' --data-dir '{data}' & game=$!
            # Waits (at most 30 s) for a line in the game's log: a loaded machine starts slowly.
            await_log() ( for i in $(seq 300); do grep -q "$1" '{data}/tovik.log' 2>/dev/null && exit 0; sleep 0.1; done; echo "never logged: $1" )
            xdotool search --sync --name 'Save the Tovik' >/dev/null
            await_log 'One Star Percent'
            sleep 0.5
            xdotool key Escape; sleep 0.5; xdotool key Escape; sleep 1
            kill -0 $game 2>/dev/null && echo 'still running after Esc'
            xdotool key --delay 0 r
            await_log 'Replay Clicked'
            xdotool key F11
            await_log 'Full screen'
            sleep 0.5
            xdotool key alt+F4
            wait $game; echo "game exit $?"
            dotnet '{GameProcess.GameDll}' --data-dir '{data}' --frames 30 --screenshot '{png}' >/dev/null 2>&1
            kill $wm
            """;
        try
        {
            var run = await GameProcess.RunAsync(xvfb, ["-a", "-s", "-screen 0 1366x768x24", "bash", "-c", script], TimeSpan.FromSeconds(120));
            output.WriteLine(run.All);

            // The script waits for the game, so a window that ignored Alt+F4 would hold it until
            // the time limit and Exited would be false.
            Assert.True(run.Exited, "the game did not quit when its window was closed");
            Assert.Contains("still running after Esc", run.Stdout);
            Assert.Contains("Full screen", run.Stdout);
            // This is the status of the first start only; the second start's output is thrown
            // away, and its picture is what shows that it ran.
            Assert.Contains("game exit 0", run.Stdout);
            // xdotool pressed and released R in one batch of events, inside one poll: it still replays the level.
            var firstLog = File.ReadAllText(Path.Combine(data, "tovik.1.log"));
            // The script watched tovik.log during the first start. By now the second start has its
            // own log, and the first one is found under tovik.1.log.
            Assert.Contains("Replay Clicked", firstLog);
            Assert.Contains("First launch: straight to level 1", firstLog); // past the loading bar, home skipped
            // The next start is full screen again: the picture is the whole monitor.
            var picture = PngFile.Read(png);
            Assert.Equal((1366, 768), (picture.Width, picture.Height));
            var saved = Path.Combine(data, "preferences.json");
            Assert.True(File.Exists(saved), "closing the window did not save the preferences");
            using var prefs = JsonDocument.Parse(File.ReadAllText(saved));
            Assert.Equal(1, prefs.RootElement.GetProperty("ints").GetProperty(FullScreenSwitch.PreferenceKey).GetInt32());
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    // Where level 10's ground pieces meet: x, and the joint's top and bottom (world units).
    static readonly (float X, float Top, float Bottom)[] Level10Joints =
    [
        (-2.8f, -3.4f, -7.5f),
        (1.3f, -6.8f, -9.2f),
        (2.0f, -6.8f, -7.95f),
    ];

    /// <summary>
    /// A seam would show as pixels of another colour along a joint, so the test checks a narrow
    /// strip around each joint, from its top to its bottom.
    /// </summary>
    [Fact]
    public async Task NoSeamCrossesTheGroundWhereLevel10sPiecesMeet()
    {
        var xvfb = GameProcess.Which("xvfb-run");
        if (xvfb == null)
        {
            output.WriteLine("xvfb-run is not installed; the seam test is skipped");
            return;
        }
        var dir = Directory.CreateTempSubdirectory("tovik-seams");
        var png = Path.Combine(dir.FullName, "level10.png");
        try
        {
            // A 1920 x 1080 monitor gives the 540 x 960 window: 50 pixels per world unit, the origin in the middle.
            var run = await GameProcess.RunAsync(xvfb, ["-a", "-s", "-screen 0 1920x1080x24", "dotnet", GameProcess.GameDll, "--level", "10",
                "--frames", "120", "--screenshot", png, "--data-dir", Path.Combine(dir.FullName, "data")], TimeSpan.FromSeconds(120));
            output.WriteLine(run.All);
            Assert.True(File.Exists(png), "no screenshot was written");
            var picture = PngFile.Read(png);
            // The size is checked first because Pixel has the centre (270, 480) and the scale of
            // 50 written into it. The joint at x = -2.8 with its top at -3.4 lands on column 270 -
            // 140 = 130 and row 480 + 170 = 650.
            Assert.Equal((540, 960), (picture.Width, picture.Height));
            (int X, int Y) Pixel(float x, float y) => ((int)MathF.Floor(270f + 50f * x), (int)MathF.Floor(480f - 50f * y));
            // Soil, a pebble, or the soft rim between them; the outline's dark brown lies well past the pebbles' colour.
            var soil = new System.Numerics.Vector3(0xA8, 0x74, 0x4F);
            var pebble = new System.Numerics.Vector3(0x7A, 0x52, 0x36);
            bool Ground((byte R, byte G, byte B) c)
            {
                var v = new System.Numerics.Vector3(c.R, c.G, c.B);
                // Finds the nearest point on the straight line from soil to pebble in RGB space
                // and accepts a colour within 16 of it. The halfway colour gives t = 0.5 and
                // distance 0. Black gives t of about 3.5, clamped to 1, and lies about 157 from
                // the pebble colour, so it fails; without the clamp it would be only about 11 from
                // the prolonged line and would pass as ground.
                var along = pebble - soil;
                float t = Math.Clamp(System.Numerics.Vector3.Dot(v - soil, along) / along.LengthSquared(), 0f, 1f);
                return System.Numerics.Vector3.Distance(v, soil + along * t) <= 16f;
            }
            foreach (var (x, top, bottom) in Level10Joints)
            {
                var (px, _) = Pixel(x, 0f);
                // Rows grow downwards while world y grows upwards, so the joint's top gives the
                // smaller row. The first joint covers rows 650 to 855, both included, in seven
                // columns.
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
