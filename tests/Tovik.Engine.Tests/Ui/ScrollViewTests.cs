/*
 * Drives a masked list of 30 button rows with press, drag, release and wheel input, and checks
 * where its content comes to rest. Each test builds its own ListScene, performs a gesture frame by
 * frame, then reads the content's anchored y, the scroll velocity and the recorded clicks. That y
 * is 0 at the first row and grows as the list moves on, up to Range at the last row.
 */
using System.Numerics;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Tests.Ui;

public class ScrollViewTests
{
    /// <summary>
    /// 2200 units: the largest anchored y at which the content still fills the viewport.
    /// </summary>
    const float Range = 3000 - 800;   // content height minus viewport height

    sealed class ListScene : IDisposable
    {
        public readonly UiScene Ui = new();
        public readonly ScrollView Scroll;
        public readonly RectTransform Content;
        public readonly List<string> Clicks = new();

        public ListScene(ScrollMovement movement)
        {
            var viewport = Ui.Image("viewport", Vector2.Zero, new Vector2(600, 800));
            viewport.GameObject.AddComponent<RectMask>();
            Scroll = viewport.GameObject.AddComponent<ScrollView>();
            Scroll.Movement = movement;
            // Content anchored to the viewport's top: anchored y 0 shows its first row.
            Content = Ui.Rect("content", Vector2.Zero, new Vector2(600, 3000), viewport, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
            Scroll.Content = Content;
            for (int i = 0; i < 30; i++)
            {
                // Row i is centred 50 + 100 * i below the content's top, so row 0 covers depths 5
                // to 95 and a gap of 10 separates neighbours. These offsets hold only once the
                // anchors below are moved from the default centre to the top edge.
                var row = Ui.Button($"row {i}", new Vector2(0, -50 - 100 * i), new Vector2(560, 90), Clicks, Content);
                var r = row.GetComponent<RectTransform>()!;
                r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1);
            }
            Ui.Host.Step();
        }

        public float Y => Content.AnchoredPosition.Y;

        public void Dispose() => Ui.Dispose();
    }

    [Theory]
    [InlineData(ScrollMovement.Clamped, 3000f, Range)]   // dragged far past the end
    [InlineData(ScrollMovement.Clamped, -500f, 0f)]      // dragged down past the start
    [InlineData(ScrollMovement.Elastic, 3000f, Range)]
    [InlineData(ScrollMovement.Elastic, -500f, 0f)]
    [InlineData(ScrollMovement.Clamped, 300f, 300f)]     // a drag within the ends moves with the finger
    public void Drags_end_within_the_ends(ScrollMovement movement, float pull, float rest)
    {
        using var s = new ListScene(movement);
        s.Ui.Press(new Vector2(0, -300));
        s.Ui.Drag(new Vector2(0, -300), new Vector2(0, -300 + pull), 60);
        s.Ui.Host.Step(60);   // hold still: no flick

        // The finger is still down here. Clamped content may not leave its ends even now, while
        // elastic content pulled 500 below the start must show some overscroll, but no more than
        // the finger travelled.
        if (movement == ScrollMovement.Clamped) Assert.InRange(s.Y, 0f, Range);
        else if (pull < 0) Assert.InRange(s.Y, pull, -1f);          // overscroll shows, damped
        s.Ui.Release(new Vector2(0, -300 + pull));
        s.Ui.Host.RunSeconds(3);

        Assert.Equal(rest, s.Y, 1);
        Assert.Equal(0f, s.Scroll.Velocity);
        // Taken once the velocity is zero, so the exact comparison after 30 more frames catches
        // any remaining creep.
        float settled = s.Y;
        s.Ui.Host.Step(30);
        Assert.Equal(settled, s.Y);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic, 400f)]
    [InlineData(ScrollMovement.Clamped, 400f)]
    [InlineData(ScrollMovement.Elastic, 1500f)]  // a hard flick runs into the end and stops there
    public void A_flick_coasts_slows_and_stops(ScrollMovement movement, float flick)
    {
        using var s = new ListScene(movement);
        s.Ui.Press(new Vector2(0, -300));
        // Six frames make this fast, about 67 units a frame for a flick of 400, and the release
        // follows without a pause, so the speed is carried over.
        s.Ui.Drag(new Vector2(0, -300), new Vector2(0, -300 + flick), 6);
        float atRelease = s.Y;
        s.Ui.Release(new Vector2(0, -300 + flick));
        Assert.True(s.Scroll.Velocity > 1000f);

        s.Ui.Host.Step(10);
        Assert.True(s.Y > atRelease);   // keeps moving after the finger left
        // The limit of 600 frames turns a list that never stops into a failure instead of an
        // endless loop.
        Assert.True(s.Ui.Host.RunUntil(() => s.Scroll.Velocity == 0f, 60 * 10));
        float stopped = s.Y;
        s.Ui.Host.Step(60);
        Assert.Equal(stopped, s.Y);
        Assert.InRange(stopped, 0f, Range);
        if (flick > Range) Assert.Equal(Range, stopped, 1);
    }

    [Fact]
    public void A_press_stops_a_flick_and_dragging_a_row_does_not_click_it()
    {
        using var s = new ListScene(ScrollMovement.Elastic);
        int touched = 0;
        s.Scroll.Touched.AddListener(() => touched++);

        s.Ui.Press(new Vector2(0, -300));
        s.Ui.Drag(new Vector2(0, -300), new Vector2(0, 100), 6);
        s.Ui.Release(new Vector2(0, 100));
        s.Ui.Host.Step(5);
        Assert.True(s.Scroll.Velocity > 0f);

        s.Ui.Press(new Vector2(0, 0));           // catch the list
        Assert.Equal(0f, s.Scroll.Velocity);
        float caught = s.Y;
        s.Ui.Host.Step(10);
        Assert.Equal(caught, s.Y);
        s.Ui.Release(new Vector2(0, 0));
        // Both presses count as touches, the one that began the flick and the one that caught the
        // list. The single click below covers both gestures too, as the flick must not add one.
        Assert.Equal(2, touched);
        Assert.Single(s.Clicks);                  // a tap without movement is a click on the row

        s.Ui.Press(new Vector2(0, 0));
        s.Ui.Drag(new Vector2(0, 0), new Vector2(0, 60), 4);
        s.Ui.Release(new Vector2(0, 60));
        Assert.Single(s.Clicks);                  // the drag took the press away from the row
    }

    [Fact]
    public void The_wheel_scrolls_by_steps_within_the_ends_and_the_position_is_settable()
    {
        using var s = new ListScene(ScrollMovement.Elastic);
        s.Ui.Host.PointerMove(s.Ui.View(new Vector2(0, 0)));
        s.Ui.World.Input.FeedScroll(-2);          // towards the user: further down the list
        s.Ui.Host.Step();
        Assert.Equal(2 * s.Scroll.WheelStep, s.Y);
        // Five steps back from an offset of two would give minus three, so this shows that the
        // wheel stops at the start even with elastic movement.
        s.Ui.World.Input.FeedScroll(5);
        s.Ui.Host.Step();
        Assert.Equal(0f, s.Y);

        s.Content.AnchoredPosition = new Vector2(0, 1000);
        s.Ui.Host.Step(30);
        Assert.Equal(1000f, s.Y);
        // The viewport's top is at y 400, so a probe at y 350 with an offset of 1000 looks at
        // depth 1050, the centre of row 10.
        Assert.Equal("row 10", s.Ui.Events.Raycast(s.Ui.View(new Vector2(0, 350)))?.Name);
        // Depth 1400 lies between row 13, which ends at 1395, and row 14, which starts at 1405; x
        // 290 is also beyond the rows' half width of 280.
        Assert.Equal("viewport", s.Ui.Events.Raycast(s.Ui.View(new Vector2(290, 0)))?.Name); // between the rows
        // Depth 950 would be the centre of row 9, but y 450 is above the viewport's top edge at
        // 400.
        Assert.Null(s.Ui.Events.Raycast(s.Ui.View(new Vector2(0, 450))));                   // rows above the mask are cut
    }
}
