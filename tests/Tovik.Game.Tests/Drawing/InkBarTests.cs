/*
 * Checks how the HUD's ink bar turns drawn length into a fill and a star count, and how its
 * markers go out and light up again. One test swaps in its own level and ink data and feeds
 * UpdateEnergy directly; the other two draw through the pointer in a running game, taking the
 * finger's path from Serpentine and stepping one frame per move. StarSounds counts recorded
 * one-shots since the world started, so a test takes a count first and compares differences.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Ui;
using Tovik.Game;
using Tovik.Game.Drawing;
using Tovik.Game.Sound;

namespace Tovik.Game.Tests.Drawing;

public class InkBarTests
{
    // An asset number no real level will take.
    const int TestAsset = 9001;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_level_keeps_three_stars_up_to_its_ink_datas_three_star_length_and_no_further(int level)
    {
        const float threeStar = 20f;
        // Offered before GameWorld.Start, because the start attaches the pending resources to its
        // world before the session begins.
        using var files = PendingResources.Offer(new MemoryResourceProvider(
            ($"Level/Level {TestAsset}", EditorLevels.Quiet),
            ($"DrawData/Level {TestAsset}", """{ "ThreeStarLength": 20, "PercentThreeStarLength": 35 }""")));
        using var game = GameWorld.Start(1);
        // All three slots name the same asset, so levels 1, 2 and 3 each load the test files. This
        // has to be set before LoadLevel.
        game.Game.dataLevel!.levelIndex = [TestAsset, TestAsset, TestAsset];
        game.Game.LoadLevel(level, false, false);
        game.WaitForLevel();

        Assert.Equal(level, game.Game.pLevelCurrent);
        // The level text itself says maxLength 30, so 20 here shows that the ink data's length
        // wins.
        Assert.Equal(20f, game.Level.maxLength);
        var bar = game.Hud.energyUi!;
        // 20 units are 35% of the budget, which makes it about 57.14. At 20.5 used the fill is
        // about 0.641, just under the 0.65 where three stars end.
        Assert.Equal(threeStar / 0.35f, bar.Budget, 3);
        bar.UpdateEnergy(threeStar - 0.01f);
        Assert.Equal(3, bar.GetStarCurrent());
        bar.UpdateEnergy(threeStar + 0.5f);
        Assert.Equal(2, bar.GetStarCurrent());
    }

    /// <summary>Rows across the open sky from (−2, −4) upwards, a point a unit apart: one unit of ink per frame.</summary>
    static IEnumerable<Vector2> Serpentine()
    {
        // The rows never end, so the caller must break out. Each row starts at the x where the
        // last one stopped: (2, -4) is followed by (2, -3.5), a move of only half a unit.
        for (int row = 0; ; row++)
        {
            float y = -4f + 0.5f * row;
            for (int i = 0; i <= 4; i++) yield return new Vector2(row % 2 == 0 ? -2f + i : 2f - i, y);
        }
    }

    static int StarSounds(GameWorld game) => game.Heard.Count(AudioEventKind.OneShot, "sfxGameplay", ClipNames.StarLost);

    [Fact]
    public void Crossing_into_the_two_and_then_the_one_star_band_puts_out_markers_two_and_one_once_each_with_one_sound()
    {
        using var game = GameWorld.Start(1);
        var bar = game.Hud.energyUi!;
        var markers = bar.checkPointPencils;
        float o = bar.OneStarPercent;
        int before = StarSounds(game);

        game.PointerDown(new Vector2(-2f, -4f));
        game.Step();
        foreach (var finger in Serpentine().Skip(1))
        {
            // Stops while about a fifth of the ink is left, deep enough for the one-star band but
            // before the bar is empty.
            if (game.Drawer.GetLength() > 0.8f * bar.Budget) break;
            game.PointerMove(finger);
            game.Step();
            float f = bar.Fill;
            Assert.Equal(1f - game.Drawer.GetLength() / bar.Budget, f, 4);
            Assert.Equal(f < 2f * o, markers[2].IsDone);
            Assert.Equal(f < o, markers[1].IsDone);
            Assert.False(markers[0].IsDone);
            // The expected count is 0, 1 or 2 by band, so a sound repeated on a later frame in the
            // same band fails here.
            Assert.Equal((f < 2f * o ? 1 : 0) + (f < o ? 1 : 0), StarSounds(game) - before);
        }
        game.PointerUp();
        game.Step();
        Assert.True(game.Game.IsStartGame());
        Assert.Equal(1, game.Game.GetStarCurrent());
        Assert.Equal(2, StarSounds(game) - before);
        Assert.True(markers[0].starHighlight!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_new_level_relights_every_marker_and_refills_the_bar_even_while_a_star_is_still_going_out()
    {
        using var game = GameWorld.Start(1);
        var bar = game.Hud.energyUi!;
        var markers = bar.checkPointPencils;
        game.PointerDown(new Vector2(-2f, -4f));
        game.Step();
        foreach (var finger in Serpentine().Skip(1))
        {
            game.PointerMove(finger);
            game.Step();
            if (markers[1].IsDone) break; // the last star went out this frame: its glow is still shrinking
        }
        game.PointerUp();
        game.Step();
        Assert.True(markers[2].IsDone && markers[1].IsDone);

        var replay = game.Hud.listButtons.Single(b => b.GameObject.Name == "Replay").GetComponent<RectTransform>()!;
        var level = game.Level;
        // ViewBounds is already in view coordinates, so this goes to the host directly;
        // GameWorld.PointerDown would convert it from world units.
        game.Host.PointerDown(replay.ViewBounds.Center);
        game.Step();
        game.Host.PointerUp(replay.ViewBounds.Center);
        game.Step();
        // The old level can still be current just after the click, so the wait asks for a
        // different one that is active.
        Assert.True(game.Host.RunUntil(() => game.Game.current is { } l && l != level && l.GameObject.ActiveInHierarchy, 10));

        void AssertLit(string when)
        {
            Assert.Equal(1f, bar.Fill);
            for (int i = 0; i < markers.Length; i++)
            {
                var glow = markers[i].starHighlight!;
                Assert.False(markers[i].IsDone, $"marker {i} is still out {when}");
                Assert.True(markers[i].GameObject.ActiveInHierarchy, $"marker {i} is hidden {when}");
                Assert.True(glow.GameObject.ActiveSelf, $"marker {i} has no glow {when}");
                Assert.Equal(Vector2.One, glow.Transform.LocalScale);
            }
        }
        AssertLit("as the level shows");
        var rest = markers.Select(m => m.mainImg!.AnchoredPosition.Y).ToArray();
        // Checked again later, because a shrink left running from the old round could still change
        // a glow after the first check passed.
        game.Host.RunSeconds(0.5f);
        AssertLit("half a second later");
        for (int i = 0; i < markers.Length; i++)
            Assert.True(markers[i].mainImg!.AnchoredPosition.Y > rest[i] + 1f, $"marker {i} does not bob");
    }
}
