/*
 * Checks how a hive's picture relates to the object that owns it. One test measures the hanger in
 * running levels, one compares the swaying picture with the object and its collider over time, and
 * one parses a small template to show that data chooses the hanger. Throughout, hivesObject[0] is
 * the hanging picture and HiveLook.BranchName names the child that shows the hanger.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Game.Actors;
using Tovik.Game.Art;

namespace Tovik.Game.Tests.Art;

/// <summary>Hives hang from something drawn with the level and sway from it, as pictures only.</summary>
public class HiveArtTests
{
    /// <summary>
    /// List only levels that hold a hive: without one, the loop below has nothing to check and the
    /// test passes.
    /// </summary>
    public static TheoryData<int> LevelsWithHives => new() { 1, 3, 5, 8 };

    [Theory]
    [MemberData(nameof(LevelsWithHives))]
    public void Every_hive_hangs_from_a_limb_that_runs_past_the_nearer_side_of_the_view(int level)
    {
        using var game = GameWorld.Start(level);
        foreach (var hive in game.Level.GameObject.GetComponentsInChildren<EnemiesSpawn>())
        {
            var hanger = hive.Transform.Find(HiveLook.BranchName)!;
            var look = hanger.GameObject.GetComponent<SpriteRenderer>()!;
            Assert.True(look.IsActiveAndEnabled && look.Sprite != null, $"{hive.Name} floats");
            // Its pivot is the stem's top; it reaches out to beyond the nearer edge of the 10.8-unit view.
            var stem = hive.hivesObject[0].Transform.Position;
            Assert.True(Vector2.Distance(stem, hanger.Position) < 1e-4f, $"{hive.Name}: the hanger starts at {hanger.Position}, the stem at {stem}");
            // TransformPoint carries the sprite's far end into the world, so the hanger's turn and
            // scale count. A hanger at x = -2 must end left of -5.4, half the view's width.
            float end = hanger.TransformPoint(new Vector2(look.Sprite!.Max.X, 0f)).X;
            Assert.True(MathF.Abs(end) > 5.4f && MathF.Sign(end) == (hanger.Position.X >= 0f ? 1 : -1), $"{hive.Name}: the limb ends at x = {end}");
        }
    }

    [Fact]
    public void A_hive_sways_from_where_it_hangs_while_its_collider_and_its_bees_way_out_stay()
    {
        using var game = GameWorld.Start(5);
        var hive = game.Level.GameObject.GetComponentInChildren<EnemiesSpawn>()!;
        var picture = hive.hivesObject[0].Transform;
        var collider = hive.GetComponent<BoxCollider>()!;
        var (home, pivot, box) = (hive.Transform.Position, picture.Position, collider.Bounds);
        var turns = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            game.Host.Step(3);
            turns.Add(picture.Rotation);
            // The picture may turn only about its own pivot, so its position must stay exactly the
            // same in all 40 samples.
            Assert.Equal(pivot, picture.Position);
        }
        Assert.True(turns.Max() - turns.Min() > 1f, "the hive does not sway");
        Assert.Equal(home, hive.Transform.Position);
        Assert.Equal(box, collider.Bounds);
    }

    [Theory]
    [InlineData(HiveHanger.Bracket, true)]
    [InlineData(HiveHanger.None, false)]
    public void A_level_file_picks_what_the_hive_hangs_from(HiveHanger hanger, bool shown)
    {
        using var scene = new ArtScene();
        // Two dollar signs make the double braces insert the enum's name, such as Bracket, and
        // leave single braces to the JSON.
        var template = Template.Parse($$"""{ "template": "Pieces/Hive", "position": [-3, 2], "set": { "HiveLook": { "hanger": "{{hanger}}" } } }""", "test hive");
        var hive = template.Instantiate();
        var look = hive.Transform.Find(HiveLook.BranchName)!.GameObject;
        Assert.Equal(shown, look.ActiveSelf);
        if (shown) Assert.Contains("bracket", look.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }
}
