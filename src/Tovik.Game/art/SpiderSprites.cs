/*
 * Draws a spider in two looks, plain and with a hat, and the small round tip of its web. Both
 * looks go through Draw, which paints from back to front and adds the hat last, so a change to the
 * body shows in both. TipSprite stands alone.
 */
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>A round, big-eyed spider hanging head down (and its autumn look under a witch's hat), and the sticky tip of its web; pivots at their middles.</summary>
internal static class SpiderSprites
{
    public const string Spider = "spider", SpiderHat = "spider_hat", WebTip = "web_tip";

    static readonly Color Body = Color.FromHex("#5E35B1"), BodyLight = Color.FromHex("#9575CD"), BodyShade = Color.FromHex("#4527A0");
    static readonly Color Hat = Color.FromHex("#263238"), HatBand = Color.FromHex("#FF8F00"), Web = Color.FromHex("#F5F5F5");

    public static IEnumerable<Sprite> All()
    {
        yield return ArtKit.Make(Spider, V(-0.62f, -0.5f), V(0.62f, 0.5f), a => Draw(a, hat: false));
        // Only the top bound differs from the plain spider, 0.9 instead of 0.5, to make room for
        // the cone's tip at 0.86; the body keeps its coordinates around the pivot.
        yield return ArtKit.Make(SpiderHat, V(-0.62f, -0.5f), V(0.62f, 0.9f), a => Draw(a, hat: true));
        yield return TipSprite();
    }

    static void Draw(VectorArt a, bool hat)
    {
        // Four bent legs a side, drawn behind the body.
        a.Path(p =>
        {
            for (int i = 0; i < 4; i++)
            {
                // Lower legs bend less: i = 0 starts at 0.16 with its knee at 0.38, i = 3 starts
                // at -0.2 with its knee at -0.19.
                float y = 0.16f - i * 0.12f, knee = 0.22f - i * 0.07f;
                p.MoveTo(-0.2f, y).LineTo(-0.44f, y + knee).LineTo(-0.58f, y - 0.1f);
                p.MoveTo(0.2f, y).LineTo(0.44f, y + knee).LineTo(0.58f, y - 0.1f);
            }
        }).Stroke(ArtColors.Outline, 0.07f);
        var belly = Circle(0f, 0.12f, 0.3f);
        Shaded(a, belly, Body, BodyLight, BodyShade, ArtColors.Outline, 0.06f, 0.08f);
        var head = Circle(0f, -0.22f, 0.22f);
        Shaded(a, head, Body, BodyLight, BodyShade, ArtColors.Outline, 0.05f, 0.06f);
        foreach (float x in new[] { -0.09f, 0.09f })
        {
            a.Add(Circle(x, -0.2f, 0.085f)).Fill(Color.White).Outline(ArtColors.Outline, 0.03f);
            // Both pupils shift the same way, right and down, instead of mirroring, so the eyes
            // look in one direction.
            a.Add(Circle(x + 0.015f, -0.23f, 0.045f)).Fill(ArtColors.Pupil);
            a.Add(Circle(x + 0.03f, -0.205f, 0.015f)).Fill(Color.White);
        }
        a.Add(Ellipse(-0.17f, -0.33f, 0.04f, 0.025f)).Fill(ArtColors.Blush.WithAlpha(0.8f));
        a.Add(Ellipse(0.17f, -0.33f, 0.04f, 0.025f)).Fill(ArtColors.Blush.WithAlpha(0.8f));
        a.Path(p => p.MoveTo(-0.05f, -0.36f).QuadTo(V(0f, -0.4f), V(0.05f, -0.36f))).Stroke(ArtColors.Outline, 0.025f);
        a.Add(Circle(-0.1f, 0.24f, 0.05f)).Fill(Color.White.WithAlpha(0.45f));
        if (!hat) return;
        // Centred at 0.42, the top of the belly (0.12 + 0.3).
        var brim = Ellipse(0f, 0.42f, 0.34f, 0.07f);
        var cone = Path(p => p.MoveTo(-0.2f, 0.44f).LineTo(0.02f, 0.86f).LineTo(0.2f, 0.44f).Close());
        a.Add(cone).Fill(Hat).Outline(ArtColors.Outline, 0.04f);
        // The band is 0.36 wide but the cone only about 0.34 at this height and narrowing, so the
        // clip trims the ends to its slanted sides.
        a.Add(Box(0f, 0.5f, 0.36f, 0.08f, 0.02f)).Fill(HatBand).Clip(cone);
        // Added after the cone and band so that it covers the cone's foot at 0.44.
        a.Add(brim).Fill(Hat).Outline(ArtColors.Outline, 0.04f);
    }

    static Sprite TipSprite() => ArtKit.Make(WebTip, V(-0.14f, -0.14f), V(0.14f, 0.14f), a =>
    {
        a.Add(Circle(0f, 0f, 0.1f)).Fill(Web).Outline(Color.FromHex("#B0BEC5"), 0.03f);
        a.Add(Circle(-0.03f, 0.03f, 0.03f)).Fill(Color.White);
    });
}
