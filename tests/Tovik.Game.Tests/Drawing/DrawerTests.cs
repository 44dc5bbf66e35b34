/*
 * Drives the line drawing through simulated pointer input and checks what the drawer keeps:
 * points, ink, the refused mark, the sound and the start of the round. A test typically presses
 * with PointerDown, steps a frame, moves with MoveTo and lifts with PointerUp. A move adds a point
 * only if it is far enough from the last accepted point and the straight way there is free of
 * obstacles. Lifting with at least two points, or running out of ink, ends the line, makes it a
 * dynamic body and starts the round.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Tovik.Game;
using Tovik.Game.Actors;
using Tovik.Game.Drawing;

namespace Tovik.Game.Tests.Drawing;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other.
/// </summary>
[Collection(QuietCollection.Name)]
public class DrawerTests
{
    /// <summary>
    /// One move is one frame, so the move counts in the tests below are also frame counts.
    /// </summary>
    static void MoveTo(GameWorld game, Vector2 finger)
    {
        game.PointerMove(finger);
        game.Step();
    }

    /// <summary>
    /// Adds up the line's own points, independently of the drawer's ink total, so that the two can
    /// be compared. Fewer than two points give 0.
    /// </summary>
    static float SegmentsLength(LineDraw line)
    {
        var points = line.GetPositions();
        float sum = 0f;
        for (int i = 1; i < points.Length; i++) sum += Vector2.Distance(points[i - 1], points[i]);
        return sum;
    }

    static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_slow_drag_adds_a_point_every_third_frame_where_the_finger_is_and_ink_counts_only_accepted_segments()
    {
        using var game = GameWorld.Start(1);
        var start = new Vector2(-3f, 0f);
        game.PointerDown(start);
        game.Step();
        var line = game.Drawer.CurrentLine!;
        Assert.Equal(1, line.GetCountPoint());
        AssertNear(start, line.GetLastPoint());

        for (int k = 1; k <= 15; k++)
        {
            // At 0.05 a frame, 0.1 from the last point is too near and 0.15 is accepted. After
            // frame 4, for instance, 1 + 4 / 3 gives 2 points.
            var finger = start + new Vector2(0.05f * k, 0f);
            MoveTo(game, finger);
            Assert.Equal(1 + k / 3, line.GetCountPoint());
            if (k % 3 == 0) AssertNear(finger, line.GetLastPoint()); // drawn in the frame the pointer was read
        }

        // Wiggling within a step of the last point moves the finger a long way but adds no ink.
        var last = line.GetLastPoint();
        float inkBefore = game.Drawer.GetLength();
        // The finger swings 0.18 between frames but stays 0.09 from the last point, so the
        // distance that matters is the one to that point, not to the previous finger position.
        for (int k = 0; k < 12; k++) MoveTo(game, last + new Vector2(0f, k % 2 == 0 ? 0.09f : -0.09f));
        Assert.Equal(6, line.GetCountPoint());
        Assert.Equal(inkBefore, game.Drawer.GetLength());

        MoveTo(game, last + new Vector2(0.3f, 0.4f));
        Assert.Equal(7, line.GetCountPoint());
        // Five steps of 0.15 plus one of length 0.5 (0.3 across, 0.4 up) make 1.25.
        Assert.Equal(0.15f * 5 + 0.5f, SegmentsLength(line), 3);
        Assert.Equal(SegmentsLength(line), game.Drawer.GetLength(), 4);
        var bar = game.Hud.energyUi!;
        // The bar shows what is left of the budget, so it falls as ink is used.
        Assert.Equal(1f - game.Drawer.GetLength() / bar.Budget, bar.Fill, 4);
    }

    [Fact]
    public void A_drag_across_a_wall_shows_the_refused_stretch_and_resumes_from_the_last_point_once_the_way_is_clear()
    {
        using var game = GameWorld.StartEditor(EditorLevels.Wall);
        var wrong = game.Drawer.currentLineWrong!;
        var o = new Vector2(-0.6f, 0f);
        game.PointerDown(new Vector2(-2f, 0f));
        game.Step();
        // Seven moves, from -1.8 to -0.6. The limit of -0.59 lets the last one through despite
        // rounding in the repeated addition.
        for (float x = -1.8f; x <= -0.59f; x += 0.2f) MoveTo(game, new Vector2(x, 0f));
        var line = game.Drawer.CurrentLine!;
        AssertNear(o, line.GetLastPoint());
        // Refused moves must leave this count unchanged until the way is clear again.
        int accepted = line.GetCountPoint();
        Assert.False(wrong.GameObject.ActiveSelf);

        // First refused frame: the finger touches the wall; the indicator only anchors at the last point.
        MoveTo(game, new Vector2(-0.45f, 0f));
        Assert.True(wrong.GameObject.ActiveSelf);
        Assert.Equal(1, wrong.PositionCount);
        AssertNear(o, wrong.GetPosition(0));

        // From the second refused frame on it runs from the last point to the finger, wherever the
        // finger goes while the straight way stays blocked: inside the wall, behind it, over it.
        Vector2[] refused = [new(0f, 0f), new(1f, 0f), new(1f, 3.5f)];
        foreach (var finger in refused)
        {
            MoveTo(game, finger);
            Assert.Equal(2, wrong.PositionCount);
            AssertNear(o, wrong.GetPosition(0));
            AssertNear(finger, wrong.GetPosition(1));
            Assert.Equal(accepted, line.GetCountPoint());
        }

        // Straight up from the last point is clear: the line goes on from there, then round the wall.
        MoveTo(game, new Vector2(-0.6f, 3.5f));
        Assert.False(wrong.GameObject.ActiveSelf);
        Assert.Equal(accepted + 1, line.GetCountPoint());
        // Going round the wall takes two far moves, each with a clear straight way, so each adds
        // exactly one point.
        MoveTo(game, new Vector2(1f, 3.5f));
        MoveTo(game, new Vector2(1f, 0f));
        Assert.Equal(accepted + 3, line.GetCountPoint());

        var points = line.GetPositions();
        for (int i = 1; i < points.Length; i++)
        {
            var d = points[i] - points[i - 1];
            // Triggers are included because liquids block the line too. The ray is no longer than
            // the segment, so an obstacle past its end does not count.
            Assert.False(Physics2D.Raycast(points[i - 1], Vector2.Normalize(d), out _, d.Length(), game.Drawer.obstacleMask, QueryTriggers.Collide),
                $"segment {i} from {points[i - 1]} to {points[i]} passes through an obstacle");
        }
        Assert.Equal(SegmentsLength(line), game.Drawer.GetLength(), 4);

        // A second refusal starts the indicator afresh at the new last point.
        MoveTo(game, new Vector2(0.45f, 0f));
        Assert.Equal(1, wrong.PositionCount);
        AssertNear(new Vector2(1f, 0f), wrong.GetPosition(0));
        game.PointerUp();
        game.Step();
        // The refused mark belongs to the press and goes when the finger lifts.
        Assert.False(wrong.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Pieces/Wall")]
    [InlineData("Pieces/Spikes")]
    [InlineData("Pieces/Lava")]   // a trigger: deadly, not solid, and still no place for the line
    [InlineData("Pieces/Water")]
    public void A_straight_drag_through_a_piece_leaves_the_line_on_the_near_side(string piece)
    {
        using var game = GameWorld.StartEditor(EditorLevels.With(piece));
        var start = new Vector2(-3f, 0f);
        game.PointerDown(start);
        game.Step();
        // Thirty moves of 0.2 carry the finger from x = -3 to x = 3, right through the piece and
        // out on the far side.
        for (int k = 1; k <= 30; k++) MoveTo(game, start + new Vector2(0.2f * k, 0f));
        game.PointerUp();
        game.Step();

        var points = game.Drawer.CurrentLine!.GetPositions();
        Assert.True(points.Length > 3, $"only {points.Length} points before the {piece}");
        // Beyond the piece the finger may be in a free spot again, but the straight way there from
        // the last point is still blocked, so no point may be added.
        Assert.All(points, p => Assert.True(p.X < 0f, $"a point at {p} lies on or beyond the {piece}"));
    }

    /// <summary>
    /// NaN marks the row whose press position is not fixed but read from the button's bounds at run
    /// time.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Presses => new()
    {
        // what is pressed, where (world), then the free spot the finger slides to
        { "Pause button", float.NaN, float.NaN, 1f, 2f },
        { "ground", -1f, -7f, -1f, -2f },
        { "hero", 0.6f, -5.55f, 0.6f, -1f },
        { "hive", -2.8f, 4.2f, -2.8f, 0f },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_on_a_button_never_draws_and_a_press_on_an_obstacle_draws_from_the_first_free_spot(
        string pressed, float x, float y, float toX, float toY)
    {
        using var game = GameWorld.Start(1);
        var pause = game.Hud.listButtons.Single(b => b.GameObject.Name == "Pause").GetComponent<RectTransform>()!;
        bool onButton = float.IsNaN(x);
        var press = onButton ? Camera.Main!.ScreenToWorld(pause.ViewBounds.Center) : new Vector2(x, y);
        var to = new Vector2(toX, toY);

        // The button is pressed in screen coordinates, in which its bounds are given; the world
        // position above serves only as the start of the slide.
        if (onButton) game.Host.PointerDown(pause.ViewBounds.Center);
        else game.PointerDown(press);
        game.Step();
        Assert.Null(game.Drawer.CurrentLine);

        Vector2? firstFree = null;
        const int steps = 24;
        for (int k = 1; k <= steps; k++)
        {
            var finger = Vector2.Lerp(press, to, k / (float)steps);
            // Uses the drawer's own radius and mask, triggers included, to predict the frame in
            // which the line should begin. It runs before the move, so the prediction does not
            // depend on what the drawer then does.
            bool free = Physics2D.OverlapCircle(finger, Drawer.ObstacleProbeRadius, game.Drawer.obstacleMask, QueryTriggers.Collide) == null;
            // For a button the free spot is deliberately never recorded, so the check below
            // demands that no line appears in all 24 frames of the slide.
            if (free && firstFree == null && !onButton) firstFree = finger;
            MoveTo(game, finger);
            if (firstFree == null)
            {
                Assert.Null(game.Drawer.CurrentLine);
                // A press inside scenery is answered by the refused mark under the finger, never by nothing.
                Assert.Equal(!onButton, game.Drawer.currentLineWrong!.GameObject.ActiveSelf);
            }
        }
        game.PointerUp();
        game.Step();

        if (onButton)
        {
            Assert.Null(game.Drawer.CurrentLine);
            Assert.False(game.Game.IsStartGame(), $"a press on the {pressed} started the round");
            Assert.Equal(1f, game.Hud.energyUi!.Fill);
            return;
        }
        Assert.NotNull(firstFree);
        Assert.True(game.Game.IsStartGame(), $"the slide off the {pressed} drew no line");
        Assert.False(game.Drawer.currentLineWrong!.GameObject.ActiveSelf, "the refused mark outlived the press");
        // The line begins under the finger in the first free frame, not at the place of the press.
        AssertNear(firstFree!.Value, game.Drawer.CurrentLine!.GetPositions()[0]);
    }

    [Fact]
    public void Lifting_after_one_point_discards_the_line_and_a_second_line_of_two_points_starts_the_round_for_good()
    {
        using var game = GameWorld.Start(1);
        game.PointerDown(new Vector2(-2f, 0f));
        game.Step();
        var first = game.Drawer.CurrentLine!;
        // About 0.06 from the first point, so the line still has a single point when the finger
        // lifts.
        MoveTo(game, new Vector2(-1.95f, 0.03f)); // a jitter, not a step
        game.PointerUp();
        game.Step();

        Assert.Null(game.Drawer.CurrentLine);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(game.Game.IsStartGame());
        Assert.False(game.Hud.clockEndGame!.GameObject.ActiveSelf);
        Assert.Equal(0f, game.Drawer.GetLength());

        // The discarded line did not use up the one line the level allows, so this second attempt
        // counts.
        game.Draw([new(-2f, 1f), new(-1f, 1f), new(0f, 1.2f)]);
        var line = game.Drawer.CurrentLine!;
        Assert.True(game.Game.IsStartGame());
        Assert.True(game.Drawer.IsFinished);
        Assert.Equal(3, line.GetCountPoint());
        Assert.Equal(RigidBodyType.Dynamic, line.GetComponent<RigidBody>()!.Type);
        Assert.True(game.Hud.clockEndGame.GameObject.ActiveSelf);
        Assert.Equal(game.Drawer.GetLength(), game.Level.currentLengthDraw);

        // The level allows one line: a new press draws nothing and takes nothing from the pool.
        int taken = PoolingSystem.Instance!.lineIndex;
        float ink = game.Drawer.GetLength();
        game.Draw([new(-2f, -2f), new(-1f, -2f), new(0f, -2f)]);
        Assert.Same(line, game.Drawer.CurrentLine);
        Assert.Equal(3, line.GetCountPoint());
        Assert.Equal(ink, game.Drawer.GetLength());
        Assert.Equal(taken, PoolingSystem.Instance.lineIndex);
    }

    [Fact]
    public void Running_out_of_ink_ends_the_drawing_under_the_finger_and_starts_the_round_once()
    {
        using var game = GameWorld.Start(1);
        var bar = game.Hud.energyUi!;
        float budget = bar.Budget;
        game.PointerDown(new Vector2(-2f, -4f));
        game.Step();
        var line = game.Drawer.CurrentLine!;

        // Legs of about 4 units across the open sky, climbing a little each time.
        int frame = 0;
        while (!game.Drawer.IsFinished)
        {
            // Fails the test if the budget is not reached within 39 legs; otherwise the loop could
            // run forever.
            Assert.True(++frame < 40, "the ink never ran out");
            float before = game.Drawer.GetLength();
            MoveTo(game, new Vector2(frame % 2 == 1 ? 2f : -2f, -4f + 0.2f * frame));
            if (!game.Drawer.IsFinished)
            {
                Assert.True(game.Drawer.GetLength() < budget);
                continue;
            }
            // The segment that reached the budget is cut where the ink ran out.
            Assert.True(before < budget, $"ink {before} of {budget}");
            // Exact equality, because the last segment is shortened to fit: with 3 units left, a
            // leg of 4 would add only 3.
            Assert.Equal(budget, game.Drawer.GetLength());
        }
        Assert.False(game.Drawer.CANDRAW);
        Assert.True(game.Game.IsStartGame());
        Assert.Equal(RigidBodyType.Dynamic, line.GetComponent<RigidBody>()!.Type);
        Assert.Equal(0f, bar.Fill);
        // Using the whole budget still leaves one star.
        Assert.Equal(1, game.Game.GetStarCurrent());
        var clock = game.Hud.clockEndGame!;
        Assert.True(clock.GameObject.ActiveSelf);

        // The finger is still down: moving and lifting it changes nothing, and the countdown runs on.
        int points = line.GetCountPoint();
        float ink = game.Drawer.GetLength();
        for (int k = 0; k < 30; k++) MoveTo(game, new Vector2(-2f + 0.1f * k, 3f));
        game.PointerUp();
        game.Step();
        Assert.Equal(points, line.GetCountPoint());
        Assert.Equal(ink, game.Drawer.GetLength());
        Assert.Equal(ink, game.Level.currentLengthDraw);
        // The thirty moves and the lift took 31 frames. A dial restarted by the lift would still
        // read close to 1.
        Assert.True(clock.filledImage!.FillAmount < 0.95f, "the countdown started again");

        // A new level gives the ink back.
        game.Game.Replay();
        game.WaitForLevel();
        Assert.True(game.Drawer.CANDRAW);
        game.Draw([new(-2f, 1f), new(-1f, 1f)]);
        Assert.True(game.Drawer.IsFinished);
        // Two points 1 unit apart: the ink counts from zero again, without the budget spent in the
        // last round.
        Assert.Equal(1f, game.Drawer.GetLength(), 3);
    }

    [Fact]
    public void The_drawing_sound_pauses_while_the_finger_rests_and_resumes_when_it_moves()
    {
        using var game = GameWorld.Start(1);
        var draw = game.Sound.sfxDraw!;
        var p = new Vector2(-3f, 0f);
        game.PointerDown(p);
        game.Step();
        // A press without movement makes no sound yet.
        Assert.False(draw.IsPlaying);

        void Expect(bool playing, string when)
        {
            Assert.True(draw.IsPlaying == playing, $"drawing sound {(draw.IsPlaying ? "plays" : "is silent")} {when}");
        }
        for (int k = 0; k < 4; k++) { p.X += 0.2f; MoveTo(game, p); Expect(true, "while the finger moves"); }
        // The sound must fall silent in the first frame without movement; there is no grace
        // period.
        for (int k = 0; k < 4; k++) { MoveTo(game, p); Expect(false, "while the finger rests"); }
        // Being silent is not enough: the sound has to be paused, ready to resume, and not merely
        // stopped.
        Assert.True(draw.IsPaused);
        // Slow movement under the point step still counts as moving.
        for (int k = 0; k < 3; k++) { p.X += 0.03f; MoveTo(game, p); Expect(true, "while the finger creeps"); }
        game.PointerUp();
        game.Step();
        Expect(false, "after the finger lifted");
    }

    [Fact]
    public void A_resting_finger_and_a_finger_behind_a_wall_allocate_nothing_once_warm()
    {
        using var game = GameWorld.StartEditor(EditorLevels.Wall);
        game.PointerDown(new Vector2(-2f, 0f));
        game.Step();
        for (int k = 1; k <= 7; k++) MoveTo(game, new Vector2(-2f + 0.2f * k, 0f));
        for (int k = 0; k < 10; k++) MoveTo(game, new Vector2(1f, -1f + 0.1f * k)); // warm the refused path
        // Back beside the last point at (-0.6, 0), with a clear way and under the point step, so
        // the refused mark goes and no point is added.
        MoveTo(game, new Vector2(-0.65f, 0.05f));
        Assert.False(game.Drawer.currentLineWrong!.GameObject.ActiveSelf);

        void RestThenPressBehindTheWall()
        {
            game.Step(60);
            // Moves up behind the wall from y = -2 to y = 0.95, which keeps the refused path busy
            // for 60 frames.
            for (int k = 0; k < 60; k++) MoveTo(game, new Vector2(1f, -2f + 0.05f * k));
        }
        // Once through first: anything the process makes on first use (whichever test gets there
        // first) is not a cost of drawing.
        RestThenPressBehindTheWall();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // This pass starts with the finger still at (1, 0.95), where the warm-up left it, so its
        // 60 resting frames are spent behind the wall.
        RestThenPressBehindTheWall();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Shows that the measured pass ended in a refusal; a line that had found a way round would
        // have hidden the mark.
        Assert.True(game.Drawer.currentLineWrong!.GameObject.ActiveSelf);
    }
}
