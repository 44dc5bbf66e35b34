using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>The bee, drawn facing +x (its heading at rotation 0): a striped body with a stinger and antennae, and a wing hinged at its root.</summary>
internal static class BeeSprites
{
    public const string Body = "bee_body", Wing = "bee_wing";
    const float Stroke = 0.035f;

    public static IEnumerable<Sprite> All()
    {
        yield return BodySprite();
        yield return WingSprite();
    }

    static Sprite BodySprite() => ArtKit.Make(Body, V(-0.26f, -0.18f), V(0.24f, 0.26f), a =>
    {
        var ink = ArtColors.BeeStripe;
        a.Polygon(V(-0.15f, 0.035f), V(-0.245f, -0.01f), V(-0.15f, -0.055f)).Fill(ink).Outline(ink, 0.02f);
        // Antennae with round tips.
        a.Path(p => p.MoveTo(0.08f, 0.1f).QuadTo(V(0.08f, 0.19f), V(0.15f, 0.215f))
            .MoveTo(0.12f, 0.08f).QuadTo(V(0.15f, 0.16f), V(0.2f, 0.17f))).Stroke(ink, 0.022f);
        a.Add(Union(Circle(0.155f, 0.215f, 0.025f), Circle(0.205f, 0.17f, 0.022f))).Fill(ink);
        var body = Ellipse(0f, 0f, 0.175f, 0.135f);
        a.Add(body).Fill(ArtColors.BeeBody);
        a.Add(Union(Box(-0.09f, 0f, 0.05f, 0.4f, 0f), Box(0.0f, 0f, 0.05f, 0.4f, 0f))).Fill(ink).Clip(body);
        a.Add(body).Fill(ArtColors.BeeShade).Cut(body.Offset(V(0f, 0.04f)));
        a.Add(body).Fill(ArtColors.BeeLight).Cut(body.Offset(V(0f, -0.035f)));
        a.Add(body).Outline(ink, Stroke);
        // A big friendly eye and a small smile at the front.
        a.Circle(V(0.095f, 0.03f), 0.05f).Fill(Color.White).Outline(ink, 0.02f);
        a.Circle(V(0.108f, 0.027f), 0.029f).Fill(ArtColors.Pupil);
        a.Circle(V(0.117f, 0.04f), 0.011f).Fill(Color.White);
        a.Path(p => p.MoveTo(0.095f, -0.055f).QuadTo(V(0.13f, -0.08f), V(0.155f, -0.045f))).Stroke(ink, 0.018f);
        a.Ellipse(V(0.06f, -0.04f), V(0.025f, 0.015f)).Fill(ArtColors.Blush.WithAlpha(0.6f));
    });

    /// <summary>Pivot at the root, so scaling y flaps it.</summary>
    static Sprite WingSprite() => ArtKit.Make(Wing, V(-0.12f, -0.02f), V(0.09f, 0.24f), a =>
    {
        var wing = Ellipse(-0.02f, 0.11f, 0.075f, 0.115f, 22f);
        a.Add(wing).Fill(Color.White.WithAlpha(0.72f));
        a.Add(wing).Fill(Color.FromHex("#DDF3FF").WithAlpha(0.8f)).Cut(wing.Offset(V(0f, 0.035f)));
        a.Path(p => p.MoveTo(0f, 0.01f).QuadTo(V(-0.02f, 0.1f), V(-0.05f, 0.17f))).Stroke(ArtColors.BeeStripe.WithAlpha(0.35f), 0.012f);
        a.Add(wing).Outline(ArtColors.BeeStripe.WithAlpha(0.65f), 0.022f);
    });
}
