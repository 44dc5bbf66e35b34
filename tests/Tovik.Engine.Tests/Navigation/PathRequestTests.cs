/*
 * Runs path requests through a NavScene built on FakeObstacles or a character map and checks the
 * points, errors and timing that come back. StartPath only queues a request; its callback runs
 * when the host is stepped, so those tests start, step and then read the answers that
 * scene.Receive collected. The geometry tests use PathBetween instead, which hands the path
 * straight back. Later tests cover what a requester keeps between answers: its pending request,
 * its claimed LastPath and the pool that a released path returns to.
 */
using System.Numerics;
using Tovik.Engine.Navigation;

namespace Tovik.Engine.Tests.Navigation;

public class PathRequestTests
{
    /// <summary>
    /// Each row is a name, a flat array with two vectors per box, a start and an end. The cup's six
    /// vectors are thus three boxes: floor, left side and right side. Its start lies inside and its
    /// target below the floor, so the only way is up over a rim at y = 2. In the other rows the
    /// straight line also runs through a box, so a path of two points cannot pass.
    /// </summary>
    public static TheoryData<string, Vector2[], Vector2, Vector2> Detours => new()
    {
        // Boxes are given as min, max pairs.
        { "wall with a gap on the left", new[] { new Vector2(-4f, -0.5f), new Vector2(5.4f, 0.5f) }, new Vector2(3f, -6f), new Vector2(3f, 6f) },
        { "block in the middle", new[] { new Vector2(-2f, -2f), new Vector2(2f, 2f) }, new Vector2(-4f, 0.3f), new Vector2(4f, -0.3f) },
        {
            "out of a cup open at the top",
            new[] { new Vector2(-3f, -3f), new Vector2(3f, -2.5f), new Vector2(-3f, -3f), new Vector2(-2.5f, 2f), new Vector2(2.5f, -3f), new Vector2(3f, 2f) },
            new Vector2(0f, -1.5f), new Vector2(0.5f, -8f)
        },
    };

    [Theory]
    [MemberData(nameof(Detours))]
    public void A_path_around_obstacles_never_crosses_them(string name, Vector2[] boxes, Vector2 from, Vector2 to)
    {
        var obstacles = new FakeObstacles();
        // Takes two corners at a time, so a row needs an even number of vectors; an odd one would
        // index past the end.
        for (int i = 0; i < boxes.Length; i += 2) obstacles.Box(boxes[i], boxes[i + 1]);
        using var scene = new NavScene(obstacles);

        var path = scene.PathBetween(from, to);

        Assert.False(path.Error, name);
        var points = path.VectorPath;
        // The ends must be the exact points asked for, not the centres of the cells they fall in.
        Assert.Equal(from, points[0]);
        Assert.Equal(to, points[^1]);
        Assert.InRange(points.Count, 3, 6); // a detour, smoothed down to its corners
        // Segment i joins points i - 1 and i. It is checked twice, against the obstacle shapes
        // themselves and against the grid's walkable cells, because smoothing must respect both.
        for (int i = 1; i < points.Count; i++)
        {
            Assert.False(obstacles.Crosses(points[i - 1], points[i]), $"{name}: segment {i} crosses an obstacle");
            Assert.True(scene.Pathfinder.Graph.IsLineFree(points[i - 1], points[i]), $"{name}: segment {i} leaves the walkable cells");
        }
    }

    [Fact]
    public void On_open_ground_the_path_is_the_straight_way()
    {
        using var scene = new NavScene(new FakeObstacles());
        var path = scene.PathBetween(new Vector2(-5f, -9f), new Vector2(4.3f, 8.7f));
        // Exactly two points, so smoothing has to remove every node between the ends and leave the
        // ends as they were given.
        Assert.Equal(new[] { new Vector2(-5f, -9f), new Vector2(4.3f, 8.7f) }, path.VectorPath);
    }

    [Fact]
    public void An_unreachable_target_answers_not_possible_and_claims_nothing()
    {
        // The wall parts start from target, leaving no way round either end.
        var obstacles = new FakeObstacles().Box(new Vector2(-6f, -0.5f), new Vector2(6f, 0.5f));
        using var scene = new NavScene(obstacles);
        var requester = scene.NewRequester();

        requester.StartPath(new Vector2(0f, -5f), new Vector2(0f, 5f), scene.Receive);
        scene.Host.Step();

        // Single also fails on a second answer, so a failed request must call back exactly once.
        var path = Assert.Single(scene.Answers);
        Assert.True(path.Error);
        Assert.Equal(NavErrors.NotPossible, path.ErrorText);
        Assert.Empty(path.VectorPath);
        Assert.True(requester.IsDone);
        // A failed answer still finishes the request but is not kept as LastPath. IsPathPossible
        // must agree with it for the same two points.
        Assert.Null(requester.LastPath);
        Assert.False(scene.Pathfinder.IsPathPossible(new Vector2(0f, -5f), new Vector2(0f, 5f)));
    }

    [Fact]
    public void A_chaser_walled_off_from_its_target_heads_for_the_nearest_point_it_can_reach()
    {
        var obstacles = new FakeObstacles().Box(new Vector2(-6f, -0.5f), new Vector2(6f, 0.5f));
        using var scene = new NavScene(obstacles);
        var requester = scene.NewRequester();
        // Turns the outcome of the walled-off case around: the same wall now gives a path without
        // error that ends on the start's side.
        requester.EndInStartArea = true;

        requester.StartPath(new Vector2(0f, -5f), new Vector2(1f, 5f), scene.Receive);
        scene.Host.Step();

        var path = Assert.Single(scene.Answers);
        Assert.False(path.Error);
        var end = path.VectorPath[^1];
        // The wall's lower face is at y = -0.5 and the target's x is 1, so the nearest reachable
        // point lies just below that face, within half a unit of x = 1.
        Assert.InRange(end.Y, -1.2f, -0.5f); // pressed against the wall, under the target
        Assert.InRange(end.X, 0.5f, 1.5f);
    }

    [Fact]
    public void Ends_inside_an_obstacle_snap_to_the_nearest_walkable_node()
    {
        using var scene = NavScene.FromMap(
            ".....",
            ".###.",
            ".....");
        // The distances are 0.7 to (0.5, 1.5) and about 1.04 to (1.5, 0.5), so the snap goes left
        // although the point is in the wall's first cell.
        var inWall = new Vector2(1.2f, 1.5f); // nearest walkable centre: (0.5, 1.5), not (1.5, 0.5)
        var path = scene.PathBetween(inWall, NavScene.Cell(4, 1));

        Assert.False(path.Error);
        Assert.Equal(NavScene.Cell(0, 1), path.VectorPath[0]);
        Assert.Equal(NavScene.Cell(4, 1), path.VectorPath[^1]);
        // Snapping changes the path's first point only; the request keeps the position that was
        // passed in.
        Assert.Equal(inWall, path.RequestedStart);
    }

    /// <summary>
    /// Lets a test run code from inside a component's Update, so a request can be made in the
    /// middle of a frame. It does nothing until OnUpdate is set.
    /// </summary>
    sealed class Requesting : Component
    {
        public Action? OnUpdate;
        protected override void Update() => OnUpdate?.Invoke();
    }

    [Fact]
    public void Answers_come_in_a_later_frame_never_inside_the_request()
    {
        using var scene = new NavScene(new FakeObstacles());
        var requester = scene.NewRequester();
        var frames = new List<int>();
        bool doneInsideCallback = false;
        // -1 means that no request has been made yet; Update uses it to ask only once over the
        // five frames.
        int requestFrame = -1;
        void Again(NavPath p)
        {
            frames.Add(scene.Host.World.FrameCount);
            // Read before the next StartPath, because a new request makes IsDone false again. The
            // second answer overwrites the value, so the final assertion sees the last one.
            doneInsideCallback = requester.IsDone;
            // Only the first answer asks again; without the condition each answer would start
            // another request and the list would grow with every frame.
            if (frames.Count == 1) requester.StartPath(Vector2.Zero, Vector2.One, Again);
        }
        var caller = requester.GameObject.AddComponent<Requesting>();
        caller.OnUpdate = () =>
        {
            if (requestFrame >= 0) return;
            requestFrame = scene.Host.World.FrameCount;
            requester.StartPath(Vector2.Zero, Vector2.One, Again);
            Assert.Empty(frames);
            Assert.False(requester.IsDone);
        };

        scene.Host.Step(5);

        // Made in Update of frame n, answered in frame n + 1; asked again inside that callback,
        // answered in frame n + 2 and not in the same pass.
        Assert.Equal(new[] { requestFrame + 1, requestFrame + 2 }, frames);
        Assert.True(doneInsideCallback);
    }

    /// <summary>
    /// Ways to drop a request that is still queued. "replace" differs from the others, since its
    /// second request must still answer.
    /// </summary>
    public static TheoryData<string> Drops => new() { "cancel", "deactivate", "destroy", "replace" };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_dropped_request_never_answers(string how)
    {
        using var scene = new NavScene(new FakeObstacles());
        var requester = scene.NewRequester();
        // The host is not stepped before the switch, so the request is still waiting when it is
        // dropped.
        requester.StartPath(Vector2.Zero, new Vector2(1f, 1f), scene.Receive);

        switch (how)
        {
            case "cancel": requester.Cancel(); break;
            case "deactivate": requester.GameObject.SetActive(false); break;
            case "destroy": requester.GameObject.Destroy(); break;
            case "replace": requester.StartPath(Vector2.Zero, new Vector2(2f, 2f), scene.Receive); break;
        }
        scene.Host.Step(3);

        // The two requests differ in their end, so an end of (2, 2) proves that the single answer
        // belongs to the second one.
        if (how == "replace")
            Assert.Equal(new Vector2(2f, 2f), Assert.Single(scene.Answers).VectorPath[^1]);
        else
            Assert.Empty(scene.Answers);
        // However the request was dropped, the requester must not stay busy and nothing may be
        // left in the queue.
        Assert.True(requester.IsDone);
        Assert.Equal(0, scene.Host.World.GetSystem<NavigationSystem>()!.QueuedCount);
    }

    /// <summary>
    /// Follows one NavPath object by reference: the bee claims it, keeps it through an error,
    /// releases it on its next good answer, and the other requester then receives the same object.
    /// </summary>
    [Fact]
    public void A_claimed_path_survives_an_error_answer_and_is_recycled_by_the_next_good_one()
    {
        var obstacles = new FakeObstacles().Box(new Vector2(-6f, 3f), new Vector2(6f, 4f));
        using var scene = new NavScene(obstacles);
        var bee = scene.NewRequester();
        var other = scene.NewRequester("other");
        var reachable = new Vector2(2f, -2f);

        bee.StartPath(Vector2.Zero, reachable, scene.Receive);
        scene.Host.Step();
        var first = scene.Answers[^1];
        // Copied, because a recycled path would have its points overwritten and comparing the list
        // with itself would hide that.
        var firstPoints = first.VectorPath.ToArray();

        bee.StartPath(Vector2.Zero, new Vector2(0f, 8f), scene.Receive); // behind the wall
        // The other requester needs a path in the same step, which would damage the first one if
        // the error had wrongly released it.
        other.StartPath(Vector2.Zero, new Vector2(-3f, -5f), scene.Receive);
        scene.Host.Step();
        Assert.Equal(new[] { false, true, false }, scene.AnswerErrors);
        Assert.Same(first, bee.LastPath);
        Assert.Equal(firstPoints, first.VectorPath);

        bee.StartPath(Vector2.Zero, new Vector2(-1f, 1f), scene.Receive);
        scene.Host.Step();
        // A good answer replaces LastPath, and only this puts the first path back in the pool for
        // the request below.
        Assert.NotSame(first, bee.LastPath);
        other.StartPath(Vector2.Zero, reachable, scene.Receive);
        scene.Host.Step();
        Assert.Same(first, scene.Answers[^1]); // back from the pool
    }

    [Fact]
    public void The_per_frame_budget_answers_in_request_order()
    {
        using var scene = new NavScene(new FakeObstacles(), p => p.MaxPathsPerFrame = 2);
        var ends = new List<float>();
        // Each request has its own requester, since a second StartPath on the same one would
        // replace the first. The end's x equals i, which lets the answers show their order.
        for (int i = 0; i < 5; i++)
            scene.NewRequester().StartPath(Vector2.Zero, new Vector2(i, 1f), p => ends.Add(p.VectorPath[^1].X));

        var perFrame = new List<int>();
        for (int f = 0; f < 4; f++)
        {
            int before = ends.Count;
            scene.Host.Step();
            perFrame.Add(ends.Count - before);
        }

        // Five requests at two per frame take three frames, 2 + 2 + 1, and the fourth finds
        // nothing left to do.
        Assert.Equal(new[] { 2, 2, 1, 0 }, perFrame);
        Assert.Equal(new[] { 0f, 1f, 2f, 3f, 4f }, ends);
    }

    [Fact]
    public void Without_a_pathfinder_a_request_throws_and_a_queued_one_answers_an_error()
    {
        using var scene = new NavScene(new FakeObstacles());
        var requester = scene.NewRequester();
        requester.StartPath(Vector2.Zero, Vector2.One, scene.Receive);
        // Deactivated after the request is queued but before it is answered, so the failure has to
        // arrive through the callback. The StartPath further down fails at the call instead.
        scene.Pathfinder.GameObject.SetActive(false);
        scene.Host.Step();

        Assert.Equal(NavErrors.NoPathfinder, Assert.Single(scene.Answers).ErrorText);
        Assert.Throws<InvalidOperationException>(() => requester.StartPath(Vector2.Zero, Vector2.One, scene.Receive));
        // The StartPath that threw must not leave a request pending.
        Assert.True(requester.IsDone);
    }
}
