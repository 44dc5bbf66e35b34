/*
 * Checks the order in which a world's renderers are drawn and when a shape's cached picture is
 * replaced. Order reads the registry's sorted list afresh on each call, so each assertion shows
 * the effect of the changes just before it. Sorting order decides first and creation order breaks
 * ties; inactive objects and disabled renderers drop out.
 */
using System.Numerics;
using Tovik.Engine.Rendering;

namespace Tovik.Engine.Tests.Rendering;

public class RenderRegistryTests
{
    static string Order(HeadlessHost host) =>
        string.Join(" ", RenderRegistry.Of(host.World).Sorted.Select(r => r.GameObject.Name));

    [Fact]
    public void DrawOrderIsSortingOrderThenCreationAndFollowsChanges()
    {
        using var host = new HeadlessHost();
        SpriteRenderer Make(string name, int order)
        {
            var r = new GameObject(name).AddComponent<SpriteRenderer>();
            r.SortingOrder = order;
            return r;
        }
        var a = Make("a", 5);
        Make("b", 0);
        var c = Make("c", 5);
        Make("d", -1);
        Assert.Equal("d b a c", Order(host));

        // At 5, a came before c by creation; at 6 it must move behind it.
        a.SortingOrder = 6;
        Assert.Equal("d b c a", Order(host));

        c.GameObject.SetActive(false);
        a.Enabled = false;
        Assert.Equal("d b", Order(host));

        c.GameObject.SetActive(true); // back in its creation place, not at the end
        var e = Make("e", 5);
        Assert.Equal("d b c e", Order(host));
        e.GameObject.Destroy();
        // The order is read after a step, so what is pinned is that a destroyed object is gone by
        // the next step.
        host.Step();
        Assert.Equal("d b c", Order(host));
    }

    [Fact]
    public void AShapeRebuildsItsPictureOnlyAfterAChange()
    {
        using var host = new HeadlessHost();
        var shape = new GameObject("slab").AddComponent<ShapeRenderer>();
        shape.Size = new Vector2(4f, 1f);
        var first = shape.GetSprite();
        Assert.Same(first, shape.GetSprite());
        // The picture's box holds the slab plus its outline, with the pivot on the object.
        Assert.True(first.Min.X < -2f && first.Max.X > 2f && first.Min.Y < -0.5f && first.Max.Y > 0.5f);

        shape.SetPoints([new Vector2(0, 0), new Vector2(3, 0), new Vector2(0, 2)]);
        var second = shape.GetSprite();
        Assert.NotSame(first, second);
        // The old slab reached only half a unit up, so a top above 2 shows the box was measured
        // from the new points.
        Assert.True(second.Min.X < 0f && second.Max.X > 3f && second.Max.Y > 2f);
    }
}
