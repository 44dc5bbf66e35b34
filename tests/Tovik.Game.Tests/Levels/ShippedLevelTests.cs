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
[Collection("Sequential")]
public class ShippedLevelTests
{
    // Top-left, under the level label: no level puts anything there, and a crumb that falls from it shelters nobody.
    static readonly Vector2[] UselessStroke = [new(-4.9f, 6.2f), new(-4.6f, 6.2f)];

    public static TheoryData<int> ShippedLevels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void The_hint_line_wins_and_replays_to_the_same_result_line(int level)
    {
        var hint = HintStroke(level);
        string first = HeadlessRound.Run(new GameLaunch { Level = level, Stroke = hint });
        Assert.StartsWith($"result level={level} outcome=win reason=NONE stars=3 ", first);
        Assert.Equal(first, HeadlessRound.Run(new GameLaunch { Level = level, Stroke = hint }));
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_line_that_shelters_nobody_loses(int level)
    {
        string result = HeadlessRound.Run(new GameLaunch { Level = level, Stroke = UselessStroke });
        Assert.StartsWith($"result level={level} outcome=lose ", result);
    }

    [Fact]
    public void The_level_order_sends_every_level_to_a_level_file_with_ink_data()
    {
        using var game = GameWorld.Start(1);
        var order = Resources.TryLoadAsset<DataLevelSO>("Data/LevelOrder");
        Assert.NotNull(order);
        order.Generate();
        for (int level = 1; level <= 10; level++)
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
