using System.Numerics;
using Tovik.Engine;
using Tovik.Game;
using Tovik.Game.Boot;
using Tovik.Game.Session;

namespace Tovik.Game.Tests.Levels;

/// <summary>
/// Every shipped level, played headless through the real scripted play: its own hint line wins
/// (the same way twice), and a stroke that protects nobody loses.
/// </summary>
public class ShippedLevelTests
{
    // Top-left, under the level label: no level puts anything there, and a crumb that falls from it shelters nobody.
    static readonly Vector2[] UselessStroke = [new(-4.9f, 6.2f), new(-4.6f, 6.2f)];

    public static TheoryData<int> ShippedLevels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20,
        21, 22, 23, 24, 25, 26, 27, 28, 29, 30,
        31, 32, 33, 34, 35, 36, 37, 38, 39, 40,
        41, 42, 43, 44, 45, 46, 47, 48, 49, 50 };

    /// <summary>Every shipped level, won with its hint line and lost with a stroke that shelters nobody.</summary>
    public static TheoryData<int, bool> WonAndLostRounds()
    {
        var data = new TheoryData<int, bool>();
        foreach (int level in ShippedLevels) { data.Add(level, true); data.Add(level, false); }
        return data;
    }

    /// <summary>The last shipped level: every level up to it ships.</summary>
    const int LastLevel = 50;

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void The_hint_line_wins_and_replays_to_the_same_result_line(int level)
    {
        var hint = HintStroke(level);
        string first = HeadlessRound.Run(new GameLaunch { Level = level, Stroke = hint });
        // A hint is a clear answer, not the best one: its stars are pinned below.
        Assert.StartsWith($"result level={level} outcome=win reason=NONE ", first);
        Assert.Equal(first, HeadlessRound.Run(new GameLaunch { Level = level, Stroke = hint }));
    }

    // No pixel hunting: the hint line moved 0.3 units in each of eight directions still wins.
    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void The_hint_line_shifted_a_little_any_way_still_wins(int level)
    {
        var hint = HintStroke(level);
        var results = new string[8];
        Parallel.For(0, results.Length, i =>
        {
            var shift = 0.3f * new Vector2(MathF.Cos(i * MathF.PI / 4f), MathF.Sin(i * MathF.PI / 4f));
            results[i] = HeadlessRound.Run(new GameLaunch { Level = level, Stroke = hint.Select(p => p + shift).ToList() });
        });
        for (int i = 0; i < results.Length; i++)
            Assert.True(results[i].StartsWith($"result level={level} outcome=win ", StringComparison.Ordinal), $"shifted {i * 45}°: {results[i]}");
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_line_that_shelters_nobody_loses(int level)
    {
        string result = HeadlessRound.Run(new GameLaunch { Level = level, Stroke = UselessStroke });
        Assert.StartsWith($"result level={level} outcome=lose ", result);
    }

    /// <summary>
    /// The full result line of each level's hint-line round, frames and ink included, so any change
    /// in how a round plays shows up here. When a change is meant (a level edited, physics tuned),
    /// run this test, read the new lines from its failure message, check each one is still a win
    /// you want, and paste them in.
    /// </summary>
    public static TheoryData<int, string> PinnedHintRounds => new()
    {
        { 1, "result level=1 outcome=win reason=NONE stars=2 ink=4.20 frames=391" },
        { 2, "result level=2 outcome=win reason=NONE stars=2 ink=3.40 frames=385" },
        { 3, "result level=3 outcome=win reason=NONE stars=2 ink=4.47 frames=392" },
        { 4, "result level=4 outcome=win reason=NONE stars=2 ink=3.90 frames=389" },
        { 5, "result level=5 outcome=win reason=NONE stars=2 ink=4.20 frames=391" },
        { 6, "result level=6 outcome=win reason=NONE stars=3 ink=2.10 frames=377" },
        { 7, "result level=7 outcome=win reason=NONE stars=2 ink=7.05 frames=410" },
        { 8, "result level=8 outcome=win reason=NONE stars=2 ink=3.15 frames=384" },
        { 9, "result level=9 outcome=win reason=NONE stars=2 ink=1.80 frames=375" },
        { 10, "result level=10 outcome=win reason=NONE stars=2 ink=6.00 frames=403" },
        { 11, "result level=11 outcome=win reason=NONE stars=2 ink=4.35 frames=392" },
        { 12, "result level=12 outcome=win reason=NONE stars=2 ink=3.15 frames=385" },
        { 13, "result level=13 outcome=win reason=NONE stars=2 ink=3.70 frames=387" },
        { 14, "result level=14 outcome=win reason=NONE stars=2 ink=2.85 frames=382" },
        { 15, "result level=15 outcome=win reason=NONE stars=2 ink=3.60 frames=387" },
        { 16, "result level=16 outcome=win reason=NONE stars=2 ink=3.58 frames=386" },
        { 17, "result level=17 outcome=win reason=NONE stars=2 ink=5.10 frames=397" },
        { 18, "result level=18 outcome=win reason=NONE stars=2 ink=3.45 frames=386" },
        { 19, "result level=19 outcome=win reason=NONE stars=2 ink=2.25 frames=384" },
        { 20, "result level=20 outcome=win reason=NONE stars=2 ink=5.10 frames=397" },
        { 21, "result level=21 outcome=win reason=NONE stars=2 ink=4.00 frames=389" },
        { 22, "result level=22 outcome=win reason=NONE stars=2 ink=6.15 frames=404" },
        { 23, "result level=23 outcome=win reason=NONE stars=2 ink=4.00 frames=389" },
        { 24, "result level=24 outcome=win reason=NONE stars=3 ink=5.10 frames=397" },
        { 25, "result level=25 outcome=win reason=NONE stars=2 ink=1.64 frames=374" },
        { 26, "result level=26 outcome=win reason=NONE stars=2 ink=1.00 frames=369" },
        { 27, "result level=27 outcome=win reason=NONE stars=2 ink=0.45 frames=366" },
        { 28, "result level=28 outcome=win reason=NONE stars=3 ink=5.10 frames=397" },
        { 29, "result level=29 outcome=win reason=NONE stars=2 ink=5.10 frames=397" },
        { 30, "result level=30 outcome=win reason=NONE stars=2 ink=6.60 frames=406" },
        { 31, "result level=31 outcome=win reason=NONE stars=2 ink=1.80 frames=375" },
        { 32, "result level=32 outcome=win reason=NONE stars=2 ink=4.05 frames=390" },
        { 33, "result level=33 outcome=win reason=NONE stars=2 ink=0.70 frames=367" },
        { 34, "result level=34 outcome=win reason=NONE stars=2 ink=3.89 frames=389" },
        { 35, "result level=35 outcome=win reason=NONE stars=2 ink=2.25 frames=378" },
        { 36, "result level=36 outcome=win reason=NONE stars=2 ink=3.58 frames=386" },
        { 37, "result level=37 outcome=win reason=NONE stars=2 ink=4.00 frames=389" },
        { 38, "result level=38 outcome=win reason=NONE stars=2 ink=3.58 frames=386" },
        { 39, "result level=39 outcome=win reason=NONE stars=2 ink=2.25 frames=378" },
        { 40, "result level=40 outcome=win reason=NONE stars=2 ink=2.25 frames=378" },
        { 41, "result level=41 outcome=win reason=NONE stars=2 ink=4.20 frames=391" },
        { 42, "result level=42 outcome=win reason=NONE stars=2 ink=1.65 frames=374" },
        { 43, "result level=43 outcome=win reason=NONE stars=2 ink=5.65 frames=400" },
        { 44, "result level=44 outcome=win reason=NONE stars=2 ink=3.56 frames=386" },
        { 45, "result level=45 outcome=win reason=NONE stars=2 ink=4.20 frames=390" },
        { 46, "result level=46 outcome=win reason=NONE stars=2 ink=4.64 frames=393" },
        { 47, "result level=47 outcome=win reason=NONE stars=2 ink=5.65 frames=400" },
        { 48, "result level=48 outcome=win reason=NONE stars=2 ink=3.56 frames=386" },
        { 49, "result level=49 outcome=win reason=NONE stars=2 ink=4.80 frames=395" },
        { 50, "result level=50 outcome=win reason=NONE stars=2 ink=4.35 frames=392" },
    };

    [Theory]
    [MemberData(nameof(PinnedHintRounds))]
    public void The_hint_line_round_gives_its_pinned_result_line(int level, string pinned)
    {
        string result = HeadlessRound.Run(new GameLaunch { Level = level, Stroke = HintStroke(level) });
        Assert.True(pinned == result, $"level {level} now plays to\n{result}\npinned:\n{pinned}");
    }

    [Fact]
    public void The_level_order_sends_every_level_to_a_level_file_with_ink_data()
    {
        using var game = GameWorld.Start(1);
        var order = Resources.TryLoadAsset<DataLevelSO>("Data/LevelOrder");
        Assert.NotNull(order);
        order.Generate();
        for (int level = 1; level <= LastLevel; level++)
        {
            int asset = order.AssetFor(level);
            Assert.True(Resources.Exists($"Level/Level {asset}"), $"level {level}: no Level/Level {asset}");
            Assert.True(Resources.Exists($"DrawData/Level {asset}"), $"level {level}: no DrawData/Level {asset}");
        }
    }

    static List<Vector2> HintStroke(int level)
    {
        using var game = GameWorld.Start(level);
        return game.HintStroke();
    }
}
