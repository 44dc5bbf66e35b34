/*
 * Builds a small rig of Image parts under a canvas and checks that it poses, swaps sprites and
 * hides parts as a rig of world sprites would. Part makes the pieces, nested body, head, tongue,
 * and AssertWhereTheWorldPutsIt compares the place the interface draws one at with its place in
 * the transform tree. The host steps a 60th of a second a frame.
 */
using System.Numerics;
using Tovik.Engine.Animation;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Tests.Animation;

public class RigInInterfaceTests
{
    /// <summary>
    /// The two bodies differ in size but share a pivot, so swapping them changes the rect's size
    /// without moving its pivot.
    /// </summary>
    static readonly Sprite Body = new("body", new Vector2(2f, 1f), new Vector2(0.5f, 0f));
    static readonly Sprite BigBody = new("big body", new Vector2(3f, 2f), new Vector2(0.5f, 0f));
    static readonly Sprite Head = new("head", Vector2.One);

    [Fact]
    public void Image_parts_sit_turn_and_swap_like_sprites_and_the_layout_never_moves_them()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var preview = new GameObject("preview", canvas.Transform).AddComponent<RectTransform>();
        preview.SizeDelta = new Vector2(400f);
        var root = new GameObject("hero", preview.Transform);
        root.AddComponent<RectTransform>();
        // The root carries the scale from world to interface units, so part offsets and sprite
        // sizes below it stay in world units.
        root.Transform.LocalScale = new Vector2(Image.ReferenceUnitsPerWorldUnit);
        var body = Part("body", root, Vector2.Zero, Body);
        var head = Part("head", body.GameObject, new Vector2(0.8f, 0.9f), Head);
        var tongue = Part("tongue", head.GameObject, new Vector2(0.3f, -0.2f), null);
        var rig = root.AddComponent<RigAnimation>();
        rig.Data = new RigData()
            .Animation("spin", 1f, a => a.Part("body", p => p.Rotate(0f, 0f).Rotate(1f, 360f)))
            .Animation("grow", 1f, a => a
                .Part("body", p => p.Swap(0f, BigBody))
                .Part("tongue", p => p.Swap(0.25f, Head).Swap(0f, null)));
        rig.StartAnimation = "spin";
        host.Step(16); // built on its first frame, where the start animation shows its first pose

        // The first of the 16 frames shows time 0; the other 15 advance 0.25 s, a quarter of the
        // 360 degree turn.
        Assert.Equal(90f, body.Transform.LocalRotation, 3);
        Assert.Equal((new Vector2(1f), new Vector2(0.5f, 0f)), (head.Rect.Size, body.Rect.Pivot));
        Assert.False(head.RaycastTarget);
        Assert.False(tongue.Enabled); // no sprite: hidden, not a plain rectangle
        AssertWhereTheWorldPutsIt(head);

        // Plays on track 1 over the spin on track 0. Its keys at time 0 apply at once, so the
        // checks that follow need no step.
        rig.SetAnimation(1, "grow", false);
        Assert.Equal(new Vector2(3f, 2f), body.Rect.Size);
        AssertWhereTheWorldPutsIt(head);
        Assert.Equal(new Vector2(0.8f, 0.9f), head.Transform.LocalPosition); // laid out again, the parent's new size does not shift it
        // The tongue's keys were added out of time order, 0.25 before 0; the null at 0 still comes
        // first and holds until 15 frames reach 0.25 s.
        Assert.False(tongue.Enabled);
        host.Step(15);
        Assert.True(tongue.Enabled);
        Assert.Same(Head, tongue.Sprite);
        AssertWhereTheWorldPutsIt(tongue);
    }

    static Image Part(string name, GameObject parent, Vector2 at, Sprite? sprite)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = at;
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    // The interface draws a part where the transform tree says a world sprite would be.
    static void AssertWhereTheWorldPutsIt(Image part)
    {
        var drawn = part.Rect.CanvasMatrix.Translation;
        var world = part.Transform.Position;
        Assert.Equal(world.X, drawn.X, 2);
        Assert.Equal(world.Y, drawn.Y, 2);
    }
}
