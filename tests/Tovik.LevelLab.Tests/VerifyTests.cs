/*
 * Checks RecordVerifier in three ways: over the repository's own records, over a copy of one
 * record with a single field altered, and over a file whose JSON breaks off. The constructor
 * registers the game's resources and the repository's resource folder before a test runs, and
 * Dispose releases the folder again. Altered and broken records are written to a temporary folder,
 * so the committed ones stay untouched.
 */
using System.Text.Json.Nodes;
using Tovik.Engine;
using Tovik.LevelLab.Records;
using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Verify;

namespace Tovik.LevelLab.Tests;

/// <summary>
/// "verify" over the shipped levels' records: every stored solution and hint line still plays to
/// its pinned result line; and a record changed by hand is caught, whatever was changed.
/// When a level or the physics changes on purpose, solve the level again
/// (dotnet run -c Release --project tools/Tovik.LevelLab -- solve N) and commit its record.
/// </summary>
public class VerifyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this registration lasts for one case and
    /// Dispose ends it.
    /// </summary>
    readonly IDisposable levels;

    public VerifyTests()
    {
        Tovik.Game.Session.GameResources.EnsureRegistered();
        levels = Resources.Register(new DirectoryResourceProvider(Repository.GameResources));
    }

    public void Dispose() => levels.Dispose();

    /// <summary>
    /// Each read builds a new batch, so no test hands its batch on to another.
    /// </summary>
    static RoundBatch Rounds => new(GameRounds.Instance, Environment.ProcessorCount);

    [Fact]
    public void Every_shipped_record_replays_to_its_pinned_results()
    {
        var result = RecordVerifier.Run(new RecordStore(Repository.Records), Rounds, CancellationToken.None);
        Assert.True(result.Passed, string.Join("\n", result.Problems));
        // The lower bound keeps the test from passing on an empty folder, where there would be
        // nothing to report.
        Assert.True(result.Records >= 10, $"only {result.Records} records in {Repository.Records}");
        // Other levels may lack a record, but level 1 may not.
        Assert.DoesNotContain(1, result.Unrecorded);
    }

    /// <summary>
    /// The first string picks the case in the switch below, the second must appear in the reported
    /// problem. The hint row has no case of its own and lands in default, so a misspelt name would
    /// alter the hint instead.
    /// </summary>
    public static TheoryData<string, string> Tamperings => new()
    {
        { "a pinned result line", "now plays to" },
        { "a point of a solution", "solution 1" },
        { "the fingerprint", "stale" },
        { "the best ink", "best ink" },
        { "the hint's pinned line", "hint line now plays to" },
    };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void A_record_changed_by_hand_fails(string what, string problem)
    {
        using var folder = new TempFolder();
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.Records, "Level 6.json")))!;
        var first = json["solutions"]![0]!;
        switch (what)
        {
            case "a pinned result line":
                // Puts a digit in front of the frame count, so frames=412 would become frames=1412
                // and the line still has its usual form.
                first["result"] = first["result"]!.GetValue<string>().Replace("frames=", "frames=1");
                break;
            case "a point of a solution":
                var points = first["points"]!.GetValue<string>().Split(';');
                // Points are stored as "x,y" pairs joined by semicolons; moving the last one
                // changes the stroke but keeps the number of points.
                points[^1] = "4.9,6.2";
                first["points"] = string.Join(';', points);
                break;
            case "the fingerprint":
                json["fingerprint"] = "0000000000000000";
                break;
            case "the best ink":
                json["bestInk"] = json["bestInk"]!.GetValue<float>() - 0.5f;
                break;
            default:
                json["hint"]!["result"] = "result level=6 outcome=win reason=NONE stars=3 ink=0.01 frames=1";
                break;
        }
        File.WriteAllText(Path.Combine(folder.Path, "Level 6.json"), json.ToJsonString());

        var result = RecordVerifier.Run(new RecordStore(folder.Path), Rounds, CancellationToken.None);

        Assert.False(result.Passed, $"tampering with {what} went unseen");
        // Level and text must match in the same problem, so an unrelated complaint does not
        // satisfy the test.
        Assert.Contains(result.Problems, p => p.StartsWith("level 6:", StringComparison.Ordinal) && p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_record_is_a_problem_not_a_crash()
    {
        using var folder = new TempFolder();
        // The text ends inside the solutions array, so it cannot be parsed as JSON.
        File.WriteAllText(Path.Combine(folder.Path, "Level 6.json"), "{ \"level\": 6, \"solutions\": [ ");
        var result = RecordVerifier.Run(new RecordStore(folder.Path), Rounds, CancellationToken.None);
        Assert.Contains(result.Problems, p => p.StartsWith("level 6: the record cannot be read", StringComparison.Ordinal));
    }
}
