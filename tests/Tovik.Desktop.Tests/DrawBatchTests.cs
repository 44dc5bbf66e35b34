/*
 * Compares one --draw-batch run with separate --headless --draw runs of the same strokes, starting
 * the game as a child process each time. One test compares the printed result lines, another the
 * analytics events left in the data folders; both compare by position, so order counts as well as
 * content. A last test stays in process and checks how DesktopOptions.Parse refuses a bad batch
 * file.
 */
using Tovik.Game.Services;

namespace Tovik.Desktop.Tests;

/// <summary>A batch of strokes plays in one process and prints, line for line, what one run per stroke prints.</summary>
public class DrawBatchTests
{
    static readonly string[] Strokes =
    [
        "-0.8,-5.85;-0.5,-4.6;0.6,-4.0;1.7,-4.6;2.0,-5.85",
        "-4.9,6.2;-4.6,6.2",
        "-1.5,-3;0,-2.5;1.5,-3",
    ];

    [Fact]
    public async Task The_batch_prints_the_result_line_of_each_stroke_as_its_own_run_would()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The empty second line must be skipped without a result: four lines in the file,
            // three lines printed.
            File.WriteAllLines(file, [Strokes[0], "", Strokes[1], Strokes[2]]);
            var batch = await GameProcess.RunAsync("dotnet", [GameProcess.GameDll, "--level", "1", "--draw-batch", file], TimeSpan.FromSeconds(120));
            Assert.True(batch.Exited && batch.ExitCode == 0, batch.Stderr);
            var lines = batch.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var single = new List<string>();
            foreach (var stroke in Strokes)
            {
                var run = await GameProcess.RunAsync("dotnet", [GameProcess.GameDll, "--headless", "--level", "1", "--draw", stroke], TimeSpan.FromSeconds(60));
                // The whole trimmed output becomes one entry, so a single run that printed
                // anything besides its result line would fail the comparison.
                single.Add(run.Stdout.Trim());
            }
            Assert.Equal(single, lines);
            // Equality alone would also hold if both ways printed the same error; this makes sure
            // the lines are results of level 1.
            Assert.All(lines, l => Assert.StartsWith("result level=1 ", l));
        }
        finally
        {
            File.Delete(file);
        }
    }

    // The rounds of a batch share one analytics writer that finishes at exit: every round's events
    // must reach the file, in the order one run per stroke writes them.
    [Fact]
    public async Task The_analytics_file_of_a_batch_holds_every_rounds_events_in_order()
    {
        var root = Path.Combine(Path.GetTempPath(), "tovik-batch-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(root, "strokes.txt");
        try
        {
            Directory.CreateDirectory(root);
            File.WriteAllLines(file, Strokes);
            // The batch and the single runs get separate folders, but the single runs share
            // theirs, so their events gather in one file, run after run, as the batch's do.
            var batchFolder = ConsentingDataFolder(Path.Combine(root, "batch"));
            var batch = await GameProcess.RunAsync("dotnet", [GameProcess.GameDll, "--level", "1", "--draw-batch", file, "--data-dir", batchFolder], TimeSpan.FromSeconds(120));
            Assert.True(batch.Exited && batch.ExitCode == 0, batch.Stderr);
            var singleFolder = ConsentingDataFolder(Path.Combine(root, "single"));
            foreach (var stroke in Strokes)
            {
                var run = await GameProcess.RunAsync("dotnet", [GameProcess.GameDll, "--headless", "--level", "1", "--draw", stroke, "--data-dir", singleFolder], TimeSpan.FromSeconds(60));
                Assert.True(run.Exited && run.ExitCode == 0, run.Stderr);
            }
            var expected = EventsWithoutTimes(singleFolder);
            // Guards the comparison below, which two files without events would pass.
            Assert.True(expected.Count >= Strokes.Length, $"only {expected.Count} events were written");
            Assert.Equal(expected, EventsWithoutTimes(batchFolder));
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Creates a data folder whose preferences already hold the consent key at 1. It must be filled
    /// before the game starts, and the JSON is spelled out by hand, so it has to keep to the format
    /// the game reads.
    /// </summary>
    static string ConsentingDataFolder(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, DataFolder.PreferencesFileName),
            "{\"format\":\"tovik-preferences\",\"version\":1,\"ints\":{\"" + GDPRHandler.ConsentKey + "\":1},\"floats\":{},\"strings\":{}}");
        return folder;
    }

    /// <summary>
    /// Blanks the time field, which differs from run to run. The comma beside it stays behind,
    /// which does not matter because both sides are treated alike; the rest of each line is
    /// compared literally.
    /// </summary>
    static List<string> EventsWithoutTimes(string folder) =>
        File.ReadLines(Path.Combine(folder, DataFolder.AnalyticsFileName))
            .Select(line => System.Text.RegularExpressions.Regex.Replace(line, "\"time\":\"[^\"]*\"", ""))
            .ToList();

    [Theory]
    [InlineData("0,0;1,1\nnot a point", "line 2: 'not a point' is not a point of the form x,y")]
    [InlineData("\n\n", "has no strokes")]
    public void A_batch_file_with_a_bad_line_is_refused_naming_it(string text, string problem)
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, text);
            Assert.Null(DesktopOptions.Parse(["--draw-batch", file], out var error));
            Assert.Contains(problem, error);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
