/*
 * Draws one hat onto a drawing the caller supplies, picking the shapes by the accessory's kind and
 * colouring them from its main and trim colours. Draw is the way in: large parts go through Paint,
 * which derives the light and dark bands from a single colour, while bands, gems and bobbles are
 * filled and outlined directly. Order matters in each case, as later shapes cover the edges and
 * joins of earlier ones. Nothing is kept between calls, and the caller owns the drawing and
 * whatever else is on it.
 */
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>
/// The hats, drawn in the head's own frame (the neck joint at the origin, the crown of the head
/// at y 0.6, the ears' roots at ±0.31, 0.47), so a hat turns and bobs with the head.
/// </summary>
internal static class HatArt
{
    /// <summary>
    /// Paint and the small trims share this line colour, so a change here restyles the hats
    /// together.
    /// </summary>
    static readonly Color Ink = ArtColors.HeroLine;

    /// <summary>
    /// Adds shapes to the drawing and returns nothing. A kind without its own case falls to the
    /// default and comes out as a headband, so a new kind needs a case here to look different.
    /// </summary>
    public static void Draw(VectorArt a, Accessory w)
    {
        Color m = w.Main, t = w.Trim;
        switch (w.Kind)
        {
            case AccessoryKind.TopHat:
                // The brim goes first so the tube, which starts at its centre line (0.8 - 0.44 / 2
                // = 0.58), hides the middle of it.
                Paint(a, Ellipse(0f, 0.58f, 0.34f, 0.07f), m);
                Paint(a, Box(0f, 0.8f, 0.42f, 0.44f, 0.05f), m);
                a.Add(Box(0f, 0.65f, 0.42f, 0.09f, 0.02f)).Fill(t).Outline(Ink, 0.03f);
                break;
            case AccessoryKind.Crown:
                Paint(a, Path(p => p.MoveTo(-0.27f, 0.55f).LineTo(-0.3f, 0.86f).LineTo(-0.15f, 0.72f).LineTo(0f, 0.92f)
                    .LineTo(0.15f, 0.72f).LineTo(0.3f, 0.86f).LineTo(0.27f, 0.55f).Close()), m);
                a.Add(Box(0f, 0.6f, 0.56f, 0.09f, 0.03f)).Fill(Tone(m, -0.15f)).Outline(Ink, 0.03f);
                foreach (float x in new[] { -0.16f, 0f, 0.16f }) a.Add(Circle(x, 0.6f, 0.035f)).Fill(t).Outline(Ink, 0.02f);
                // The beads sit 0.01 above the crown's tips, which are at 0.92 in the middle and
                // 0.86 at the sides. Moving a tip in the path above means moving its bead here
                // too.
                foreach (float x in new[] { -0.3f, 0f, 0.3f }) a.Add(Circle(x, x == 0f ? 0.93f : 0.87f, 0.035f)).Fill(t).Outline(Ink, 0.02f);
                break;
            case AccessoryKind.PartyHat:
            {
                // Built by hand instead of through Paint because the stripes must lie between fill
                // and outline: they are wider than the cone, get clipped to it, and the outline
                // then covers their cut ends.
                var cone = Path(p => p.MoveTo(-0.2f, 0.54f).QuadTo(V(0f, 0.5f), V(0.2f, 0.54f)).LineTo(0.06f, 1f).Close());
                a.Add(cone).Fill(m);
                foreach (float y in new[] { 0.64f, 0.8f }) a.Add(Box(0f, y, 0.5f, 0.05f, 0f)).Fill(t).Clip(cone);
                a.Add(cone).Outline(Ink, Line);
                a.Add(Circle(0.06f, 1.01f, 0.06f)).Fill(t).Outline(Ink, 0.03f);
                break;
            }
            case AccessoryKind.Beanie:
                // A curve stays below its control points: the top is at 0.52 / 4 + 0.86 * 3 / 4 =
                // 0.775, not 0.86, which is why the bobble at 0.8 touches it. The band drawn next
                // hides the flat lower edge.
                Paint(a, Path(p => p.MoveTo(-0.4f, 0.52f).CubicTo(V(-0.4f, 0.86f), V(0.4f, 0.86f), V(0.4f, 0.52f)).Close()), m);
                a.Add(Box(0f, 0.53f, 0.84f, 0.12f, 0.05f)).Fill(t).Outline(Ink, 0.04f);
                a.Add(Circle(0f, 0.8f, 0.08f)).Fill(t).Outline(Ink, 0.035f);
                break;
            case AccessoryKind.Cap:
                // The peak is drawn before the cap so its inner end is tucked under; only the part
                // beyond the cap's edge at x 0.36 sticks out.
                a.Add(Ellipse(0.3f, 0.54f, 0.22f, 0.05f, -6f)).Fill(t).Outline(Ink, 0.04f);
                Paint(a, Path(p => p.MoveTo(-0.36f, 0.54f).CubicTo(V(-0.36f, 0.84f), V(0.36f, 0.84f), V(0.36f, 0.54f)).Close()), m);
                a.Add(Circle(0f, 0.77f, 0.035f)).Fill(t).Outline(Ink, 0.02f);
                break;
            case AccessoryKind.SantaHat:
                Paint(a, Path(p => p.MoveTo(-0.36f, 0.55f).CubicTo(V(-0.3f, 0.92f), V(0.2f, 1.0f), V(0.44f, 0.72f))
                    .QuadTo(V(0.2f, 0.8f), V(0.36f, 0.55f)).Close()), m);
                a.Add(Box(0f, 0.55f, 0.84f, 0.13f, 0.065f)).Fill(t).Outline(Ink, 0.04f);
                // Centred almost on the hat's drooping tip at (0.44, 0.72), so the bobble covers
                // the sharp point.
                a.Add(Circle(0.45f, 0.7f, 0.08f)).Fill(t).Outline(Ink, 0.035f);
                break;
            case AccessoryKind.WitchHat:
            case AccessoryKind.WizardHat:
            {
                // Both hats share the cone. The witch gets the wide brim and a band clipped to the
                // cone's slanted sides; the wizard gets a narrow brim and three stars.
                bool witch = w.Kind == AccessoryKind.WitchHat;
                Paint(a, Ellipse(0f, 0.57f, witch ? 0.5f : 0.36f, 0.07f), m);
                var cone = Path(p => p.MoveTo(-0.24f, 0.58f).CubicTo(V(-0.12f, 0.8f), V(0f, 1.0f), V(0.2f, 1.12f))
                    .QuadTo(V(0.12f, 0.86f), V(0.24f, 0.58f)).Close());
                Paint(a, cone, m);
                if (witch) a.Add(Box(0f, 0.64f, 0.47f, 0.08f, 0.02f)).Fill(t).Clip(cone);
                else
                    foreach (var (x, y, r) in new[] { (-0.06f, 0.72f, 0.05f), (0.08f, 0.88f, 0.035f), (0.04f, 0.66f, 0.03f) })
                        a.Add(HudStar(x, y, r)).Fill(t);
                break;
            }
            case AccessoryKind.ChefHat:
                // The puffs are joined into one shape so the outline runs round the whole instead
                // of crossing it at every circle. The band is a darker main colour, so the trim
                // colour has no effect on this hat.
                Paint(a, Union(Circle(-0.16f, 0.84f, 0.15f), Circle(0.16f, 0.84f, 0.15f), Circle(0f, 0.92f, 0.16f), Box(0f, 0.72f, 0.5f, 0.2f, 0.05f)), m);
                a.Add(Box(0f, 0.6f, 0.52f, 0.12f, 0.03f)).Fill(Tone(m, -0.08f)).Outline(Ink, 0.04f);
                break;
            case AccessoryKind.CowboyHat:
                Paint(a, Path(p => p.MoveTo(-0.2f, 0.6f).CubicTo(V(-0.22f, 0.9f), V(0.22f, 0.9f), V(0.2f, 0.6f)).Close()), m);
                // The brim comes after the crown to cover its flat base at y 0.6, and its ends
                // curl up to 0.7.
                Paint(a, Path(p => p.MoveTo(-0.56f, 0.7f).QuadTo(V(-0.4f, 0.52f), V(0f, 0.54f)).QuadTo(V(0.4f, 0.52f), V(0.56f, 0.7f))
                    .QuadTo(V(0.36f, 0.6f), V(0f, 0.62f)).QuadTo(V(-0.36f, 0.6f), V(-0.56f, 0.7f)).Close()), m);
                a.Add(Box(0f, 0.65f, 0.4f, 0.06f, 0.01f)).Fill(t).Outline(Ink, 0.025f);
                break;
            case AccessoryKind.PirateHat:
                Paint(a, Path(p => p.MoveTo(-0.5f, 0.56f).QuadTo(V(-0.4f, 0.96f), V(0f, 0.92f)).QuadTo(V(0.4f, 0.96f), V(0.5f, 0.56f))
                    .QuadTo(V(0f, 0.66f), V(-0.5f, 0.56f)).Close()), m);
                a.Path(p => p.MoveTo(-0.46f, 0.6f).QuadTo(V(0f, 0.7f), V(0.46f, 0.6f))).Stroke(t, 0.035f);
                // The emblem is white whatever the accessory's colours. The second MoveTo in the
                // path below starts a separate stroke, which makes the two bones cross.
                a.Add(Circle(0f, 0.79f, 0.065f)).Fill(Color.White).Outline(Ink, 0.02f);
                a.Path(p => p.MoveTo(-0.08f, 0.7f).LineTo(0.08f, 0.66f).MoveTo(0.08f, 0.7f).LineTo(-0.08f, 0.66f)).Stroke(Color.White, 0.03f);
                break;
            case AccessoryKind.SpaceHelmet:
            {
                var dome = Circle(0f, 0.32f, 0.54f);
                // A low alpha keeps whatever is already drawn beneath the glass visible; the dome
                // spans y -0.22 to 0.86, well beyond the crown of the head at 0.6.
                a.Add(dome).Fill(t.WithAlpha(0.22f));
                a.Add(IconArc(-0.1f, 0.42f, 0.4f)).Stroke(Color.White.WithAlpha(0.7f), 0.05f);
                // Two outlines on the same edge: the wide one gives the coloured rim and the
                // narrow one must follow it, or it would be covered.
                a.Add(dome).Outline(m, 0.07f);
                a.Add(dome).Outline(Ink, 0.025f);
                a.Add(Box(0f, -0.16f, 0.62f, 0.12f, 0.06f)).Fill(m).Outline(Ink, 0.04f); // the suit's neck ring
                a.Add(Circle(0.4f, 0.7f, 0.04f)).Fill(Color.FromHex("#FF5252")).Outline(Ink, 0.02f);
                break;
            }
            case AccessoryKind.Bow:
                Paint(a, Path(p => p.MoveTo(0.24f, 0.58f).LineTo(0.06f, 0.7f).LineTo(0.06f, 0.46f).Close()), m);
                Paint(a, Path(p => p.MoveTo(0.24f, 0.58f).LineTo(0.42f, 0.7f).LineTo(0.42f, 0.46f).Close()), m);
                // The knot hides the point where the two loops meet, so all three shapes share
                // (0.24, 0.58).
                a.Add(Circle(0.24f, 0.58f, 0.055f)).Fill(t).Outline(Ink, 0.03f);
                break;
            case AccessoryKind.BunnyEars:
                // The sign mirrors both position and tilt, so one set of numbers draws both ears.
                foreach (float s in new[] { -1f, 1f })
                {
                    Paint(a, Ellipse(s * 0.15f, 0.92f, 0.09f, 0.28f, -s * 10f), m);
                    a.Add(Ellipse(s * 0.15f, 0.92f, 0.045f, 0.19f, -s * 10f)).Fill(t);
                }
                // The same curve is stroked twice: 0.07 of ink under 0.04 of colour leaves a 0.015
                // dark edge on each side. Keep the two paths identical.
                a.Path(p => p.MoveTo(-0.34f, 0.5f).QuadTo(V(0f, 0.74f), V(0.34f, 0.5f))).Stroke(Ink, 0.07f);
                a.Path(p => p.MoveTo(-0.34f, 0.5f).QuadTo(V(0f, 0.74f), V(0.34f, 0.5f))).Stroke(m, 0.04f);
                break;
            default: // Headband
                Paint(a, Path(p => p.MoveTo(-0.43f, 0.44f).QuadTo(V(0f, 0.52f), V(0.43f, 0.44f)).LineTo(0.42f, 0.54f)
                    .QuadTo(V(0f, 0.62f), V(-0.42f, 0.54f)).Close()), m);
                // The two loose ends of the knot start inside the band's right end, so no gap
                // shows.
                Paint(a, Path(p => p.MoveTo(0.4f, 0.5f).LineTo(0.62f, 0.36f).LineTo(0.58f, 0.46f).Close()), m);
                Paint(a, Path(p => p.MoveTo(0.4f, 0.5f).LineTo(0.6f, 0.56f).LineTo(0.56f, 0.6f).Close()), m);
                a.Add(Circle(0f, 0.55f, 0.04f)).Fill(t);
                break;
        }
    }

    /// <summary>Fill with a light and a dark band and the house outline.</summary>
    public static void Paint(VectorArt a, ArtShape shape, Color fill) =>
        Shaded(a, shape, fill, Tone(fill, 0.25f), Tone(fill, -0.2f), Ink, 0.035f, 0.045f, 0.045f);

    /// <summary>
    /// Builds a five-pointed star round (x, y) from ten corners 36 degrees apart, the first
    /// pointing straight up.
    /// </summary>
    static PolygonShape HudStar(float x, float y, float r)
    {
        var points = new System.Numerics.Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            // Even corners are tips and odd ones notches: for r 0.05 the radii alternate between
            // 0.05 and 0.0225.
            float radius = i % 2 == 0 ? r : r * 0.45f;
            points[i] = V(x + radius * MathF.Cos(angle), y + radius * MathF.Sin(angle));
        }
        return new PolygonShape(points);
    }

    // A glint along the upper left of the helmet's glass.
    static ArtPath IconArc(float x, float y, float r) =>
        Path(p => p.MoveTo(x - r * 0.7f, y + r * 0.05f).QuadTo(V(x - r * 0.6f, y + r * 0.65f), V(x, y + r * 0.75f)));
}
