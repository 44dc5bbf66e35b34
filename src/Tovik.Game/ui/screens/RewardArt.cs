using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Ui;

/// <summary>
/// The pictures of the reward screens: the coin, its glow, the sunburst behind the stars, the
/// laurels, trumpets and podium of the win screen, and the sparks of a landing star.
/// </summary>
public static class RewardArt
{
    static Vector2 V(float x, float y) => new(x, y);
    static Color Ink => HudColors.Outline;
    static readonly Color Leaf = Color.FromHex("#7CB342"), LeafLine = Color.FromHex("#33691E");
    static readonly Color Brass = Color.FromHex("#FFCA28"), BrassLine = Color.FromHex("#B7791F");

    /// <summary>A gold coin with a paw print stamped in it.</summary>
    public static Sprite Coin => ArtCache.Get("coin", V(100f, 100f), art =>
    {
        art.Circle(V(0f, -3f), 46f).Fill(HudColors.Shade(HudColors.Gold, 0.78f)).Outline(HudColors.GoldLine, 6f);
        art.Circle(V(0f, 2f), 43f).Fill(Paint.Linear(V(0f, 44f), V(0f, -40f), HudColors.GoldLight, HudColors.Gold));
        art.Circle(V(0f, 2f), 32f).Stroke(HudColors.Shade(HudColors.Gold, 0.82f), 5f);
        var pad = HudColors.Shade(HudColors.Gold, 0.8f);
        art.Ellipse(V(0f, -6f), V(13f, 10f)).Fill(pad);
        foreach (var (x, y) in new[] { (-15f, 8f), (-5f, 16f), (5f, 16f), (15f, 8f) }) art.Ellipse(V(x, y), V(5f, 6.5f)).Fill(pad);
        art.Ellipse(V(-20f, 22f), V(9f, 5f), 40f).Fill(Color.White).Alpha(0.75f);
    });

    /// <summary>A soft warm halo behind a coin counter.</summary>
    public static Sprite CoinGlow => ArtCache.Get("coin glow", V(100f, 100f), art =>
        art.Circle(Vector2.Zero, 50f).Fill(Paint.Radial(Vector2.Zero, 50f, HudColors.GoldLight.WithAlpha(0.85f), HudColors.Gold.WithAlpha(0f))));

    /// <summary>Golden rays from the middle, fading out: turned slowly behind the stars.</summary>
    public static Sprite Sunburst => ArtCache.Get("sunburst", V(400f, 400f), art =>
    {
        var rays = new List<ArtShape>();
        for (int i = 0; i < 14; i++)
        {
            float a = i * (360f / 14f);
            rays.Add(new PolygonShape([IconArt.Polar(20f, a - 6f), IconArt.Polar(200f, a - 9f), IconArt.Polar(200f, a + 9f), IconArt.Polar(20f, a + 6f)]));
        }
        art.Add(new CompoundShape(rays)).Fill(Paint.Radial(Vector2.Zero, 200f, HudColors.GoldLight.WithAlpha(0.55f), HudColors.Gold.WithAlpha(0f)));
        art.Circle(Vector2.Zero, 110f).Fill(Paint.Radial(Vector2.Zero, 110f, Color.White.WithAlpha(0.5f), HudColors.GoldLight.WithAlpha(0f)));
    });

    /// <summary>A laurel branch curving up beside the stars; side -1 is the left branch, 1 the right.</summary>
    public static Sprite Laurel(int side) => ArtCache.Get("laurel " + side, V(200f, 300f), art =>
    {
        float s = side < 0 ? -1f : 1f;
        // The stem bends up from the bottom, its tip leaning in over the stars.
        Vector2 P(float t) => V(s * (20f + 40f * MathF.Sin(t * 2.4f) - 60f * t), -130f + 260f * t);
        var stem = new ArtPath().MoveTo(P(0f));
        for (int i = 1; i <= 16; i++) stem.LineTo(P(i / 16f));
        art.Add(stem).Stroke(LeafLine, 12f);
        art.Add(stem).Stroke(HudColors.Shade(Leaf, 0.85f), 6f);
        for (int i = 0; i < 7; i++)
        {
            float t = 0.12f + i * 0.125f;
            var at = P(t);
            var tangent = Vector2.Normalize(P(t + 0.01f) - at);
            float angle = MathF.Atan2(tangent.Y, tangent.X) * Mathf.Rad2Deg;
            float size = 34f - i * 2.2f;
            foreach (float turn in new[] { 45f, -45f })
            {
                var dir = IconArt.Polar(1f, angle + turn);
                art.Ellipse(at + dir * size * 0.8f, V(size, size * 0.42f), angle + turn).Fill(Leaf).Outline(LeafLine, 5f);
                art.Ellipse(at + dir * size * 0.7f + V(0f, 3f), V(size * 0.55f, size * 0.14f), angle + turn).Fill(HudColors.Tint(Leaf, 0.35f));
            }
        }
        art.Ellipse(P(1f) + V(0f, 10f), V(16f, 26f), -s * 20f).Fill(Leaf).Outline(LeafLine, 5f);
    });

    /// <summary>A brass fanfare trumpet with a red banner, its mouthpiece at the bottom; side -1 points up-left, 1 up-right.</summary>
    public static Sprite Trumpet(int side) => ArtCache.Get("trumpet " + side, V(220f, 220f), art =>
    {
        float s = side < 0 ? -1f : 1f;
        Vector2 R(float x, float y) => V(s * x, y);
        // Drawn along the diagonal from the bottom corner out to the bell.
        Vector2 D(float along, float across)
        {
            var axis = Vector2.Normalize(R(0.72f, 0.69f));
            var normal = new Vector2(-axis.Y, axis.X);
            return R(-80f, -80f) + axis * along + normal * across;
        }
        var banner = new ArtPath().MoveTo(D(60f, -10f)).LineTo(D(130f, -10f)).LineTo(D(125f, -70f)).LineTo(D(95f, -55f)).LineTo(D(65f, -72f)).Close();
        art.Add(banner).Fill(HudColors.Danger).Outline(Ink, 5f);
        art.Add(new PolygonShape([D(72f, -24f), D(118f, -24f), D(116f, -34f), D(74f, -34f)])).Fill(HudColors.Gold);
        art.Add(new PolygonShape([D(0f, 8f), D(150f, 9f), D(150f, -9f), D(0f, -8f)])).Fill(Brass).Outline(BrassLine, 5f);
        art.Add(new PolygonShape([D(138f, 10f), D(205f, 44f), D(205f, -44f), D(138f, -10f)])).Fill(Paint.Linear(D(140f, 0f), D(205f, 0f), Brass, HudColors.GoldLight))
            .Outline(BrassLine, 6f);
        art.Ellipse(D(205f, 0f), V(10f, 44f), MathF.Atan2(0.69f, s * 0.72f) * Mathf.Rad2Deg).Fill(HudColors.Shade(Brass, 0.7f)).Outline(BrassLine, 5f);
        art.Add(new PolygonShape([D(-6f, 13f), D(10f, 13f), D(10f, -13f), D(-6f, -13f)])).Fill(HudColors.Shade(Brass, 0.85f)).Outline(BrassLine, 5f);
        foreach (float at in new[] { 50f, 78f, 106f })
            art.Add(new PolygonShape([D(at - 5f, 16f), D(at + 5f, 16f), D(at + 5f, 8f), D(at - 5f, 8f)])).Fill(HudColors.Shade(Brass, 0.8f)).Outline(BrassLine, 3f);
    });

    /// <summary>The winner's podium: a blue block with gold trim and a star on its front, as wide as size.</summary>
    public static Sprite Podium(Vector2 size) => ArtCache.Get($"podium {size.X}x{size.Y}", size, art =>
    {
        float w = size.X * 0.5f - 4f, h = size.Y * 0.5f - 4f;
        var body = new RoundRectShape(V(0f, -10f), V(2f * w - 24f, 2f * h - 20f), 18f);
        art.Add(body).Fill(Paint.Linear(V(0f, h), V(0f, -h), HudColors.Tint(HudColors.Neutral, 0.1f), HudColors.Shade(HudColors.Neutral, 0.8f)))
            .Outline(Ink, 6f);
        art.Bands(body, HudColors.Tint(HudColors.Neutral, 0.35f), 10f, HudColors.Shade(HudColors.Neutral, 0.7f), 12f);
        var top = new RoundRectShape(V(0f, h - 18f), V(2f * w, 34f), 16f);
        art.Add(top).Fill(Paint.Linear(V(0f, h), V(0f, h - 36f), HudColors.GoldLight, HudColors.Gold)).Outline(HudColors.GoldLine, 6f);
        art.Add(HudArt.StarShape(MathF.Min(w, h) * 0.42f, 0.5f, V(0f, -16f))).Fill(HudColors.Gold).Outline(HudColors.GoldLine, 6f);
    });

    /// <summary>A four-pointed twinkle for star and coin bursts.</summary>
    public static Sprite Spark => ArtCache.Get("spark", V(64f, 64f), art =>
    {
        art.Add(new PolygonShape([V(0f, 30f), V(7f, 7f), V(30f, 0f), V(7f, -7f), V(0f, -30f), V(-7f, -7f), V(-30f, 0f), V(-7f, 7f)]))
            .Fill(Paint.Radial(Vector2.Zero, 30f, Color.White, HudColors.Gold));
        art.Circle(Vector2.Zero, 8f).Fill(Color.White);
    });

    /// <summary>A white cartoon hand pointing its finger up, for the free claim.</summary>
    public static Sprite Hand => ArtCache.Get("hand pointing", V(120f, 140f), art =>
    {
        var finger = new RoundRectShape(V(-8f, 34f), V(28f, 76f), 14f);
        var palm = new RoundRectShape(V(6f, -18f), V(78f, 74f), 28f);
        var thumb = new RoundRectShape(V(-36f, -6f), V(26f, 46f), 13f);
        foreach (var shape in new ArtShape[] { thumb, palm, finger }) art.Add(shape).Fill(Color.White).Outline(Ink, 6f);
        art.Add(new ArtPath().MoveTo(14f, 2f).LineTo(14f, -16f)).Stroke(HudColors.EmptyStarLine, 4f);
        art.Add(new ArtPath().MoveTo(30f, 2f).LineTo(30f, -16f)).Stroke(HudColors.EmptyStarLine, 4f);
        art.RoundRect(V(6f, -58f), V(70f, 18f), 8f).Fill(HudColors.Neutral).Outline(Ink, 5f);
    });
}
