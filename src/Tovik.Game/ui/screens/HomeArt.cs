using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Ui;

/// <summary>
/// Pictures of the home and settings screens: a gear, the chapters map, a trophy, the crown and
/// banner of a full bar, the on/off pill switch and the knob of a slider.
/// </summary>
public static class HomeArt
{
    static readonly Vector2 Box = new(100f);
    const float Line = 7f;
    static Color Ink => HudColors.Outline;

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A cog wheel: settings.</summary>
    public static Sprite Gear => ArtCache.Get("icon gear", Box, art =>
    {
        var points = new List<Vector2>();
        for (int i = 0; i < 32; i++)
        {
            float r = (i % 4) < 2 ? 40f : 30f;
            points.Add(IconArt.Polar(r, i * 360f / 32f + 5.6f));
        }
        art.Polygon(points.ToArray()).Fill(Color.White).Outline(Ink, Line);
        art.Circle(Vector2.Zero, 13f).Fill(HudColors.Neutral).Outline(Ink, 6f);
    });

    /// <summary>A folded map with a dotted path and a flag: the chapters.</summary>
    public static Sprite Map => ArtCache.Get("icon map", Box, art =>
    {
        art.Polygon(V(-40f, 30f), V(-14f, 38f), V(14f, 30f), V(40f, 38f), V(40f, -30f), V(14f, -38f), V(-14f, -30f), V(-40f, -38f))
            .Fill(Color.White).Outline(Ink, Line);
        foreach (var (x, y) in new[] { (-26f, -20f), (-16f, -8f), (-6f, 2f), (6f, 8f) }) art.Circle(V(x, y), 4f).Fill(HudColors.Ribbon);
        art.RoundRect(V(18f, 10f), V(5f, 34f), 2f).Fill(Ink);
        art.Polygon(V(20f, 26f), V(38f, 19f), V(20f, 12f)).Fill(HudColors.Danger).Outline(Ink, 4f);
    });

    /// <summary>A gold cup: the levels reached.</summary>
    public static Sprite Trophy => ArtCache.Get("icon trophy", Box, art =>
    {
        art.Add(IconArt.Arc(V(-28f, 16f), 14f, 90f, 270f)).Stroke(HudColors.GoldLine, 9f);
        art.Add(IconArt.Arc(V(28f, 16f), 14f, -90f, 90f)).Stroke(HudColors.GoldLine, 9f);
        var cup = new ArtPath().MoveTo(-30f, 38f).LineTo(30f, 38f).CubicTo(V(30f, 0f), V(16f, -12f), V(0f, -14f))
            .CubicTo(V(-16f, -12f), V(-30f, 0f), V(-30f, 38f)).Close();
        art.Add(cup).Fill(Paint.Linear(V(0f, 38f), V(0f, -14f), HudColors.GoldLight, HudColors.Gold)).Outline(HudColors.GoldLine, 6f);
        art.RoundRect(V(0f, -24f), V(12f, 18f), 3f).Fill(HudColors.Gold).Outline(HudColors.GoldLine, 5f);
        art.RoundRect(V(0f, -38f), V(44f, 12f), 5f).Fill(HudColors.Gold).Outline(HudColors.GoldLine, 5f);
    });

    /// <summary>A little gold crown over a full bar.</summary>
    public static Sprite Crown => ArtCache.Get("crown", V(140f, 100f), art =>
    {
        art.Polygon(V(-56f, -30f), V(-62f, 30f), V(-30f, 4f), V(0f, 40f), V(30f, 4f), V(62f, 30f), V(56f, -30f))
            .Fill(Paint.Linear(V(0f, 40f), V(0f, -30f), HudColors.GoldLight, HudColors.Gold)).Outline(HudColors.GoldLine, 6f);
        foreach (var x in new[] { -32f, 0f, 32f }) art.Circle(V(x, -12f), 7f).Fill(HudColors.Danger).Outline(HudColors.GoldLine, 3f);
    });

    /// <summary>The "COMPLETE" banner under a full bar (its text is a label over it).</summary>
    public static Sprite Banner(Vector2 size) => HudArt.Ribbon(size);

    /// <summary>An on/off pill: green with the knob right, or grey with it left.</summary>
    public static Sprite Switch(bool on) => ArtCache.Get("switch " + on, V(180f, 100f), art =>
    {
        var pill = new RoundRectShape(Vector2.Zero, V(170f, 88f), 44f);
        art.Add(pill).Fill(on ? HudColors.Go : HudColors.Shade(HudColors.PanelShade, 0.85f)).Outline(Ink, 6f);
        art.Bands(new RoundRectShape(Vector2.Zero, V(158f, 76f), 38f), Color.White.WithAlpha(0.3f), 8f, Color.Black.WithAlpha(0.12f), 8f);
        art.Circle(V(on ? 41f : -41f, 0f), 32f).Fill(Color.White).Outline(Ink, 6f);
    });

    /// <summary>A slider's round knob.</summary>
    public static Sprite Knob => ArtCache.Get("slider knob", V(100f, 100f), art =>
    {
        art.Circle(Vector2.Zero, 42f).Fill(Paint.Linear(V(0f, 42f), V(0f, -42f), Color.White, HudColors.PanelShade)).Outline(Ink, 7f);
        art.Circle(Vector2.Zero, 14f).Fill(HudColors.Neutral);
    });

    /// <summary>A gold fill for the home bars (the ink bar's shape in gold).</summary>
    public static Sprite GoldFill(Vector2 size) => ArtCache.Get($"gold fill {size.X}x{size.Y}", size, art =>
    {
        var shape = new RoundRectShape(Vector2.Zero, size, size.Y * 0.5f);
        art.Add(shape).Fill(Paint.Linear(V(0f, size.Y * 0.5f), V(0f, -size.Y * 0.5f), HudColors.GoldLight, HudColors.Gold));
        art.Bands(shape, HudColors.Tint(HudColors.Gold, 0.6f), size.Y * 0.22f, HudColors.GoldLine, size.Y * 0.14f);
    });
}
