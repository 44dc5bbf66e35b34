/*
 * Draws one worn accessory as a stack of vector shapes added to the drawing the caller passes in.
 * Draw picks a recipe by the accessory's kind and colours it from the main and trim colours, with
 * a shared ink colour for many of the outlines. Eyewear is placed from the eye constants, while
 * neckwear and the cape are laid out around the origin. Shapes are added back to front, so the
 * order of statements within a case decides what covers what.
 */
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>
/// Glasses (in the head's frame, the eyes at ±0.15, 0.34), neckwear and the cape (both in the
/// neck's frame on the body: the joint at the origin, the body below it).
/// </summary>
internal static class WearArt
{
    static readonly Color Ink = ArtColors.HeroLine;
    const float EyeX = 0.15f, EyeY = 0.34f;

    public static void Draw(VectorArt a, Accessory w)
    {
        Color m = w.Main, t = w.Trim;
        switch (w.Kind)
        {
            case AccessoryKind.Glasses:
                // The sign mirrors lens and side arm. The arm starts at x 0.25, just inside the
                // rim's outer edge at 0.15 + 0.11 = 0.26, so no gap shows.
                foreach (float s in new[] { -1f, 1f })
                {
                    a.Add(Circle(s * EyeX, EyeY, 0.11f)).Fill(Color.White.WithAlpha(0.25f)).Outline(m, 0.04f);
                    a.Path(p => p.MoveTo(s * (EyeX + 0.1f), EyeY + 0.03f).LineTo(s * 0.42f, EyeY + 0.07f)).Stroke(m, 0.035f);
                }
                a.Path(p => p.MoveTo(-0.05f, EyeY + 0.02f).QuadTo(V(0f, EyeY + 0.06f), V(0.05f, EyeY + 0.02f))).Stroke(m, 0.035f);
                break;
            case AccessoryKind.Sunglasses:
                foreach (float s in new[] { -1f, 1f })
                {
                    var lens = Box(s * EyeX, EyeY, 0.22f, 0.15f, 0.06f);
                    a.Add(lens).Fill(m).Outline(Ink, 0.035f);
                    // The glint's offset is not multiplied by the sign, so it sits left of centre
                    // on both lenses, as if lit from one side.
                    a.Path(p => p.MoveTo(s * EyeX - 0.06f, EyeY + 0.03f).LineTo(s * EyeX - 0.01f, EyeY + 0.05f)).Stroke(t, 0.025f);
                }
                a.Path(p => p.MoveTo(-0.42f, EyeY + 0.05f).LineTo(0.42f, EyeY + 0.05f)).Stroke(Ink, 0.04f);
                break;
            case AccessoryKind.EyePatch:
                // The strap comes before the patch, which then covers the stretch crossing the
                // eye.
                a.Path(p => p.MoveTo(-0.42f, EyeY + 0.16f).LineTo(0.43f, EyeY - 0.04f)).Stroke(m, 0.035f);
                a.Add(Ellipse(EyeX, EyeY, 0.11f, 0.095f, -12f)).Fill(m).Outline(Ink, 0.03f);
                break;
            case AccessoryKind.Monocle:
                a.Add(Circle(EyeX, EyeY, 0.11f)).Fill(Color.White.WithAlpha(0.25f)).Outline(m, 0.035f);
                a.Path(p => p.MoveTo(EyeX + 0.08f, EyeY - 0.08f).QuadTo(V(0.3f, 0.1f), V(0.26f, -0.02f))).Stroke(t, 0.02f);
                break;
            case AccessoryKind.Collar:
                a.Add(Box(0f, 0f, 0.5f, 0.09f, 0.045f)).Fill(m).Outline(Ink, 0.035f);
                a.Add(Circle(0f, -0.08f, 0.055f)).Fill(t).Outline(Ink, 0.025f);
                break;
            case AccessoryKind.Scarf:
            {
                var tailEnd = Box(0.14f, -0.16f, 0.13f, 0.28f, 0.04f);
                HatArt.Paint(a, tailEnd, m);
                a.Add(Box(0.14f, -0.26f, 0.13f, 0.05f, 0f)).Fill(t).Clip(tailEnd);
                var band = Box(0f, 0f, 0.58f, 0.13f, 0.065f);
                HatArt.Paint(a, band, m);
                foreach (float x in new[] { -0.18f, 0f, 0.18f }) a.Add(Box(x, 0f, 0.05f, 0.13f, 0f)).Fill(t).Clip(band);
                // Outlined again after the stripes, which span the band's full 0.13 height and
                // would otherwise paint over its edge.
                a.Add(band).Outline(Ink, 0.045f);
                break;
            }
            case AccessoryKind.BowTie:
                HatArt.Paint(a, Path(p => p.MoveTo(0f, 0f).LineTo(-0.16f, 0.08f).LineTo(-0.16f, -0.08f).Close()), m);
                HatArt.Paint(a, Path(p => p.MoveTo(0f, 0f).LineTo(0.16f, 0.08f).LineTo(0.16f, -0.08f).Close()), m);
                a.Add(Circle(0f, 0f, 0.04f)).Fill(t).Outline(Ink, 0.025f);
                break;
            case AccessoryKind.Bandana:
            {
                var cloth = Path(p => p.MoveTo(-0.27f, 0.04f).QuadTo(V(0f, -0.02f), V(0.27f, 0.04f)).LineTo(0f, -0.24f).Close());
                a.Add(cloth).Fill(m);
                foreach (var (x, y) in new[] { (-0.12f, -0.02f), (0.1f, -0.03f), (0f, -0.12f) }) a.Add(Circle(x, y, 0.025f)).Fill(t).Clip(cloth);
                a.Add(cloth).Outline(Ink, 0.04f);
                break;
            }
            // Any kind without a case of its own also lands here and is drawn as a cape.
            default: // Cape: from the shoulders down behind the body, flaring a little.
            {
                var cape = Path(p => p.MoveTo(-0.26f, 0.04f).QuadTo(V(-0.5f, -0.2f), V(-0.62f, -0.5f))
                    .QuadTo(V(0f, -0.6f), V(0.62f, -0.5f)).QuadTo(V(0.5f, -0.2f), V(0.26f, 0.04f)).Close());
                a.Add(cape).Fill(m);
                // Cutting away a copy raised by 0.06 leaves trim only as a strip along the hem.
                a.Add(cape).Fill(t).Cut(cape.Offset(V(0f, 0.06f)));
                // The same trick sideways: a copy moved 0.04 right leaves a toned strip down the
                // left edge.
                a.Add(cape).Fill(Tone(m, 0.2f)).Cut(cape.Offset(V(0.04f, 0f)));
                a.Add(cape).Outline(Ink, 0.05f);
                break;
            }
        }
    }
}
