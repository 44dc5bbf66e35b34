/*
 * Feeds the game damaged JSON through a LevelFolder and checks what the player gets instead. The
 * folder is made before GameWorld.Start, so its files are already offered when the game loads. A
 * damaged level leads to a message and on to the next level, damaged ink data to the level's own
 * values, and a damaged order to plain numbering.
 */
using Tovik.Game.Progress;
using Tovik.Game.Session;
namespace Tovik.Game.Tests.Session;

/// <summary>Damaged level files, ink data and level order: the game says so in the log and plays on.</summary>
public class BrokenContentTests
{
    /// <summary>
    /// The first argument only labels the case in the failure message.
    /// </summary>
    [Theory]
    [InlineData("not JSON", "{ \"components\": [")]
    [InlineData("no level root", "{ \"children\": [{ \"template\": \"Pieces/Ground\" }] }")]
    [InlineData("unknown piece", "{ \"components\": [{ \"type\": \"LevelManager\" }], \"children\": [{ \"template\": \"Pieces/Nowhere\" }] }")]
    [InlineData("wrong field type", "{ \"components\": [{ \"type\": \"LevelManager\", \"maxLength\": \"long\" }] }")]
    [InlineData("refused by the level check", "{ \"components\": [{ \"type\": \"LevelManager\" }], \"children\": [{ \"template\": \"Pieces/Spikes\", \"set\": { \"SpikeStrip\": { \"width\": 1e6 } } }] }")]
    public void A_level_file_that_cannot_be_built_counts_as_missing(string what, string text)
    {
        // Levels 4 and 6 are sound, so the game has somewhere to start and somewhere to go once 5
        // is refused.
        using var levels = new LevelFolder().Calm(4, 6).Raw("Level/Level 5", text);
        using var game = GameWorld.Start(4);
        game.Game.NextLevel();
        game.Host.RunSeconds(0.5f);
        var box = SessionPlay.OpenMessage();
        Assert.True(box != null, what);
        Assert.Equal("Hi, Level 5 has not been done yet", box.mainText!.Text);
        game.Tap(Assert.Single(box.listButtons));
        game.WaitForLevel(settleFrames: 1);
        Assert.Equal(6, game.Game.pLevelCurrent);
    }

    /// <summary>
    /// In the last row the length of 4 is valid by itself, but the bad percentage sinks the whole
    /// file: the level keeps 5, not 4.
    /// </summary>
    [Theory]
    [InlineData("{ \"ThreeStarLength\": ")]
    [InlineData("{ \"ThreeStarLength\": \"far\" }")]
    [InlineData("{ \"ThreeStarLength\": 1e9 }")]
    [InlineData("{ \"ThreeStarLength\": 4, \"PercentThreeStarLength\": -5 }")]
    public void Broken_ink_data_leaves_the_levels_own_values(string text)
    {
        // Calm also writes sound ink data for level 5, so Raw must come after it to overwrite that
        // file.
        using var levels = new LevelFolder().Calm(5).Raw("DrawData/Level 5", text);
        using var game = GameWorld.Start(5);
        Assert.Equal(LevelFolder.ThreeStarInk, game.Level.maxLength);
        Assert.Equal(50f, game.Level.maxPercent3Star);
        game.WinRound(1.5f);
        Assert.Equal(3, SLSystem.GetStarInLevel(5));
    }

    /// <summary>
    /// The two levels differ in their group, which tells the assets apart. Half-reading "2,x,1"
    /// would put asset 2 first and show Quorra.
    /// </summary>
    [Theory]
    [InlineData("{ \"splitlevel\": ")]
    [InlineData("{ \"splitlevel\": 312 }")]
    [InlineData("{ \"splitlevel\": \"2,x,1\" }")]
    public void A_broken_level_order_plays_every_level_as_its_own_number(string text)
    {
        using var levels = new LevelFolder().Calm(1, SupportLevel.Pimbly).Calm(2, SupportLevel.Quorra).Raw("Data/LevelOrder", text);
        using var game = GameWorld.Start(1);
        Assert.Equal(SupportLevel.Pimbly, game.Level.supportLevel);
        game.Game.NextLevel();
        game.WaitForLevel(settleFrames: 1);
        Assert.Equal(SupportLevel.Quorra, game.Level.supportLevel);
    }
}
