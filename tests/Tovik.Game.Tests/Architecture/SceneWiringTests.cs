/*
 * Looks for required references left unset by handing object trees to Wiring.FindMissing and
 * expecting an empty list. The game scene is checked while it runs, through the roots of its
 * loaded scenes, and each shipped level through a second copy opened asleep. The last test cuts
 * one reference on purpose, which proves that the finder does report a gap.
 */
using Tovik.Engine;
using Tovik.Game.Session;
using Tovik.Game.Tests.Levels;

namespace Tovik.Game.Tests.Architecture;

/// <summary>The built game scene and every shipped level have their required references set; a cut one is named.</summary>
public class SceneWiringTests
{
    [Fact]
    public void Every_required_reference_of_the_built_game_scene_is_set()
    {
        using var game = GameWorld.Start(1);
        var missing = Wiring.FindMissing(AllRoots(game.World));
        Assert.True(missing.Count == 0, "Missing references:\n" + string.Join("\n", missing));
    }

    [Theory]
    [MemberData(nameof(ShippedLevelTests.ShippedLevels), MemberType = typeof(ShippedLevelTests))]
    public void Every_required_reference_of_a_shipped_level_is_set_before_it_wakes(int level)
    {
        // Checked as the loader checks it: opened asleep, so nothing a component sets for itself counts.
        using var game = GameWorld.Start(level);
        var asleep = LevelFile.OpenResource("Level/Level " + level)!;
        var missing = Wiring.FindMissing([asleep]);
        Assert.True(missing.Count == 0, $"Level {level}, missing references:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void A_cut_reference_is_named_with_its_object_and_field()
    {
        using var game = GameWorld.Start(1);
        game.Hud.clockEndGame = null;
        var missing = Wiring.FindMissing(AllRoots(game.World));
        Assert.Contains(missing, line => line.EndsWith(": UiGameplay.clockEndGame is not set", StringComparison.Ordinal) && line.Contains("Canvas/"));
        // Report must count exactly 1, so the cut field has to be the only gap in the whole scene;
        // the log line checked next is looked up in the world's own log.
        Assert.Equal(1, Wiring.Report(AllRoots(game.World)));
        Assert.Contains(game.World.LogLines, l => l.Message.StartsWith("Missing reference: ", StringComparison.Ordinal) && l.Message.Contains("clockEndGame"));
    }

    static IEnumerable<GameObject> AllRoots(World world) => world.Scenes.LoadedScenes.SelectMany(s => s.Roots);
}
