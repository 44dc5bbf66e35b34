using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Ui;

/// <summary>
/// Pictures of the chapter and level lists: the back arrow and the padlock (100 × 100 icons,
/// white with the dark outline) and the cards behind each chapter and level: cream when open,
/// a cool grey when locked, gold-rimmed for the current level.
/// </summary>
public static class LevelListArt
{
    static readonly Vector2 Box = new(100f);
    const float Line = 7f;
    static Color Ink => HudColors.Outline;

    static readonly Color LockedFill = Color.FromHex("#CFD6DE"), LockedShade = Color.FromHex("#AEB8C2"), LockedLine = Color.FromHex("#6F7B87");
    static readonly Color CurrentFill = Color.FromHex("#FFF1C4");

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>An arrow pointing left: back.</summary>
    public static Sprite Back => ArtCache.Get("icon back", Box, art =>
        art.Polygon(V(-38f, 0f), V(0f, 34f), V(0f, 14f), V(36f, 14f), V(36f, -14f), V(0f, -14f), V(0f, -34f))
            .Fill(Color.White).Outline(Ink, Line));

    /// <summary>A closed padlock: a steel shackle over a gold body with a keyhole.</summary>
    public static Sprite Lock => ArtCache.Get("icon lock", Box, art =>
    {
        var shackle = IconArt.Arc(V(0f, 8f), 22f, 0f, 180f);
        art.Add(shackle).Stroke(Ink, 14f + 2f * Line);
        art.Add(shackle).Stroke(HudColors.Shade(Color.White, 0.85f), 14f);
        art.RoundRect(V(0f, -18f), V(70f, 54f), 12f).Fill(Paint.Linear(V(0f, 9f), V(0f, -45f), HudColors.GoldLight, HudColors.Gold))
            .Outline(Ink, Line);
        art.Circle(V(0f, -12f), 7f).Fill(Ink);
        art.RoundRect(V(0f, -24f), V(6f, 16f), 3f).Fill(Ink);
    });

    /// <summary>The card behind a chapter or a level: cream (open), grey (locked) or pale gold with a gold rim (current); nine-sliced.</summary>
    public static Sprite Card(LevelCardKind kind) => ArtCache.Get("level card " + kind, V(160f, 160f), art =>
    {
        var (fill, shade, line) = kind switch
        {
            LevelCardKind.Locked => (LockedFill, LockedShade, LockedLine),
            LevelCardKind.Current => (CurrentFill, HudColors.PanelShade, HudColors.GoldLine),
            _ => (HudColors.Panel, HudColors.PanelShade, HudColors.PanelLine),
        };
        var shape = new RoundRectShape(Vector2.Zero, V(152f, 152f), 34f);
        art.Add(shape).Fill(fill);
        art.Bands(new RoundRectShape(Vector2.Zero, V(146f, 146f), 31f), Color.White.WithAlpha(0.8f), 7f, shade, 12f);
        art.Add(shape).Stroke(line, kind == LevelCardKind.Current ? 9f : 6f);
    }, border: 50f);

    /// <summary>A little flag on a pole: levels passed.</summary>
    public static Sprite Flag => ArtCache.Get("icon flag", Box, art =>
    {
        art.RoundRect(V(-24f, -4f), V(10f, 84f), 4f).Fill(HudColors.Shade(Color.White, 0.85f)).Outline(Ink, Line);
        art.Polygon(V(-19f, 36f), V(34f, 22f), V(-19f, 6f)).Fill(HudColors.Go).Outline(Ink, Line);
    });

    /// <summary>A bar's glossy fill in a colour (cut from the right as it shrinks).</summary>
    public static Sprite BarFill(Vector2 size, Color color) => ArtCache.Get($"list bar fill {size.X}x{size.Y} {color.ToHex()}", size, art =>
    {
        var shape = new RoundRectShape(Vector2.Zero, size, size.Y * 0.5f);
        art.Add(shape).Fill(Paint.Linear(V(0f, size.Y * 0.5f), V(0f, -size.Y * 0.5f), HudColors.Tint(color, 0.25f), HudColors.Shade(color, 0.9f)));
        art.Bands(shape, HudColors.Tint(color, 0.55f), size.Y * 0.22f, HudColors.Shade(color, 0.72f), size.Y * 0.14f);
    });

    /// <summary>The dark see-through veil over a locked picture, with rounded corners to match the frame.</summary>
    public static Sprite Veil => ArtCache.Get("level veil", V(100f, 100f), art =>
        art.RoundRect(Vector2.Zero, V(100f, 100f), 14f).Fill(HudColors.Backdrop.WithAlpha(0.45f)), border: 20f);

    /// <summary>The frame drawn over a preview picture: a rounded brown rim.</summary>
    public static Sprite Frame => ArtCache.Get("level frame", V(100f, 100f), art =>
        art.RoundRect(Vector2.Zero, V(94f, 94f), 14f).Stroke(HudColors.PanelLine, 6f), border: 22f);
}
