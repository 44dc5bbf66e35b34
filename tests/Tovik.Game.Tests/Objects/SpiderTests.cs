/*
 * Follows a spider's web through its whole course: spotting a drawn line, shooting, connecting or
 * missing, and reeling in. The spider's flags mark the stages, and the tests run until a flag
 * changes before they read positions. The first test takes the path that ends in IsFinished with
 * the line held at the mouth; the others cover a line that is never noticed and a shot that finds
 * nothing. The shared pieces fix the geometry, so moving the spider means moving Mouth and OnShelf
 * too.
 */
using System.Numerics;
using Tovik.Engine.Physics;
using Tovik.Game.Objects;
using Tovik.Game.Tests.Actors;
using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Objects;

/// <summary>A spider sees a drawn line below it, webs it and reels it up to its mouth; it ignores what it cannot see.</summary>
public class SpiderTests
{
    // The spider hangs at (0, 3) looking 5 down; a shelf at y = -1.5 holds a line in its sight.
    static readonly string Spider = Piece("Spider", 0f, 3f, "Spider");
    static readonly string Shelf = Block("Platform", 0f, -1.5f, 3f, 0.5f, "Shelf");
    /// <summary>
    /// The line crosses x = 0 right below the spider, 4.05 down, and so lies within its sight of 5.
    /// </summary>
    static readonly Vector2[] OnShelf = [new(-1f, -1.05f), new(-0.5f, -1.05f), new(0f, -1.05f), new(0.5f, -1.05f), new(1f, -1.05f)];
    /// <summary>
    /// 0.4 below the spider's own position.
    /// </summary>
    static readonly Vector2 Mouth = new(0f, 2.6f);

    /// <summary>
    /// Needs a round started with a drawn line, as there is no current line before that.
    /// </summary>
    static RigidBody Line(GameWorld game) => game.Drawer.CurrentLine!.GetComponent<RigidBody>()!;

    [Fact]
    public void A_line_in_its_sight_is_webbed_and_reeled_up_to_its_mouth_and_held_there()
    {
        using var stage = Stage.Start(Level(Ground, Hero(-3.5f), Spider, Shelf));
        var game = stage.Game;
        var spider = game.Part<SpiderObject>("Spider");
        game.Step(30);
        Assert.False(spider.netJoint!.GameObject.ActiveSelf, "the web showed before play");
        game.StartRound(OnShelf);
        var line = Line(game);
        game.Step(2);
        Assert.True(spider.IsRecognizeLine);
        Assert.Equal("found", spider.anim!.Current);
        game.Host.RunUntil(() => spider.IsConnected, 120);
        Assert.True(spider.IsConnected);
        // The joint sits on the line, not on the spider; a line that was never shot at has none.
        Assert.Same(spider.JointTarget, line.GetComponent<HingeJoint>());
        game.Host.RunUntil(() => spider.IsFinished, 180);
        Assert.True(spider.IsFinished);
        Assert.Equal("idle", spider.anim.Current);
        // An extra second after the reel has finished shows that the line stays held instead of
        // dropping.
        game.Host.RunSeconds(1f);
        // The anchor is given in the line's own space, so it follows the line as it moves and
        // turns, and must be converted before it is compared with Mouth.
        var held = line.Transform.TransformPoint(spider.JointTarget!.Anchor);
        Assert.True(Vector2.Distance(held, Mouth) < 0.3f, $"the line is held at {held}");
        Assert.True(line.Position.Y > 0f, "the line was not lifted off the shelf");
        Assert.Equal(Mouth.Y, spider.webLine!.Transform.TransformPoint(spider.webLine.GetPosition(1)).Y, 0.15f);
    }

    [Fact]
    public void A_line_out_of_its_sight_or_reach_is_never_shot_at()
    {
        // One line beside its sight line, and the shelf below its reach.
        using var stage = Stage.Start(Level(Ground, Hero(-3.5f), Spider, Block("Platform", 2.5f, -1.5f, 2f, 0.5f), Block("Platform", 0f, -3.2f, 3f, 0.5f)));
        var game = stage.Game;
        var spider = game.Part<SpiderObject>("Spider");
        // Sight ends at y = 3 - 5 = -2. This line lies high enough at -1.05 but spans x = 2 to 3,
        // while the lower platform is under the spider but too deep at -3.2.
        game.StartRound([new(2f, -1.05f), new(2.5f, -1.05f), new(3f, -1.05f)]);
        game.Host.RunSeconds(3f);
        Assert.False(spider.IsRecognizeLine);
        Assert.False(spider.netJoint!.GameObject.ActiveSelf);
        Assert.Null(Line(game).GetComponent<HingeJoint>());
    }

    [Fact]
    public void A_web_that_misses_is_reeled_in_empty_and_the_spider_watches_again()
    {
        using var stage = Stage.Start(Level(Ground, Hero(-3.5f), Spider, Shelf));
        var game = stage.Game;
        var spider = game.Part<SpiderObject>("Spider");
        game.StartRound(OnShelf);
        game.Step(2);
        // The web must still be on its way out here, or taking the line away would not cause a
        // miss.
        Assert.True(spider.IsMovingFirst);
        // The line is snatched away while the web is on its way.
        game.MoveTo(game.Drawer.CurrentLine!.GameObject, new Vector2(4f, -5.5f));
        game.Host.RunUntil(() => spider.IsMovingSecond, 240);
        Assert.False(spider.IsConnected);
        float farthest = 0f;
        // The web ends up back at the mouth, so its reach has to be sampled at each step of the
        // way in; the final position would say nothing about it.
        while (spider.IsMovingSecond) { game.Step(); farthest = MathF.Max(farthest, MathF.Abs(spider.netJoint!.Position.Y - Mouth.Y)); }
        Assert.InRange(farthest, 0f, spider.radiusEffect + SpiderObject.OverReach + 0.1f);
        // With both flags down and the web hidden, the spider is back in its watching state, not
        // finished.
        Assert.False(spider.IsRecognizeLine);
        Assert.False(spider.IsFinished);
        Assert.False(spider.netJoint!.GameObject.ActiveSelf);
    }
}
