using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>
/// The smoke puff, the backdrop cloud, the tutorial hand, a glow dot for liquid bubbles, and the
/// round's feel: a spark, a scrap of confetti and a plain square that dims the world.
/// </summary>
internal static class EffectSprites
{
    public const string Puff = "smoke_puff", Cloud = "cloud", Hand = "tutorial_hand", Bubble = "liquid_bubble",
        Glow = "liquid_glow", Depth = "liquid_depth", Spark = "spark", Confetti = "confetti", Dim = "screen_dim";

    public static IEnumerable<Sprite> All()
    {
        yield return PuffSprite();
        yield return CloudSprite();
        yield return HandSprite();
        yield return BubbleSprite();
        yield return SparkSprite();
        yield return ArtKit.Make(Confetti, V(-0.5f, -0.3f), V(0.5f, 0.3f), a => a.RoundRect(V(0f, 0f), V(0.9f, 0.5f), 0.08f).Fill(Color.White));
        yield return ArtKit.Make(Dim, V(-0.5f, -0.5f), V(0.5f, 0.5f), a => a.RoundRect(V(0f, 0f), V(1f, 1f), 0f).Fill(Color.White));
        yield return Gradient(Glow, V(0f, 0f), Color.White.WithAlpha(0.75f), V(0f, 1f), Color.White.WithAlpha(0f), V(0.5f, 0f));
        yield return Gradient(Depth, V(0f, 0.5f), Color.Black.WithAlpha(0f), V(0f, -0.5f), Color.Black.WithAlpha(0.28f), V(0.5f, 0.5f));
    }

    /// <summary>A unit square fading between two colours, stretched over a pool by its renderer's size.</summary>
    static Sprite Gradient(string name, System.Numerics.Vector2 from, Color a, System.Numerics.Vector2 to, Color b, System.Numerics.Vector2 pivot) =>
        Sprite.Create(name, V(1f, 1f), art => art.RoundRect(V(0.5f, 0.5f) - pivot, V(1f, 1f), 0f).Fill(Paint.Linear(from, to, a, b)), pivot);

    /// <summary>A soft puff: no outline, so overlapping puffs merge into one cloud of smoke.</summary>
    static Sprite PuffSprite() => ArtKit.Make(Puff, V(-0.5f, -0.5f), V(0.5f, 0.5f), a =>
    {
        var halo = Union(Circle(-0.15f, -0.06f, 0.3f), Circle(0.14f, -0.1f, 0.29f), Circle(0.02f, 0.13f, 0.33f));
        a.Add(halo).Fill(ArtColors.Smoke.WithAlpha(0.35f));
        var puff = Union(Circle(-0.15f, -0.06f, 0.25f), Circle(0.14f, -0.1f, 0.24f), Circle(0.02f, 0.13f, 0.28f));
        a.Add(puff).Fill(Paint.Radial(V(-0.06f, 0.1f), 0.45f, Color.White, ArtColors.Smoke));
        a.Add(puff).Fill(ArtColors.SmokeShade.WithAlpha(0.8f)).Cut(puff.Offset(V(0f, 0.09f)));
    });

    static Sprite CloudSprite() => ArtKit.Make(Cloud, V(-1.7f, -0.75f), V(1.7f, 0.75f), a =>
    {
        var puff = Union(Circle(-0.95f, -0.15f, 0.55f), Circle(-0.2f, 0.15f, 0.72f), Circle(0.75f, -0.05f, 0.6f),
            Box(-0.1f, -0.4f, 2.9f, 0.6f, 0.3f));
        a.Add(puff).Fill(Color.White.WithAlpha(0.95f));
        a.Add(puff).Fill(ArtColors.CloudShade).Cut(puff.Offset(V(0f, 0.16f)));
    });

    /// <summary>A gloved hand pointing up; the pivot is the fingertip.</summary>
    static Sprite HandSprite() => ArtKit.Make(Hand, V(-0.22f, -1.12f), V(0.5f, 0.06f), a =>
    {
        var ink = ArtColors.Outline;
        var glove = Color.White;
        var light = Color.FromHex("#FFFFFF");
        var shade = Color.FromHex("#D5DEE8");
        Shaded(a, Box(0.14f, -1.0f, 0.46f, 0.18f, 0.07f), Color.FromHex("#64B5F6"), Color.FromHex("#90CAF9"), Color.FromHex("#42A5F5"), ink, 0.04f, 0.05f);
        var fist = Box(0.14f, -0.71f, 0.56f, 0.44f, 0.19f);
        Shaded(a, fist, glove, light, shade, ink, 0f, 0.08f);
        // The curled fingers: creases across the fist's front.
        a.Path(p => p.MoveTo(0.2f, -0.52f).QuadTo(V(0.23f, -0.6f), V(0.2f, -0.68f))
            .MoveTo(0.32f, -0.53f).QuadTo(V(0.35f, -0.61f), V(0.32f, -0.69f))).Stroke(ink, 0.035f);
        var finger = Box(0f, -0.3f, 0.2f, 0.64f, 0.1f);
        Shaded(a, finger, glove, light, shade, ink, 0f, 0.05f);
        a.Path(p => p.MoveTo(-0.05f, -0.36f).LineTo(0.05f, -0.36f)).Stroke(shade, 0.03f);
        var thumb = Ellipse(0.02f, -0.74f, 0.09f, 0.17f, 35f);
        Shaded(a, thumb, glove, light, shade, ink, 0f, 0.04f, 0.05f);
    });

    /// <summary>A four-pointed flash, white at its heart (tinted by its particles).</summary>
    static Sprite SparkSprite() => ArtKit.Make(Spark, V(-0.5f, -0.5f), V(0.5f, 0.5f), a =>
    {
        var star = Path(p => p.MoveTo(0f, 0.5f).QuadTo(V(0.06f, 0.06f), V(0.5f, 0f)).QuadTo(V(0.06f, -0.06f), V(0f, -0.5f))
            .QuadTo(V(-0.06f, -0.06f), V(-0.5f, 0f)).QuadTo(V(-0.06f, 0.06f), V(0f, 0.5f)).Close());
        a.Add(star).Fill(Paint.Radial(V(0f, 0f), 0.45f, Color.White, ArtColors.LavaGlow));
        a.Circle(V(0f, 0f), 0.12f).Fill(Color.White);
    });

    static Sprite BubbleSprite() => ArtKit.Make(Bubble, V(-0.5f, -0.5f), V(0.5f, 0.5f), a =>
    {
        a.Circle(V(0f, 0f), 0.42f).Fill(Color.White.WithAlpha(0.9f)).Outline(Color.White.WithAlpha(0.5f), 0.08f);
        a.Circle(V(-0.14f, 0.14f), 0.1f).Fill(Color.White);
    });
}
