using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Game.Art;

namespace Tovik.Game.Ui;

/// <summary>
/// Tovik cheering on the podium, drawn for the interface (sharp at screen size) in the colours
/// of a coat: both paws up, eyes shut with joy, mouth open, tail wagging. Feet at the bottom
/// middle of the picture.
/// </summary>
public static class DogArt
{
    public static readonly Vector2 Size = new(300f, 320f);
    const float Line = 6f;

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The coat of a skin name; the starting coat for a name it does not know.</summary>
    public static DogCoat CoatOf(string skin) => DogCoat.All.FirstOrDefault(c => c.Skin == skin) ?? DogCoat.Tan;

    public static Sprite Cheer(DogCoat c) => ArtCache.Get("dog cheer " + c.Skin, Size, art =>
    {
        float foot = -Size.Y * 0.5f + 6f;
        // The tail wags up behind him.
        var tail = new ArtPath().MoveTo(40f, foot + 70f).CubicTo(V(90f, foot + 80f), V(110f, foot + 120f), V(96f, foot + 158f));
        art.Add(tail).Stroke(c.Line, 30f + 2f * Line);
        art.Add(tail).Stroke(c.Fill, 30f);
        art.Circle(V(96f, foot + 158f), 15f).Fill(c.TailTip).Outline(c.Line, Line);

        foreach (float s in new[] { -1f, 1f })
        {
            art.RoundRect(V(s * 30f, foot + 30f), V(36f, 62f), 17f).Fill(c.Fill).Outline(c.Line, Line);
            art.Ellipse(V(s * 33f, foot + 12f), V(26f, 15f)).Fill(c.Belly).Outline(c.Line, Line);
        }
        var body = new ArtPath().MoveTo(-52f, foot + 40f).CubicTo(V(-66f, foot + 90f), V(-50f, foot + 140f), V(0f, foot + 146f))
            .CubicTo(V(50f, foot + 140f), V(66f, foot + 90f), V(52f, foot + 40f)).QuadTo(V(0f, foot + 26f), V(-52f, foot + 40f)).Close();
        art.Add(body).Fill(c.Fill).Outline(c.Line, Line);
        art.Ellipse(V(0f, foot + 82f), V(30f, 40f)).Fill(c.Belly);
        if (c.Markings == DogMarkings.Spots)
            foreach (var (x, y, r) in new[] { (-34f, 110f, 9f), (30f, 70f, 8f), (22f, 122f, 6f) }) art.Circle(V(x, foot + y), r).Fill(c.Marking);

        // Both arms up, paws open.
        foreach (float s in new[] { -1f, 1f })
        {
            var arm = new ArtPath().MoveTo(s * 40f, foot + 120f).QuadTo(V(s * 88f, foot + 160f), V(s * 104f, foot + 214f));
            art.Add(arm).Stroke(c.Line, 28f + 2f * Line);
            art.Add(arm).Stroke(c.Fill, 28f);
            art.Circle(V(s * 106f, foot + 222f), 21f).Fill(c.Belly).Outline(c.Line, Line);
            art.Ellipse(V(s * 106f, foot + 218f), V(9f, 7f)).Fill(HudColors.Tint(Color.FromHex("#F48FB1"), 0.2f));
        }

        Head(art, c, V(0f, foot + 206f));
    });

    static void Head(VectorArt art, DogCoat c, Vector2 at)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            if (c.PointyEars)
                art.Polygon(at + V(s * 36f, 40f), at + V(s * 72f, 92f), at + V(s * 78f, 22f)).Fill(c.Ear).Outline(c.Line, Line);
            else
                art.Ellipse(at + V(s * 70f, 8f), V(26f, 44f), s * 28f).Fill(c.Ear).Outline(c.Line, Line);
        }
        var head = new EllipseShape(at + V(0f, 12f), V(76f, 64f));
        art.Add(head).Fill(c.Fill).Outline(c.Line, Line);
        if (c.Markings == DogMarkings.Mask) art.Ellipse(at + V(0f, 2f), V(54f, 44f)).Fill(c.Marking);
        if (c.Markings == DogMarkings.Spots) art.Circle(at + V(-44f, 40f), 12f).Fill(c.Marking);
        art.Bands(new EllipseShape(at + V(0f, 12f), V(72f, 60f)), c.Light, 8f, c.Shade, 10f);
        art.Ellipse(at + V(0f, -14f), V(40f, 28f)).Fill(c.Belly).Outline(c.Line, 4f);

        // Eyes shut with joy: two happy arches.
        foreach (float s in new[] { -1f, 1f })
        {
            var eye = IconArt.Arc(at + V(s * 30f, 14f), 13f, 20f, 160f);
            art.Add(eye).Stroke(ArtColors.HeroLine, 7f);
            art.Ellipse(at + V(s * 50f, -6f), V(12f, 8f)).Fill(Color.FromHex("#FF8A80")).Alpha(0.6f);
        }
        art.Ellipse(at + V(0f, -2f), V(14f, 10f)).Fill(ArtColors.Nose);
        art.Ellipse(at + V(-4f, 1f), V(5f, 3f)).Fill(Color.White).Alpha(0.8f);
        // A wide open smile with the tongue out.
        var mouth = new ArtPath().MoveTo(-22f + at.X, at.Y - 18f).QuadTo(at + V(0f, -56f), at + V(22f, -18f)).QuadTo(at + V(0f, -26f), at + V(-22f, -18f))
            .Close();
        art.Add(mouth).Fill(ArtColors.MouthDark).Outline(c.Line, 4f);
        art.Ellipse(at + V(0f, -34f), V(10f, 8f)).Fill(Color.FromHex("#FF6F91"));
    }
}
