using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.ArtKit;

namespace Tovik.Game;

/// <summary>The smoke puff, the backdrop cloud, the tutorial hand and a glow dot for liquid bubbles.</summary>
internal static class EffectSprites
{
    public const string Puff = "smoke_puff", Cloud = "cloud", Hand = "tutorial_hand", Bubble = "liquid_bubble",
        Glow = "liquid_glow", Depth = "liquid_depth";

    public static IEnumerable<Sprite> All()
    {
        yield return PuffSprite();
        yield return CloudSprite();
        yield return HandSprite();
        yield return BubbleSprite();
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

    /// <summary>A gloved hand pointing up-left; the pivot is the fingertip.</summary>
    static Sprite HandSprite() => ArtKit.Make(Hand, V(-0.1f, -1.05f), V(0.85f, 0.08f), a =>
    {
        var ink = ArtColors.Outline;
        var glove = Color.White;
        var shade = Color.FromHex("#D7DEE6");
        var finger = Box(0.1f, -0.3f, 0.19f, 0.62f, 0.095f);
        var palm = Path(p => p.MoveTo(0.0f, -0.45f).CubicTo(V(0.0f, -0.75f), V(0.2f, -0.92f), V(0.45f, -0.9f))
            .CubicTo(V(0.72f, -0.88f), V(0.8f, -0.68f), V(0.76f, -0.5f)).LineTo(0.7f, -0.36f)
            .QuadTo(V(0.5f, -0.34f), V(0.2f, -0.42f)).Close());
        var knuckles = Union(Ellipse(0.34f, -0.44f, 0.1f, 0.09f), Ellipse(0.5f, -0.46f, 0.1f, 0.09f), Ellipse(0.65f, -0.5f, 0.09f, 0.09f));
        var thumb = Ellipse(0.0f, -0.62f, 0.09f, 0.17f, -25f);
        Shaded(a, Box(0.44f, -0.95f, 0.46f, 0.2f, 0.07f), Color.FromHex("#90CAF9"), Color.FromHex("#BBDEFB"), Color.FromHex("#64B5F6"), ink, 0.04f, 0.05f);
        Shaded(a, palm, glove, glove, shade, ink, 0f, 0.07f);
        Shaded(a, knuckles, glove, glove, shade, ink, 0f, 0.04f, 0.05f);
        Shaded(a, finger, glove, glove, shade, ink, 0f, 0.04f);
        Shaded(a, thumb, glove, glove, shade, ink, 0f, 0.04f, 0.05f);
    });

    static Sprite BubbleSprite() => ArtKit.Make(Bubble, V(-0.5f, -0.5f), V(0.5f, 0.5f), a =>
    {
        a.Circle(V(0f, 0f), 0.42f).Fill(Color.White.WithAlpha(0.9f)).Outline(Color.White.WithAlpha(0.5f), 0.08f);
        a.Circle(V(-0.14f, 0.14f), 0.1f).Fill(Color.White);
    });
}
