using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Ui;

/// <summary>The HUD's pictures: the ink bar, its star markers, the pencil, the clock and the cream panels.</summary>
public static class HudArt
{
    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A cream panel with the brown outline, a light top band and a shaded bottom band; nine-sliced to any size.</summary>
    public static Sprite Panel => ArtCache.Get("panel", V(160f, 160f), art =>
    {
        var shape = new RoundRectShape(Vector2.Zero, V(154f, 154f), 40f);
        art.Add(shape).Fill(HudColors.Panel);
        art.Bands(new RoundRectShape(Vector2.Zero, V(148f, 148f), 37f), Color.White, 8f, HudColors.PanelShade, 12f);
        art.Add(shape).Stroke(HudColors.PanelLine, 6f);
    }, border: 56f);

    /// <summary>The ink bar's frame: a cream capsule with a sunken track.</summary>
    public static Sprite BarFrame(Vector2 size) => ArtCache.Get($"bar frame {size.X}x{size.Y}", size, art =>
    {
        var outer = new RoundRectShape(Vector2.Zero, size - V(6f, 6f), size.Y * 0.5f);
        art.Add(outer).Fill(HudColors.Panel).Outline(HudColors.PanelLine, 6f);
        var track = new RoundRectShape(Vector2.Zero, size - V(26f, 26f), (size.Y - 26f) * 0.5f);
        art.Add(track).Fill(HudColors.Shade(HudColors.PanelShade, 0.94f));
        art.Bands(track, HudColors.Shade(HudColors.PanelShade, 0.82f), 6f, Color.White, 0f);
    });

    /// <summary>The ink itself: a glossy capsule that the bar cuts from the right as ink is used.</summary>
    public static Sprite BarFill(Vector2 size) => ArtCache.Get($"bar fill {size.X}x{size.Y}", size, art =>
    {
        var shape = new RoundRectShape(Vector2.Zero, size, size.Y * 0.5f);
        art.Add(shape).Fill(Paint.Linear(V(0f, size.Y * 0.5f), V(0f, -size.Y * 0.5f), HudColors.Tint(HudColors.InkFill, 0.2f),
            HudColors.Shade(HudColors.InkFill, 0.85f)));
        art.Bands(shape, HudColors.Tint(HudColors.InkFill, 0.55f), size.Y * 0.22f, HudColors.Shade(HudColors.InkFill, 0.7f), size.Y * 0.14f);
    });

    /// <summary>A band border on the bar: a short brown peg with rounded ends.</summary>
    public static Sprite Separator => ArtCache.Get("bar separator", V(16f, 60f), art =>
        art.RoundRect(Vector2.Zero, V(10f, 54f), 5f).Fill(HudColors.PanelLine).Outline(HudColors.Panel, 3f));

    /// <summary>A gold star with its outline, a light band on top and a shine.</summary>
    public static Sprite Star => ArtCache.Get("star gold", V(100f, 100f), art =>
    {
        var star = StarShape(46f, 0.5f, V(0f, -4f));
        art.Add(star).Fill(Paint.Linear(V(0f, 44f), V(0f, -44f), HudColors.GoldLight, HudColors.Gold)).Outline(HudColors.GoldLine, 7f);
        art.Bands(StarShape(42f, 0.5f, V(0f, -4f)), HudColors.Tint(HudColors.Gold, 0.55f), 6f, HudColors.Shade(HudColors.Gold, 0.9f), 7f);
        art.Ellipse(V(-10f, 12f), V(5f, 9f), -30f).Fill(Color.White).Alpha(0.85f);
    });

    /// <summary>The place of a star that has gone out: a flat, sunken star.</summary>
    public static Sprite StarSlot => ArtCache.Get("star slot", V(100f, 100f), art =>
        art.Add(StarShape(42f, 0.5f, V(0f, -4f))).Fill(HudColors.EmptyStar).Outline(HudColors.EmptyStarLine, 6f));

    /// <summary>A soft golden glow (behind a star).</summary>
    public static Sprite Glow => ArtCache.Get("glow", V(100f, 100f), art =>
    {
        art.Circle(Vector2.Zero, 50f).Fill(Paint.Radial(Vector2.Zero, 50f, HudColors.GoldLight.WithAlpha(0.9f), HudColors.Gold.WithAlpha(0f)));
        var rays = new List<ArtShape>();
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f + 22.5f;
            rays.Add(new PolygonShape([IconArt.Polar(14f, a - 9f), IconArt.Polar(48f, a), IconArt.Polar(14f, a + 9f)]));
        }
        art.Add(new CompoundShape(rays)).Fill(Paint.Radial(Vector2.Zero, 48f, Color.White.WithAlpha(0.7f), HudColors.Gold.WithAlpha(0f)));
    });

    /// <summary>A yellow pencil lying at an angle, the ink bar's sign.</summary>
    public static Sprite Pencil => ArtCache.Get("pencil", V(120f, 120f), art =>
    {
        const float angle = -40f;
        Vector2 R(float x, float y)
        {
            float c = MathF.Cos(angle * Mathf.Deg2Rad), s = MathF.Sin(angle * Mathf.Deg2Rad);
            return V(x * c - y * s, x * s + y * c);
        }
        PolygonShape Quad(float x0, float x1, float h) => new([R(x0, -h), R(x1, -h), R(x1, h), R(x0, h)]);
        const float h = 17f;
        art.Add(Quad(-54f, -36f, h)).Fill(Color.FromHex("#FF8A9A")).Outline(HudColors.Outline, 6f);
        art.Add(Quad(-38f, -26f, h)).Fill(Color.FromHex("#B0BEC5")).Outline(HudColors.Outline, 6f);
        art.Add(Quad(-26f, 24f, h)).Fill(HudColors.Gold).Outline(HudColors.Outline, 6f);
        art.Add(Quad(-26f, 24f, h * 0.33f)).Fill(HudColors.Shade(HudColors.Gold, 0.86f));
        art.Add(new PolygonShape([R(24f, -h), R(54f, 0f), R(24f, h)])).Fill(Color.FromHex("#F6D3A6")).Outline(HudColors.Outline, 6f);
        art.Add(new PolygonShape([R(43f, -h * 0.37f), R(54f, 0f), R(43f, h * 0.37f)])).Fill(HudColors.Ink);
    });

    /// <summary>The stopwatch case behind the dial: a cream face, a brown rim, a crown and a side button.</summary>
    public static Sprite ClockBack => ArtCache.Get("clock back", V(200f, 220f), art =>
    {
        art.RoundRect(V(0f, 96f), V(40f, 22f), 6f).Fill(HudColors.Shade(HudColors.Danger, 0.95f)).Outline(HudColors.Outline, 6f);
        art.RoundRect(V(0f, 84f), V(18f, 18f), 3f).Fill(HudColors.PanelLine).Outline(HudColors.Outline, 5f);
        art.Ellipse(V(64f, 70f), V(14f, 9f), 40f).Fill(HudColors.Shade(HudColors.Danger, 0.95f)).Outline(HudColors.Outline, 5f);
        art.Circle(V(0f, -10f), 94f).Fill(HudColors.Panel).Outline(HudColors.Outline, 6f);
        art.Bands(new EllipseShape(V(0f, -10f), V(90f, 90f)), Color.White, 6f, HudColors.PanelShade, 8f);
    });

    /// <summary>The little cream cap in the middle of the dial that carries the number.</summary>
    public static Sprite ClockCap => ArtCache.Get("clock cap", V(120f, 120f), art =>
    {
        art.Circle(Vector2.Zero, 56f).Fill(HudColors.Panel).Outline(HudColors.PanelLine, 5f);
        var ticks = new List<ArtShape>();
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f;
            ticks.Add(new ArtPath().MoveTo(IconArt.Polar(47f, a)).LineTo(IconArt.Polar(i % 3 == 0 ? 40f : 43f, a)));
        }
        art.Add(new CompoundShape(ticks)).Stroke(HudColors.EmptyStarLine, 4f);
    });

    /// <summary>The dial's coloured sweep: a full disc that the countdown empties as a pie.</summary>
    public static Sprite ClockSweep => ArtCache.Get("clock sweep", V(200f, 200f), art =>
    {
        var disc = new EllipseShape(Vector2.Zero, V(100f, 100f));
        art.Add(disc).Fill(Paint.Radial(V(-20f, 30f), 120f, HudColors.Tint(HudColors.Go, 0.3f), HudColors.Shade(HudColors.Go, 0.9f)));
    });

    /// <summary>An orange title ribbon with folded tails, for the top edge of a panel.</summary>
    public static Sprite Ribbon(Vector2 size) => ArtCache.Get($"ribbon {size.X}x{size.Y}", size, art =>
    {
        float w = size.X * 0.5f - 4f, h = size.Y * 0.5f - 4f, tail = size.X * 0.1f;
        var dark = HudColors.Shade(HudColors.Ribbon, 0.72f);
        art.Polygon(V(-w, -h + 10f), V(-w + tail * 1.4f, -h + 10f), V(-w + tail * 1.4f, h - 34f), V(-w, h - 34f), V(-w + tail * 0.55f, -h * 0.1f - 12f))
            .Fill(dark).Outline(HudColors.Outline, 6f);
        art.Polygon(V(w, -h + 10f), V(w - tail * 1.4f, -h + 10f), V(w - tail * 1.4f, h - 34f), V(w, h - 34f), V(w - tail * 0.55f, -h * 0.1f - 12f))
            .Fill(dark).Outline(HudColors.Outline, 6f);
        var band = new ArtPath().MoveTo(-w + tail, -h + 28f).QuadTo(V(0f, -h + 8f), V(w - tail, -h + 28f)).LineTo(w - tail, h)
            .QuadTo(V(0f, h - 20f), V(-w + tail, h)).Close();
        art.Add(band).Fill(HudColors.Ribbon).Outline(HudColors.Outline, 6f);
        art.Bands(band, HudColors.Tint(HudColors.Ribbon, 0.3f), 10f, HudColors.Shade(HudColors.Ribbon, 0.85f), 10f);
    });

    /// <summary>A five-pointed star with its first point straight up.</summary>
    public static PolygonShape StarShape(float radius, float innerRatio, Vector2 center)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++) points[i] = center + IconArt.Polar(i % 2 == 0 ? radius : radius * innerRatio, 90f + i * 36f);
        return new PolygonShape(points);
    }
}
