/*
 * Checks where FlowLayout puts children, how it shares out or fits sizes, and when it runs again.
 * Most tests fill a FlowScene container, run a frame so that the tree walk applies the layout, and
 * read boxes back from the container's top-left corner with y down. LayoutCount shows how many
 * passes a layout has made, which lets tests prove that idle frames cost none. A change shows in
 * the boxes only after the next walk, or after a direct call to LayoutNow.
 */
using System.Numerics;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Tests.Ui;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not overlap with
/// LabelTests, which shares the collection and measures allocations too.
/// </summary>
[Collection(QuietCollection.Name)]
public class FlowLayoutTests
{
    // Three children of their own sizes (100 × 50, 120 × 60 with a bottom-right pivot, 80 × 40) in a
    // 600 × 400 container padded 10 left, 20 top, 30 right, 40 bottom, spacing 15 across and 25 down.
    [Theory]
    [InlineData(FlowDirection.Row, FlowAlign.Start, FlowAlign.Start, 10f, 20f, 125f, 20f, 260f, 20f)]
    [InlineData(FlowDirection.Row, FlowAlign.Center, FlowAlign.Center, 125f, 165f, 240f, 160f, 375f, 170f)]
    [InlineData(FlowDirection.Row, FlowAlign.End, FlowAlign.End, 240f, 310f, 355f, 300f, 490f, 320f)]
    [InlineData(FlowDirection.Column, FlowAlign.Start, FlowAlign.Start, 10f, 20f, 10f, 95f, 10f, 180f)]
    [InlineData(FlowDirection.Column, FlowAlign.Center, FlowAlign.End, 240f, 160f, 230f, 235f, 250f, 320f)]
    // Grids of two columns: cells as large as the largest child, each child aligned in its cell too.
    [InlineData(FlowDirection.Grid, FlowAlign.Start, FlowAlign.Start, 10f, 20f, 145f, 20f, 10f, 105f)]
    [InlineData(FlowDirection.Grid, FlowAlign.Center, FlowAlign.Center, 172.5f, 122.5f, 297.5f, 117.5f, 182.5f, 212.5f)]
    [InlineData(FlowDirection.Grid, FlowAlign.End, FlowAlign.Start, 335f, 20f, 450f, 20f, 355f, 105f)]
    public void Children_line_up_inside_the_padding_with_spacing_and_alignment(FlowDirection direction, FlowAlign x, FlowAlign y,
        float ax, float ay, float bx, float by, float cx, float cy)
    {
        // Centred row: the children and gaps take 330 of the 560 inside the padding, so the first
        // starts at 10 + 230 / 2 = 125. Centred grid: two 120-wide cells and a gap take 255, so
        // the cells start at 10 + 305 / 2 = 162.5, and the 100-wide child sits 10 further in, at
        // 172.5.
        using var scene = new FlowScene();
        var a = scene.Child("a", 100, 50);
        var b = scene.Child("b", 120, 60);
        // The layout has to allow for the pivot when it positions a child, and must not rewrite
        // it, which the last assertion checks.
        b.Pivot = new Vector2(1, 0);
        var c = scene.Child("c", 80, 40);
        var flow = scene.Container.GameObject.AddComponent<FlowLayout>();
        flow.Direction = direction;
        // Set for every direction, but the row and column cases expect all three children in one
        // line regardless.
        flow.Columns = 2;
        flow.Spacing = new Vector2(15, 25);
        flow.Padding = new UiPadding(left: 10, top: 20, right: 30, bottom: 40);
        flow.Aligned(x, y);
        scene.Frame();

        Assert.Equal((ax, ay, 100f, 50f), scene.Box(a));
        Assert.Equal((bx, by, 120f, 60f), scene.Box(b));
        Assert.Equal((cx, cy, 80f, 40f), scene.Box(c));
        Assert.Equal(new Vector2(1, 0), b.Pivot);
    }

    [Fact]
    public void Stretched_children_share_the_free_space_by_weight_and_shrink_with_the_container()
    {
        using var scene = new FlowScene();
        // Under stretching, a child without a layout element counts as preferred 0 and weight 1:
        // its own width of 10 plays no part, and it ends up 105 wide.
        var plain = scene.Child("plain", 10, 10);
        var preferred = scene.Child("preferred", 10, 10);
        LayoutElement.On(preferred).Preferred(100f);
        var heavy = scene.Child("heavy", 10, 10);
        LayoutElement.On(heavy).Flexible(2f);
        var rigid = scene.Child("rigid", 50, 10);
        // Weight 0 keeps the child's own 50 across. Only the width was given, so its height still
        // stretches with the others.
        LayoutElement.On(rigid).Flexible(0f);
        FlowLayout.Row(scene.Container, spacing: 10).Sized(FlowSizing.Stretch, FlowSizing.Stretch);
        // Same order as the pairs in the expected arrays: child i has its left at 2i and its width
        // at 2i + 1.
        var children = new[] { plain, preferred, heavy, rigid };

        // At 600 wide, 600 − 150 of preferred and own sizes − 30 of spacing leaves 420: 105 a weight.
        // Shrunk to 300, 120 is left: 30 a weight (a pass never feeds its own sizes back in).
        (Vector2 Size, float[] LeftsAndWidths)[] steps =
        [
            (new Vector2(600, 400), [0, 105, 115, 205, 330, 210, 550, 50]),
            (new Vector2(300, 200), [0, 30, 40, 130, 180, 60, 250, 50]),
        ];
        foreach (var (size, expected) in steps)
        {
            scene.Container.SizeDelta = size;
            scene.Frame();
            for (int i = 0; i < children.Length; i++)
                Assert.Equal((expected[2 * i], 0f, expected[2 * i + 1], size.Y), scene.Box(children[i]));
        }
    }

    [Fact]
    public void A_flexible_child_takes_what_fixed_neighbours_leave()
    {
        using var scene = new FlowScene();
        var top = scene.Child("top", 100, 50);
        var middle = scene.Child("middle", 200, 999);
        // Null leaves the width unweighted, so the child stays 200 wide. The height weight
        // replaces its own 999 with what is left: 400 − 50 − 50 − 2 × 10 = 280.
        LayoutElement.On(middle).Flexible(null, 1f);
        var bottom = scene.Child("bottom", 100, 50);
        FlowLayout.Column(scene.Container, spacing: 10);
        scene.Frame();

        Assert.Equal((0f, 0f, 100f, 50f), scene.Box(top));
        Assert.Equal((0f, 60f, 200f, 280f), scene.Box(middle));
        Assert.Equal((0f, 350f, 100f, 50f), scene.Box(bottom));
    }

    [Fact]
    public void The_layout_follows_every_change_to_its_children_and_its_size_and_only_then()
    {
        using var scene = new FlowScene();
        var a = scene.Child("a", 100, 50);
        var b = scene.Child("b", 100, 50);
        var c = scene.Child("c", 100, 50);
        var badge = scene.Child("badge", 30, 30);
        // An ignored child takes no space and is neither moved nor resized; the last two
        // assertions check it after all the changes.
        LayoutElement.On(badge).IgnoreLayout = true;
        badge.AnchoredPosition = new Vector2(123, 45);
        var flow = FlowLayout.Column(scene.Container, spacing: 10).Aligned(FlowAlign.Center, FlowAlign.Start);
        scene.Frame();
        float[] Tops() => [scene.Box(a).Y, scene.Box(b).Y, scene.Box(c).Y];
        Assert.Equal([0f, 60f, 120f], Tops());
        Assert.Equal(250f, scene.Box(a).X);
        // Baseline taken once the first layout has settled, so the count at the end covers only
        // the changes made below.
        int passes = flow.LayoutCount;

        scene.Frame();
        scene.Frame();
        Assert.Equal(passes, flow.LayoutCount);

        b.GameObject.SetActive(false);          // hidden: no space
        scene.Frame();
        Assert.Equal(60f, scene.Box(c).Y);
        b.GameObject.SetActive(true);
        scene.Frame();
        Assert.Equal([0f, 60f, 120f], Tops());

        a.SizeDelta = new Vector2(100, 70);     // resized
        scene.Frame();
        Assert.Equal([0f, 80f, 140f], Tops());

        var d = scene.Child("d", 100, 50);      // added
        scene.Frame();
        Assert.Equal(200f, scene.Box(d).Y);

        // The order is now c, a, b, d. With a at 70 high, the tops are 0, 60, 140 and 200.
        c.Transform.SetSiblingIndex(0);         // moved first
        scene.Frame();
        Assert.Equal([60f, 140f, 0f], Tops());
        Assert.Equal(200f, scene.Box(d).Y);

        b.GameObject.Destroy();                 // gone at the end of the frame; the painter's walk closes the gap
        scene.Frame();
        Assert.Equal(140f, scene.Box(d).Y);

        scene.Container.SizeDelta = new Vector2(800, 400);
        scene.Frame();
        Assert.Equal(350f, scene.Box(a).X);

        // One pass for each change: hide, show, resize, add, move, destroy and the container's new
        // size. The two idle frames added none.
        Assert.Equal(passes + 7, flow.LayoutCount);
        Assert.Equal(new Vector2(123, 45), badge.AnchoredPosition);
        Assert.Equal(new Vector2(30, 30), badge.Size);
    }

    [Fact]
    public void Nested_containers_fit_their_content_and_pass_a_change_up_in_the_same_frame()
    {
        using var scene = new FlowScene(new Vector2(600, 100));
        var column = scene.Container;
        column.Pivot = new Vector2(0.5f, 1);    // grows downwards from a fixed top edge
        // Read after the pivot is set and before the first layout, as the fixed edge that the
        // grown column is compared with.
        float topEdge = column.CanvasBounds.Y + column.CanvasBounds.Height;
        FlowLayout.Column(column, spacing: 10).Padded(20).Sized(FlowSizing.Stretch, FlowSizing.FitContent);
        var title = scene.Child("title", 0, 100);
        var row = scene.Child("row", 0, 0);
        FlowLayout.Row(row, spacing: 10).Padded(5).Sized(FlowSizing.FitContent, FlowSizing.FitContent);
        var cells = new[] { scene.Child("r1", 100, 50, row), scene.Child("r2", 100, 50, row), scene.Child("r3", 100, 50, row) };
        var footer = scene.Child("footer", 0, 50);
        scene.Frame();

        Assert.Equal((20f, 20f, 560f, 100f), scene.Box(title));
        // Three cells, two gaps and the padding make 300 + 20 + 10 = 330 across. The column then
        // adds up to 20 + 100 + 10 + 60 + 10 + 50 + 20 = 270.
        Assert.Equal((20f, 130f, 330f, 60f), scene.Box(row));     // a fitting child is not stretched
        Assert.Equal((225f, 5f, 100f, 50f), FlowScene.Box(cells[2], row));
        Assert.Equal((20f, 200f, 560f, 50f), scene.Box(footer));
        Assert.Equal(270f, column.Size.Y);
        Assert.Equal(topEdge, column.CanvasBounds.Y + column.CanvasBounds.Height, 2);

        // The fourth cell widens the row to 440 and the taller one raises it from 60 to 90. Those
        // 30 units must also reach the footer and the column's height, so the inner size has to be
        // settled before the outer layout uses it.
        scene.Child("r4", 100, 50, row);
        cells[1].SizeDelta = new Vector2(100, 80);
        scene.Ui.Host.Step();                    // one walk, at the end of the frame: no frame of lag
        Assert.Equal((20f, 130f, 440f, 90f), scene.Box(row));
        Assert.Equal((20f, 230f, 560f, 50f), scene.Box(footer));
        Assert.Equal(300f, column.Size.Y);
    }

    [Fact]
    public void A_stretched_grid_shares_its_width_among_the_columns_and_fits_its_height_to_the_rows()
    {
        using var scene = new FlowScene(new Vector2(620, 50));
        FlowLayout.Grid(scene.Container, columns: 3, spacing: new Vector2(15, 20)).Padded(10).Sized(FlowSizing.Stretch, FlowSizing.FitContent);
        var cells = Enumerable.Range(0, 5).Select(i => scene.Child($"cell{i}", 40, 100)).ToArray();
        scene.Frame();

        // Each column gets (620 − 20 − 2 × 15) / 3 = 190, so columns are 205 apart and rows 120.
        // The integer i / 3 is worked out before the multiplication: cell 4 lands at (215, 130).
        for (int i = 0; i < cells.Length; i++)
            Assert.Equal((10f + i % 3 * 205f, 10f + i / 3 * 120f, 190f, 100f), scene.Box(cells[i]));
        Assert.Equal(240f, scene.Container.Size.Y);

        // Hiding both cells of the second row removes the row and its gap, leaving 10 + 100 + 10 =
        // 120.
        cells[3].GameObject.SetActive(false);
        cells[4].GameObject.SetActive(false);
        scene.Frame();
        Assert.Equal(120f, scene.Container.Size.Y);
        Assert.Equal((215f, 10f, 190f, 100f), scene.Box(cells[1]));
    }

    [Fact]
    public void Laying_out_allocates_nothing_once_warm_whether_or_not_anything_changed()
    {
        using var scene = new FlowScene();
        var column = FlowLayout.Column(scene.Container, spacing: 10).Sized(FlowSizing.Stretch, FlowSizing.FitContent);
        var row = scene.Child("row", 0, 0);
        FlowLayout.Row(row, spacing: 5).Sized(FlowSizing.FitContent, FlowSizing.FitContent);
        var cell = scene.Child("cell", 40, 40, row);
        scene.Child("cell2", 40, 40, row);
        var grid = scene.Child("grid", 0, 300);
        FlowLayout.Grid(grid, columns: 4).Sized(FlowSizing.Stretch, FlowSizing.Stretch);
        for (int i = 0; i < 8; i++) LayoutElement.On(scene.Child($"g{i}", 10, 10, grid)).Preferred(50f, 50f);
        // Warm both measured sequences once, whole: what the process makes on first use is not a cost of laying out.
        for (int i = 0; i < 120; i++) scene.Frame();
        for (int i = 0; i < 120; i++)
        {
            cell.SizeDelta = new Vector2(40, 40 + i % 2 * 20);
            scene.Frame();
        }
        int passes = column.LayoutCount;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) scene.Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(passes, column.LayoutCount);

        // Read afresh, because the assertions above may allocate.
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            // The height alternates between 40 and 60. The warm-up ended on 60 and this loop
            // starts at 40, so even the first frame is a change and the column makes exactly 120
            // passes.
            cell.SizeDelta = new Vector2(40, 40 + i % 2 * 20);
            scene.Frame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(passes + 120, column.LayoutCount);
    }

    [Fact]
    public void Layout_now_places_a_tree_built_inactive_before_any_walk()
    {
        using var scene = new FlowScene();
        scene.Container.GameObject.SetActive(false);
        FlowLayout.Column(scene.Container, spacing: 10);
        var inner = scene.Child("inner", 0, 0);
        FlowLayout.Row(inner, spacing: 10).Sized(FlowSizing.FitContent, FlowSizing.FitContent);
        scene.Child("x", 100, 50, inner);
        var y = scene.Child("y", 100, 50, inner);
        var after = scene.Child("after", 100, 50);

        // One call must size the inner row before the outer column uses it. With the row still at
        // its initial height of 0, the last child would sit at 10 instead of 60.
        scene.Container.GetComponent<FlowLayout>()!.LayoutNow();
        Assert.Equal((110f, 0f, 100f, 50f), FlowScene.Box(y, inner));
        Assert.Equal((0f, 60f, 100f, 50f), scene.Box(after));
    }
}
