using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Ui;

/// <summary>
/// The button icons, each drawn in a 100 × 100 box: white shapes with the dark outline, so they
/// read on any button colour.
/// </summary>
public static class IconArt
{
    static readonly Vector2 Box = new(100f);
    const float Line = 7f;
    static Color Ink => HudColors.Outline;

    static Vector2 V(float x, float y) => new(x, y);

    public static Sprite Pause => ArtCache.Get("icon pause", Box, art =>
    {
        art.RoundRect(V(-16f, 0f), V(20f, 62f), 8f).Fill(Color.White).Outline(Ink, Line);
        art.RoundRect(V(16f, 0f), V(20f, 62f), 8f).Fill(Color.White).Outline(Ink, Line);
    });

    /// <summary>A round arrow going clockwise, open at the top right, its head pointing into the gap.</summary>
    public static Sprite Replay => ArtCache.Get("icon replay", Box, art =>
    {
        const float r = 27f, head = 68f;
        var arc = Arc(Vector2.Zero, r, head + 8f, 335f);
        art.Add(arc).Stroke(Ink, 15f + 2f * Line);
        art.Add(arc).Stroke(Color.White, 15f);
        var at = Polar(r, head);
        var along = Polar(1f, head - 90f);   // clockwise along the circle
        var across = Polar(1f, head);
        var tip = new PolygonShape([at + along * 24f, at + across * 19f - along * 6f, at - across * 19f - along * 6f]);
        art.Add(tip).Fill(Color.White).Outline(Ink, Line);
    });

    /// <summary>A light bulb with a screw base and a few rays.</summary>
    public static Sprite Bulb => ArtCache.Get("icon bulb", Box, art =>
    {
        var rays = new List<ArtShape>();
        foreach (float a in new[] { 30f, 90f, 150f, 0f, 180f })
            rays.Add(new ArtPath().MoveTo(Polar(36f, a) + V(0f, 12f)).LineTo(Polar(46f, a) + V(0f, 12f)));
        art.Add(new CompoundShape(rays)).Stroke(HudColors.GoldLight, 7f);
        art.RoundRect(V(0f, -28f), V(26f, 20f), 6f).Fill(HudColors.Shade(Color.White, 0.78f)).Outline(Ink, Line);
        art.RoundRect(V(0f, -40f), V(16f, 10f), 4f).Fill(HudColors.Shade(Color.White, 0.6f)).Outline(Ink, Line);
        var glass = new ArtPath().MoveTo(-13f, -18f).CubicTo(V(-13f, -6f), V(-30f, 0f), V(-30f, 14f))
            .CubicTo(V(-30f, 32f), V(-16f, 42f), V(0f, 42f)).CubicTo(V(16f, 42f), V(30f, 32f), V(30f, 14f))
            .CubicTo(V(30f, 0f), V(13f, -6f), V(13f, -18f)).Close();
        art.Add(glass).Fill(Paint.Radial(V(-6f, 20f), 34f, Color.FromHex("#FFF6C2"), HudColors.Gold)).Outline(Ink, Line);
        art.Ellipse(V(-12f, 24f), V(6f, 9f), -25f).Fill(Color.White).Alpha(0.8f);
        art.Add(new ArtPath().MoveTo(-7f, -14f).LineTo(-4f, 8f).LineTo(0f, 2f).LineTo(4f, 8f).LineTo(7f, -14f))
            .Stroke(HudColors.GoldLine, 4f);
    });

    /// <summary>Two arrows to the right and a bar: skip ahead.</summary>
    public static Sprite Skip => ArtCache.Get("icon skip", Box, art =>
    {
        var shapes = new ArtShape[]
        {
            new PolygonShape([V(-40f, -26f), V(-40f, 26f), V(-6f, 0f)]),
            new PolygonShape([V(-8f, -26f), V(-8f, 26f), V(26f, 0f)]),
            new RoundRectShape(V(34f, 0f), V(12f, 52f), 4f),
        };
        foreach (var s in shapes) art.Add(s).Fill(Color.White).Outline(Ink, Line);
    });

    /// <summary>The small "watch a video" badge of rewarded buttons: a red camera tag with a play sign.</summary>
    public static Sprite VideoBadge => ArtCache.Get("icon video", Box, art =>
    {
        art.RoundRect(V(-6f, 0f), V(70f, 54f), 14f).Fill(HudColors.Danger).Outline(Color.White, 8f);
        art.Polygon(V(30f, 0f), V(48f, 16f), V(48f, -16f)).Fill(HudColors.Danger).Outline(Color.White, 8f);
        art.Polygon(V(-16f, -14f), V(-16f, 14f), V(8f, 0f)).Fill(Color.White);
    });

    /// <summary>The no-ads sign: a white "AD" tag with a red slash across it.</summary>
    public static Sprite NoAds => ArtCache.Get("icon no ads", Box, art =>
    {
        art.RoundRect(V(0f, 0f), V(88f, 64f), 16f).Fill(Color.White).Outline(Ink, Line);
        // "AD" in strokes, so it stays crisp at every size.
        var letters = new CompoundShape([
            new ArtPath().MoveTo(-32f, -18f).LineTo(-19f, 18f).LineTo(-6f, -18f),
            new ArtPath().MoveTo(-27f, -6f).LineTo(-11f, -6f),
            new ArtPath().MoveTo(6f, -18f).LineTo(6f, 18f).LineTo(12f, 18f).CubicTo(V(38f, 18f), V(38f, -18f), V(12f, -18f)).Close(),
        ]);
        art.Add(letters).Stroke(Ink, 10f);
        var slash = new ArtPath().MoveTo(-40f, 36f).LineTo(40f, -36f);
        art.Add(slash).Stroke(Color.White, 9f + 2f * 4f);
        art.Add(slash).Stroke(HudColors.Danger, 9f);
    });

    /// <summary>A red ring with a slash (the store's big no-ads emblem goes over the tag).</summary>
    public static Sprite NoSign => ArtCache.Get("icon no sign", Box, art =>
    {
        var ring = new EllipseShape(Vector2.Zero, new Vector2(40f));
        var slash = new PolygonShape([Polar(40f, 128f) + Polar(5f, 38f), Polar(40f, 128f) - Polar(5f, 38f),
            Polar(40f, -52f) - Polar(5f, 38f), Polar(40f, -52f) + Polar(5f, 38f)]);
        art.Add(ring).Stroke(Ink, 12f + 2f * 4f);
        art.Add(slash).Fill(Ink).Outline(Ink, 8f);
        art.Add(ring).Stroke(HudColors.Danger, 12f);
        art.Add(slash).Fill(HudColors.Danger);
    });

    /// <summary>A wireless sign with a red cross: no connection.</summary>
    public static Sprite Offline => ArtCache.Get("icon offline", Box, art =>
    {
        var waves = new CompoundShape([Arc(V(0f, -30f), 58f, 50f, 130f), Arc(V(0f, -30f), 38f, 50f, 130f), Arc(V(0f, -30f), 18f, 50f, 130f)]);
        art.Add(waves).Stroke(Ink, 10f + 2f * 5f);
        art.Add(waves).Stroke(HudColors.Neutral, 10f);
        art.Circle(V(0f, -30f), 8f).Fill(HudColors.Neutral).Outline(Ink, 5f);
        art.Circle(V(30f, -24f), 17f).Fill(HudColors.Danger).Outline(Ink, 5f);
        var cross = new CompoundShape([new ArtPath().MoveTo(24f, -30f).LineTo(36f, -18f), new ArtPath().MoveTo(24f, -18f).LineTo(36f, -30f)]);
        art.Add(cross).Stroke(Color.White, 5f);
    });

    /// <summary>A green round badge with a white tick: the round was survived.</summary>
    public static Sprite Win => ArtCache.Get("icon win", Box, art =>
    {
        Badge(art, HudColors.Go);
        var tick = new ArtPath().MoveTo(-22f, 2f).LineTo(-6f, -16f).LineTo(24f, 18f);
        art.Add(tick).Stroke(Ink, 14f + 2f * 5f);
        art.Add(tick).Stroke(Color.White, 14f);
    });

    /// <summary>A red round badge with a white cross: the hero was caught.</summary>
    public static Sprite Lose => ArtCache.Get("icon lose", Box, art =>
    {
        Badge(art, HudColors.Danger);
        var cross = new CompoundShape([new ArtPath().MoveTo(-18f, -18f).LineTo(18f, 18f), new ArtPath().MoveTo(-18f, 18f).LineTo(18f, -18f)]);
        art.Add(cross).Stroke(Ink, 14f + 2f * 5f);
        art.Add(cross).Stroke(Color.White, 14f);
    });

    /// <summary>A white cross for the close buttons of cards.</summary>
    public static Sprite Close => ArtCache.Get("icon close", Box, art =>
    {
        var cross = new CompoundShape([new ArtPath().MoveTo(-24f, -24f).LineTo(24f, 24f), new ArtPath().MoveTo(-24f, 24f).LineTo(24f, -24f)]);
        art.Add(cross).Stroke(Ink, 18f + 2f * Line);
        art.Add(cross).Stroke(Color.White, 18f);
    });

    static void Badge(VectorArt art, Color color)
    {
        var disc = new EllipseShape(Vector2.Zero, new Vector2(44f));
        art.Add(disc).Fill(color).Outline(Ink, 6f);
        art.Bands(new EllipseShape(Vector2.Zero, new Vector2(41f)), HudColors.Tint(color, 0.35f), 7f, HudColors.Shade(color, 0.8f), 7f);
    }

    /// <summary>An open arc around centre from one angle to another (degrees, anticlockwise, 0 = right).</summary>
    public static ArtPath Arc(Vector2 center, float radius, float fromDegrees, float toDegrees)
    {
        var path = new ArtPath().MoveTo(center + Polar(radius, fromDegrees));
        int steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(toDegrees - fromDegrees) / 8f));
        for (int i = 1; i <= steps; i++) path.LineTo(center + Polar(radius, fromDegrees + (toDegrees - fromDegrees) * i / steps));
        return path;
    }

    /// <summary>The point at radius and angle (degrees, anticlockwise from the right).</summary>
    public static Vector2 Polar(float radius, float degrees) =>
        new(radius * MathF.Cos(degrees * Mathf.Deg2Rad), radius * MathF.Sin(degrees * Mathf.Deg2Rad));
}
