using System.Numerics;
using Tovik.LevelLab.Apply;
using Tovik.LevelLab.Cli;
using Tovik.LevelLab.Levels;
using Tovik.LevelLab.Records;
using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Solving;
using Tovik.LevelLab.Strokes;
using Tovik.LevelLab.Verify;

namespace Tovik.LevelLab.Tests;

/// <summary>"--apply" on a copy of the gap level: the best stable stroke becomes its hint line and the suggested length its three-star length.</summary>
public class ApplyTests
{
    // A number of its own: the edited copy is offered to the game's resources while the test runs.
    const int Copy = 293;

    [Fact]
    public void Apply_writes_the_hint_line_and_ink_data_and_pins_the_record_to_the_edited_files()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "Level"));
        Directory.CreateDirectory(Path.Combine(folder.Path, "DrawData"));
        string levelFile = Path.Combine(folder.Path, "Level", $"Level {Copy}.json");
        string inkFile = Path.Combine(folder.Path, "DrawData", $"Level {Copy}.json");
        File.Copy(Path.Combine(Stages.Folder, "Level", $"Level {Stages.GapLevel}.json"), levelFile);
        File.Copy(Path.Combine(Stages.Folder, "DrawData", $"Level {Stages.GapLevel}.json"), inkFile);
        var paths = LabPaths.From(LabArguments.Parse(["solve", $"{Copy}", "--levels", folder.Path]));
        using var registration = paths.RegisterLevels();
        var rounds = new RoundBatch(GameRounds.Instance, Environment.ProcessorCount);

        // A lid over the gap, a little wider than the level's own hint.
        var lid = Stroke.FromPath(StrokeFamily.Segment, [new(-1.5f, -2.3f), new(1.5f, -2.3f)], 0.1f);
        var played = rounds.Play(Copy, [lid.Points], CancellationToken.None)[0];
        Assert.True(played.Won, played.Line);
        var record = new SolveRecord
        {
            Level = Copy,
            Verdict = SolveRecord.Solved,
            Margin = 0.2f,
            BestInk = lid.Ink,
            Solutions = [StoredStroke.Of(lid, played)],
            Stars = new StarsRecord { ThreeStarLength = 3f, Percent = 35f, SuggestedThreeStarLength = StarAdvice.SuggestThreeStarLength(lid.Ink) },
        };

        string said = HintApplier.Apply(record, paths, rounds, new SolveSettings(), CancellationToken.None);

        Assert.Contains("hint line set", said);
        float length = record.Stars.SuggestedThreeStarLength!.Value;
        string level = File.ReadAllText(levelFile);
        // Three points are enough for a straight lid: the first try wins.
        Assert.Contains("\"points\": " + LevelFileEdit.Format(HintApplier.ControlPoints(lid.Points, 3)), level);
        Assert.Contains($"\"maxLength\": {length:0.0##}", level);
        Assert.StartsWith("// Staged:", level); // the file's comments stay
        Assert.Contains($"\"ThreeStarLength\": {length:0.0##}", File.ReadAllText(inkFile));
        Assert.Equal(LevelFingerprint.Of(Copy), record.Fingerprint);
        Assert.Equal(length, record.Stars.ThreeStarLength);
        Assert.NotNull(record.Hint);
        Assert.StartsWith($"result level={Copy} outcome=win reason=NONE stars=3 ", record.Hint.Result);
        var verified = RecordVerifier.Run(new RecordStore(paths.Records), rounds, CancellationToken.None);
        Assert.True(verified.Passed, string.Join("\n", verified.Problems));
    }

    [Fact]
    public void Control_points_spread_evenly_along_the_stroke_from_end_to_end()
    {
        var stroke = new List<Vector2> { new(0f, 0f), new(1f, 0f), new(1f, 1f) };
        Assert.Equal([new(0f, 0f), new(1f, 0f), new(1f, 1f)], HintApplier.ControlPoints(stroke, 3));
        Assert.Equal([new(0f, 0f), new(0.5f, 0f), new(1f, 0f), new(1f, 0.5f), new(1f, 1f)], HintApplier.ControlPoints(stroke, 5));
    }
}
