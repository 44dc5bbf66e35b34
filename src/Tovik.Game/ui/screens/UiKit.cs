using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>Small helpers that build interface objects in code: rectangles, images, labels and buttons.</summary>
public static class UiKit
{
    /// <summary>A new child with a rectangle anchored at one point of its parent (0..1 each way), pivot, offset and size in reference units.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size) =>
        Place(Node(name, parent), anchor, pivot, position, size);

    /// <summary>A new child object with a bare rectangle (placed later).</summary>
    public static RectTransform Node(string name, Transform parent)
    {
        var go = new GameObject(name, parent) { Layer = parent.GameObject.Layer };
        return go.AddComponent<RectTransform>();
    }

    /// <summary>Anchors a rectangle at one point of its parent with a pivot, an offset and a size.</summary>
    public static RectTransform Place(RectTransform r, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        r.SetAnchors(anchor, anchor, pivot);
        r.SizeDelta = size;
        r.AnchoredPosition = position;
        return r;
    }

    /// <summary>Makes a rectangle cover its parent, less an inset on every side.</summary>
    public static RectTransform Fill(RectTransform r, float inset = 0f)
    {
        r.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0.5f));
        r.SizeDelta = new Vector2(-2f * inset);
        r.AnchoredPosition = Vector2.Zero;
        return r;
    }

    /// <summary>A new child centred in its parent.</summary>
    public static RectTransform Centered(string name, Transform parent, Vector2 size, Vector2 offset = default) =>
        Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), offset, size);

    /// <summary>A new child covering its parent, less an inset on every side.</summary>
    public static RectTransform Stretch(string name, Transform parent, float inset = 0f) => Fill(Node(name, parent), inset);

    /// <summary>A new child for a flow layout to place: a rectangle of this size, anchored wherever the layout puts it.</summary>
    public static RectTransform Sized(string name, Transform parent, Vector2 size)
    {
        var r = Node(name, parent);
        r.SizeDelta = size;
        return r;
    }

    /// <summary>An empty child that takes the free space of the row or column it is in (pushes its neighbours apart).</summary>
    public static RectTransform Spacer(Transform parent)
    {
        var r = Sized("Gap", parent, Vector2.Zero);
        LayoutElement.On(r).Flexible(1f, 1f);
        return r;
    }

    /// <summary>Puts an image on a rectangle: sprite art (aspect kept when asked) or a plain colour. Decorations let the pointer through.</summary>
    public static Image Image(RectTransform rect, Sprite? sprite, Color? color = null, bool raycast = false, bool keepAspect = false)
    {
        return Style(rect.GameObject.AddComponent<Image>(), sprite, color, raycast, keepAspect);
    }

    /// <summary>Sets an image's art, colour, pointer use and aspect.</summary>
    public static Image Style(Image image, Sprite? sprite, Color? color = null, bool raycast = false, bool keepAspect = false)
    {
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = raycast;
        image.PreserveAspect = keepAspect;
        return image;
    }

    /// <summary>A child holding only a picture, centred in its parent.</summary>
    public static Image Picture(string name, Transform parent, Sprite sprite, Vector2 size, Vector2 offset = default) =>
        Image(Centered(name, parent, size, offset), sprite, keepAspect: true);

    /// <summary>A label filling its rectangle: white with a dark outline unless told otherwise.</summary>
    public static Label Label(RectTransform rect, string text, float size, Color? color = null, float outline = 0f,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Style(rect.GameObject.AddComponent<Label>(), size, color, outline, alignment);
        label.Text = text;
        return label;
    }

    /// <summary>Sets a label's size, colour, outline and alignment (best fit on one line); the text stays.</summary>
    public static Label Style(Label label, float size, Color? color = null, float outline = 0f, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        label.FontSize = size;
        label.Color = color ?? Color.White;
        label.OutlineWidth = outline;
        label.OutlineColor = HudColors.Outline;
        label.Alignment = alignment;
        label.BestFit = true;
        label.MinFontSize = size * 0.5f;
        label.Wrap = false;
        return label;
    }

    /// <summary>Makes a rectangle a button with a squash on press, a grey look while off and a click that runs action.</summary>
    public static Button Button(RectTransform rect, Action action, params Image[] faces)
    {
        var button = Style(rect.GameObject.AddComponent<Button>());
        button.OnClick.AddListener(action);
        var look = rect.GameObject.AddComponent<ButtonLook>();
        look.faces = faces;
        return button;
    }

    /// <summary>The buttons' press feel: a squash about the centre.</summary>
    public static Button Style(Button button)
    {
        button.Transition = ButtonTransition.Scale;
        button.PressedScale = 0.9f;
        return button;
    }
}
