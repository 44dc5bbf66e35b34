using Xunit.Abstractions;

namespace Tovik.Desktop.Tests;

/// <summary>The window repaints only what changed; the picture must be the one a whole repaint of every frame gives.</summary>
public class RepaintTests(ITestOutputHelper output)
{
    [Fact]
    public async Task Repainting_only_what_changed_shows_the_same_picture_as_repainting_every_frame_whole()
    {
        var xvfb = GameProcess.Which("xvfb-run");
        if (xvfb == null)
        {
            output.WriteLine("xvfb-run is not installed; the repaint test is skipped");
            return;
        }
        var dir = Directory.CreateTempSubdirectory("tovik-repaint");
        try
        {
            // The timed run steps the game a 60th of a second a frame, so both runs reach the same frame:
            // the hint line drawn, bees out, the round playing.
            async Task<PngFile> Shot(string name, bool whole)
            {
                var png = Path.Combine(dir.FullName, name + ".png");
                var run = await GameProcess.RunAsync(xvfb, ["-a", "-s", "-screen 0 1280x1067x24", "dotnet", GameProcess.GameDll, "--level", "1",
                    "--bench-window", "160", "--screenshot", png, "--data-dir", Path.Combine(dir.FullName, name)], TimeSpan.FromSeconds(120),
                    info => { if (whole) info.Environment[DesktopHost.RepaintWholeVariable] = "1"; });
                Assert.True(run.Exited && run.ExitCode == 0, run.All);
                return PngFile.Read(png);
            }
            var changed = await Shot("changed", whole: false);
            var whole = await Shot("whole", whole: true);
            Assert.Equal((whole.Width, whole.Height), (changed.Width, changed.Height));
            int differing = 0;
            for (int i = 0; i < whole.Pixels.Length; i++) if (whole.Pixels[i] != changed.Pixels[i]) differing++;
            Assert.True(differing == 0, $"{differing} channel values differ");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
