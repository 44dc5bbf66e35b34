/*
 * Feeds frames of box and hash pairs to a DamageGrid and checks which boxes it asks to have
 * repainted. The grid compares each frame with the one before, so every test makes its own grid
 * and its first frame only sets the baseline, unless that frame is itself under test. Frame hands
 * the pairs over in draw order, and Covers judges the answer by area, so most tests hold however
 * the grid splits its boxes. The last test records its frames through Gfx instead.
 */
using Tovik.Desktop.Rendering;

namespace Tovik.Desktop.Tests;

/// <summary>What the window repaints: everything that changed between two frames, and not the unchanged space between changes.</summary>
public class DamageGridTests
{
    const int W = 320, H = 640;

    /// <summary>
    /// Drawn first with the same hash in every frame, so it never counts as a change itself.
    /// </summary>
    static readonly (ClipBox Box, long Hash) Sky = (new ClipBox(0, 0, W, H), 1);

    // Runs one frame of drawn things through the grid and returns what it says to repaint.
    static List<ClipBox> Frame(DamageGrid grid, params (ClipBox Box, long Hash)[] drawn)
    {
        grid.Begin(W, H);
        foreach (var (box, hash) in drawn) grid.Add(box, hash);
        var boxes = new List<ClipBox>();
        grid.Damaged(boxes);
        return boxes;
    }

    /// <summary>
    /// Tests pixel by pixel, so several boxes may cover the area between them; right and bottom
    /// edges are exclusive.
    /// </summary>
    static bool Covers(List<ClipBox> boxes, ClipBox area) =>
        Enumerable.Range(area.X, area.Width).All(x => Enumerable.Range(area.Y, area.Height)
            .All(y => boxes.Any(b => x >= b.X && x < b.X + b.Width && y >= b.Y && y < b.Y + b.Height)));

    [Fact]
    public void The_first_frame_a_new_size_and_new_textures_repaint_everything_and_an_unchanged_frame_nothing()
    {
        var grid = new DamageGrid();
        var bee = (new ClipBox(40, 40, 20, 20), 7L);
        Assert.Equal([new ClipBox(0, 0, W, H)], Frame(grid, Sky, bee));
        Assert.Empty(Frame(grid, Sky, bee));
        // The drawn things stay the same, so only this call can cause the full repaint; the frame
        // after it must be empty again.
        grid.DamageAll();
        Assert.Equal([new ClipBox(0, 0, W, H)], Frame(grid, Sky, bee));
        Assert.Empty(Frame(grid, Sky, bee));
    }

    [Theory]
    [InlineData(10, 10, 7, 200, 300, 7)]   // moved: where it was and where it is
    [InlineData(10, 10, 7, 10, 10, 8)]     // changed colour or picture in place
    public void A_change_damages_where_the_thing_was_and_where_it_is(int x0, int y0, long hash0, int x1, int y1, long hash1)
    {
        var grid = new DamageGrid();
        Frame(grid, Sky, (new ClipBox(x0, y0, 24, 24), hash0));
        var boxes = Frame(grid, Sky, (new ClipBox(x1, y1, 24, 24), hash1));
        Assert.True(Covers(boxes, new ClipBox(x0, y0, 24, 24)));
        Assert.True(Covers(boxes, new ClipBox(x1, y1, 24, 24)));
    }

    [Fact]
    public void The_same_things_drawn_in_another_order_damage_where_they_overlap()
    {
        var grid = new DamageGrid();
        var a = (new ClipBox(100, 100, 40, 40), 3L);
        var b = (new ClipBox(120, 120, 40, 40), 4L);
        Frame(grid, Sky, a, b);
        var boxes = Frame(grid, Sky, b, a);
        // a spans 100 to 140 and b 120 to 160 each way, so they share 20 by 20 pixels from 120.
        // Boxes and hashes match in both frames; only the order differs.
        Assert.True(Covers(boxes, new ClipBox(120, 120, 20, 20)));
    }

    [Fact]
    public void Two_changes_far_apart_repaint_two_small_boxes_not_the_space_between()
    {
        var grid = new DamageGrid();
        var top = new ClipBox(10, 10, 30, 30);
        var bottom = new ClipBox(270, 590, 30, 30);
        Frame(grid, Sky, (top, 1), (bottom, 1));
        var boxes = Frame(grid, Sky, (top, 2), (bottom, 2));
        Assert.True(Covers(boxes, top) && Covers(boxes, bottom));
        // One box around both changes would be 290 by 610, or 176900 pixels, far over this limit
        // of 16384.
        Assert.True(boxes.Sum(b => b.Width * b.Height) <= 4 * 64 * 64, string.Join(", ", boxes));
        Assert.All(boxes, b => Assert.True(b.X + b.Width <= W && b.Y + b.Height <= H));
    }

    [Fact]
    public void A_texture_made_again_under_the_same_id_damages_where_it_is_drawn()
    {
        // A sprite rasterised again (a new size) often gets the id of a texture freed just before.
        var grid = new DamageGrid();
        var texture = new Raylib_cs.Texture2D { Id = 4321 };
        void Record()
        {
            Gfx.BeginFrame();
            Gfx.Quad(texture, new(200, 300), new(200, 340), new(240, 340), new(240, 300), 0, 0, 1, 1, Raylib_cs.Color.White);
            grid.Begin(W, H);
            Gfx.EndFrame(grid);
        }
        var boxes = new List<ClipBox>();
        Record();
        grid.Damaged(boxes);
        // The list still holds the first frame's boxes here, so the empty check also needs Damaged
        // to clear what it is given.
        Record();
        grid.Damaged(boxes);
        Assert.Empty(boxes);
        // The id and the quad stay the same, so this call alone must make the next frame differ.
        Gfx.TextureMade(texture.Id);
        Record();
        grid.Damaged(boxes);
        Assert.True(Covers(boxes, new ClipBox(200, 300, 40, 40)), string.Join(", ", boxes));
    }
}
