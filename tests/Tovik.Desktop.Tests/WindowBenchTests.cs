/*
 * Starts the game on a virtual display at two screen sizes and checks that the bench exits with
 * code 0 and prints a well-formed line of figures.
 */
using Xunit.Abstractions;

namespace Tovik.Desktop.Tests;

/// <summary>--bench-window plays a scripted round in the real window and prints its frame times; the figures are printed, not judged.</summary>
public class WindowBenchTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("1280x1067")] // a 540 x 960 window
    [InlineData("2400x2134")] // a 1080 x 1920 window
    public async Task The_window_bench_plays_a_round_and_prints_its_frame_times(string screen)
    {
        var xvfb = GameProcess.Which("xvfb-run");
        // Without xvfb-run the test returns early and counts as passed, with only this note in its
        // output.
        if (xvfb == null)
        {
            output.WriteLine("xvfb-run is not installed; the window bench is skipped");
            return;
        }
        var dir = Directory.CreateTempSubdirectory("tovik-bench");
        try
        {
            // The -a option makes xvfb-run look for a free display number, so runs side by side do
            // not collide.
            var run = await GameProcess.RunAsync(xvfb, ["-a", "-s", $"-screen 0 {screen}x24", "dotnet", GameProcess.GameDll, "--level", "1", "--bench-window", "300",
                "--data-dir", Path.Combine(dir.FullName, "data")], TimeSpan.FromSeconds(180));
            var line = run.Stdout.Split('\n').FirstOrDefault(l => l.StartsWith("bench-window ", StringComparison.Ordinal));
            // Written before the assertions, so a failing run still shows its figures, or its
            // whole output when the line is missing.
            output.WriteLine(line ?? run.All);
            Assert.True(run.Exited && run.ExitCode == 0, run.All);
            Assert.NotNull(line);
            Assert.Matches(@"frames=\d+ p50=[\d.]+ ms p99=[\d.]+ ms fps=[\d.]+", line);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
