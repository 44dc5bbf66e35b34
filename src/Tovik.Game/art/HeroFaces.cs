/*
 * Draws the hero's face states and the blinking eyelids as separate sprites. All yields them one
 * by one, and each passes a drawing callback to Make, which puts it on the shared Min to Max box.
 * The callbacks combine small helpers for eyes, brows, mouths, cheeks and drops, which add shapes
 * to the VectorArt in painting order, later ones on top. Coordinates are those of the head sprite
 * in HeroSprites, so eyes and mouth must keep matching the nose, mask and patch drawn there.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>
/// The hero's expressions: eyes, brows and mouth drawn over the head, one sprite per state, all
/// on the same box around the neck joint so swapping them never shifts the face. They carry no
/// fur colour, so every skin shares them; the blinking eyelids are white and tinted per skin.
/// </summary>
internal static class HeroFaces
{
    public const string Normal = "hero_face", Scared = "hero_face_scared", Win = "hero_face_win",
        Hurt = "hero_face_hurt", Dead = "hero_face_dead", Eyelids = "hero_eyelids";

    /// <summary>
    /// The same corners as the box of HeroSprites' head; change both together so the face still
    /// lies where the head expects it.
    /// </summary>
    static readonly Vector2 Min = V(-0.5f, -0.1f), Max = V(0.5f, 0.66f);
    static readonly Color Ink = ArtColors.HeroLine;
    /// <summary>
    /// The eyes sit at x -0.15 and 0.15. The mask rings and the eye patch in HeroSprites are placed
    /// around these points with numbers of their own, so they don't follow a change made here.
    /// </summary>
    const float EyeY = 0.34f, EyeX = 0.15f;

    /// <summary>
    /// An iterator: each sprite is made only when the caller reaches it, and going through the
    /// result again makes them again.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        yield return Make(Normal, a =>
        {
            Eyes(a, 0.068f, V(0.012f, -0.01f));
            Brows(a, 0f);
            Smile(a);
            Cheeks(a, 0.45f);
        });
        yield return Make(Scared, a =>
        {
            // Small pupils in whites 12 percent larger give the stare. At 0.04 the pupil is under
            // the limit in Eyes for a second highlight.
            Eyes(a, 0.04f, V(0f, 0.005f), 1.12f);
            Brows(a, 1f);
            // A small wobbly open mouth.
            a.Path(p => p.MoveTo(-0.06f, 0.09f).QuadTo(V(-0.03f, 0.125f), V(0f, 0.1f)).QuadTo(V(0.03f, 0.125f), V(0.06f, 0.09f))
                .QuadTo(V(0f, 0.04f), V(-0.06f, 0.09f)).Close()).Fill(ArtColors.MouthDark).Outline(Ink, 0.025f);
            a.Path(p => p.MoveTo(0f, 0.155f).LineTo(0f, 0.11f)).Stroke(Ink, 0.028f);
            Drop(a, V(0.36f, 0.46f), 0.045f, Color.FromHex("#9ADCFF"));
        });
        yield return Make(Win, a =>
        {
            // Happy closed eyes, a wide open mouth with the tongue out.
            foreach (float x in new[] { -EyeX, EyeX })
                a.Path(p => p.MoveTo(x - 0.08f, EyeY - 0.02f).QuadTo(V(x, EyeY + 0.1f), V(x + 0.08f, EyeY - 0.02f))).Stroke(Ink, 0.045f);
            OpenMouth(a, 0.12f, true);
            Cheeks(a, 0.7f);
        });
        yield return Make(Hurt, a =>
        {
            // Squeezed eyes > <, a crying mouth, tears.
            foreach (float s in new[] { -1f, 1f })
            {
                float x = s * EyeX;
                // Multiplying by s mirrors the shape: for s = 1 it runs from x 0.08 out to 0.21
                // and back, so the tip points away from the nose.
                a.Path(p => p.MoveTo(x - s * 0.07f, EyeY + 0.06f).LineTo(x + s * 0.06f, EyeY).LineTo(x - s * 0.07f, EyeY - 0.06f)).Stroke(Ink, 0.045f);
                Drop(a, V(x + s * 0.02f, EyeY - 0.12f), 0.035f, ArtColors.Tear);
            }
            OpenMouth(a, 0.08f, false);
            Cheeks(a, 0.6f);
        });
        yield return Make(Dead, a =>
        {
            foreach (float x in new[] { -EyeX, EyeX })
                a.Path(p => p.MoveTo(x - 0.065f, EyeY + 0.065f).LineTo(x + 0.065f, EyeY - 0.065f)
                    .MoveTo(x - 0.065f, EyeY - 0.065f).LineTo(x + 0.065f, EyeY + 0.065f)).Stroke(Ink, 0.045f);
            // A limp tongue out of the side of a flat mouth.
            a.Path(p => p.MoveTo(0.0f, 0.1f).CubicTo(V(0.0f, 0.0f), V(0.1f, 0.0f), V(0.1f, 0.1f)).Close())
                .Fill(ArtColors.Tongue).Outline(Ink, 0.025f);
            // Drawn after the tongue so that the mouth line, 0.03 thick around y 0.105, covers the
            // tongue's flat top edge at 0.1.
            a.Path(p => p.MoveTo(-0.09f, 0.105f).LineTo(0.11f, 0.105f)).Stroke(Ink, 0.03f);
            a.Path(p => p.MoveTo(0f, 0.155f).LineTo(0f, 0.105f)).Stroke(Ink, 0.028f);
        });
        yield return Make(Eyelids, a =>
        {
            foreach (float x in new[] { -EyeX, EyeX })
            {
                // Slightly larger than the normal eye white of 0.1 by 0.115, so a blink hides it
                // completely. Enlarge this too if the normal eyes grow.
                a.Ellipse(V(x, EyeY), V(0.112f, 0.127f)).Fill(Color.White).Outline(Ink, 0.035f);
                a.Path(p => p.MoveTo(x - 0.085f, EyeY - 0.01f).QuadTo(V(x, EyeY - 0.07f), V(x + 0.085f, EyeY - 0.01f))).Stroke(Ink, 0.035f);
            }
        });
    }

    /// <summary>
    /// ArtKit must be named here: inside this class a bare Make means this method, which hides the
    /// one imported from ArtKit.
    /// </summary>
    static Sprite Make(string name, Action<VectorArt> draw) => ArtKit.Make(name, Min, Max, draw);

    static void Eyes(VectorArt a, float pupil, Vector2 look, float size = 1f)
    {
        foreach (float x in new[] { -EyeX, EyeX })
        {
            var c = V(x, EyeY);
            a.Ellipse(c, V(0.1f, 0.115f) * size).Fill(Color.White).Outline(Ink, 0.035f);
            a.Circle(c + look, pupil).Fill(ArtColors.Pupil);
            // The offset shrinks with the pupil, so the highlight stays inside it: at 0.04 it lies
            // about 0.023 from the centre with a radius of 0.015.
            a.Circle(c + look + V(0.025f, 0.03f) * (pupil / 0.068f), pupil * 0.38f).Fill(Color.White);
            // This offset is fixed at about 0.038 from the centre, so on a pupil of 0.04 the dot
            // would stick out over the edge; hence the limit.
            if (pupil > 0.05f) a.Circle(c + look + V(-0.025f, -0.028f), pupil * 0.16f).Fill(Color.White.WithAlpha(0.8f));
        }
    }

    /// <summary>Brows over the eyes; worry 1 tilts their inner ends up.</summary>
    static void Brows(VectorArt a, float worry)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            float x = s * EyeX, y = EyeY + 0.16f;
            // With worry 0 both ends lie at y 0.5; with worry 1 the inner end rises to 0.53 and
            // the outer one drops to 0.48.
            var inner = V(x - s * 0.055f, y + 0.03f * worry);
            var outer = V(x + s * 0.055f, y - 0.02f * worry);
            a.Path(p => p.MoveTo(inner).QuadTo(V(x, y + 0.025f), outer)).Stroke(Ink, 0.035f);
        }
    }

    static void Smile(VectorArt a)
    {
        a.Path(p => p.MoveTo(0f, 0.155f).LineTo(0f, 0.115f)
            .MoveTo(-0.085f, 0.11f).QuadTo(V(-0.04f, 0.07f), V(0f, 0.115f)).QuadTo(V(0.04f, 0.07f), V(0.085f, 0.11f))).Stroke(Ink, 0.03f);
    }

    static void OpenMouth(VectorArt a, float depth, bool tongue)
    {
        // The curve reaches only three quarters of depth below the corners: 0.12 puts the lowest
        // point at y 0.03, 0.08 at 0.06.
        var mouth = Path(p => p.MoveTo(-0.1f, 0.12f).QuadTo(V(0f, 0.1f), V(0.1f, 0.12f))
            .CubicTo(V(0.09f, 0.12f - depth), V(-0.09f, 0.12f - depth), V(-0.1f, 0.12f)).Close());
        a.Add(mouth).Fill(ArtColors.MouthDark);
        // The tongue's ellipse reaches below the mouth, so it is clipped to it. The outline
        // follows afterwards to cover the cut edge.
        if (tongue) a.Add(Ellipse(0f, 0.12f - depth * 0.85f, 0.06f, 0.05f)).Fill(ArtColors.Tongue).Clip(mouth);
        a.Add(mouth).Outline(Ink, 0.03f);
        a.Path(p => p.MoveTo(0f, 0.155f).LineTo(0f, 0.115f)).Stroke(Ink, 0.028f);
    }

    static void Cheeks(VectorArt a, float alpha)
    {
        a.Add(Union(Ellipse(-0.28f, 0.19f, 0.065f, 0.04f), Ellipse(0.28f, 0.19f, 0.065f, 0.04f))).Fill(ArtColors.Blush.WithAlpha(alpha));
    }

    static void Drop(VectorArt a, Vector2 at, float r, Color color)
    {
        // The point at is not the middle: the tip lies 1.9 r above it and the bottom r below, 2.9
        // r in all.
        a.Path(p => p.MoveTo(at + V(0f, r * 1.9f)).QuadTo(at + V(r * 1.1f, r * 0.3f), at + V(0f, -r))
            .QuadTo(at + V(-r * 1.1f, r * 0.3f), at + V(0f, r * 1.9f)).Close())
            .Fill(color).Outline(Ink.WithAlpha(0.6f), 0.02f);
        a.Circle(at + V(-r * 0.3f, r * 0.1f), r * 0.25f).Fill(Color.White.WithAlpha(0.8f));
    }
}
