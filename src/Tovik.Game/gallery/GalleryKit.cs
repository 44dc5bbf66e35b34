using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Gallery;

/// <summary>
/// Small builders for the gallery's interface objects. Positions are in reference pixels from
/// the parent's top-left corner, y down (the way a layout reads), converted to anchors at the
/// parent's top-left.
/// </summary>
public static class GalleryKit
{
    /// <summary>The label sizes of the house style: titles, buttons, labels.</summary>
    public const float TitleSize = 90f, ButtonTextSize = 60f, LabelSize = 44f;

    /// <summary>A rectangle with its top-left corner at (x, y) below and right of the parent's top-left.</summary>
    public static RectTransform Box(string name, Transform parent, float x, float y, float width, float height)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, -y);
        return rect;
    }

    /// <summary>A rectangle centred at (x, y) from the parent's top-left, y down; scale and pops turn about its centre.</summary>
    public static RectTransform Centered(string name, Transform parent, float x, float y, float width, float height)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f));
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, -y);
        return rect;
    }

    /// <summary>Stretches a rectangle over its whole parent, inset by a margin.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0.5f));
        rect.SizeDelta = new Vector2(-2f * inset);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>Puts an image of a sprite on a rectangle's object.</summary>
    public static Image Picture(RectTransform rect, Sprite? sprite, Color? color = null, bool hits = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = hits;
        return image;
    }

    /// <summary>Puts a label on a rectangle's object; an outline width of 0 draws none.</summary>
    public static Label Text(RectTransform rect, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter,
        float outline = 0f, Color? outlineColor = null)
    {
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.OutlineWidth = outline;
        if (outlineColor is { } c) label.OutlineColor = c;
        return label;
    }

    /// <summary>White text with a dark outline of the button's tone, as on every coloured button.</summary>
    public static Label ButtonText(RectTransform rect, string text, GalleryTone tone, float size = ButtonTextSize)
    {
        var label = Text(rect, text, size, Color.White, TextAnchor.MiddleCenter, 5f, GalleryPalette.Outline(tone));
        label.BestFit = true;
        label.MinFontSize = 26f;
        label.Wrap = false;
        return label;
    }

    /// <summary>A cream card with a soft shadow, its top-left at (x, y).</summary>
    public static RectTransform Card(GalleryArt art, Transform parent, string name, float x, float y, float width, float height)
    {
        var card = Box(name, parent, x, y, width, height);
        var image = Picture(card, art.Panel, hits: true);
        image.DropShadow = true;
        return card;
    }

    /// <summary>A card's heading: brown text at the card's top-left, with a small gold star before it.</summary>
    public static Label Heading(GalleryArt art, RectTransform card, string text)
    {
        Picture(Centered("Heading Star", card.Transform, 62f, 62f, 52f, 52f), art.Star);
        return Text(Box("Heading", card.Transform, 100f, 26f, card.Size.X - 130f, 72f), text, ButtonTextSize, GalleryPalette.Brown, TextAnchor.MiddleLeft);
    }
}
