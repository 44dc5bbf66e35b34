/*
 * Paints one large see-through evening sky, layered from back to front: veil, moon glow, moon disc
 * with two spots, then three bats. All builds it in a single callback and leaves each bat to
 * BatShape, which adds to the same art.
 */
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>The autumn season's dusk: a purple veil over the day sky, a big moon and a few bats, the size of the whole view.</summary>
internal static class SeasonSprites
{
    public const string Dusk = "halloween_sky";

    static readonly Color Top = Color.FromHex("#2A1B4D"), Bottom = Color.FromHex("#7E57C2"), Moon = Color.FromHex("#FFF3C4"), Bat = Color.FromHex("#1A1030");

    public static IEnumerable<Sprite> All()
    {
        yield return ArtKit.Make(Dusk, V(-5.6f, -9.8f), V(5.6f, 9.8f), a =>
        {
            // Opacity falls from 0.88 at the top to 0.5 at the bottom, so more of the sky behind
            // shows low down.
            a.Add(Box(0f, 0f, 11.2f, 19.6f, 0f)).Fill(Paint.Linear(V(0f, 9.8f), V(0f, -9.8f), Top.WithAlpha(0.88f), Bottom.WithAlpha(0.5f)));
            // The glow reaches 1.6 and the disc drawn over it 0.85, so only the fading outer ring
            // stays visible.
            a.Add(Circle(2.9f, 4.6f, 1.6f)).Fill(Paint.Radial(V(2.9f, 4.6f), 1.6f, Moon.WithAlpha(0.45f), Moon.WithAlpha(0f)));
            a.Add(Circle(2.9f, 4.6f, 0.85f)).Fill(Moon);
            a.Add(Circle(2.6f, 4.85f, 0.16f)).Fill(Color.FromHex("#F2E2A0"));
            a.Add(Circle(3.2f, 4.3f, 0.22f)).Fill(Color.FromHex("#F2E2A0"));
            foreach (var (x, y, s) in new[] { (-2.8f, 4.9f, 1f), (-1.6f, 5.6f, 0.7f), (1.2f, 3.5f, 0.8f) }) BatShape(a, x, y, s);
        });
    }

    static void BatShape(VectorArt a, float x, float y, float s)
    {
        // Offsets are multiplied by s, so a bat keeps its shape at any size: s = 0.7 spans 0.7
        // from tip to tip. The right half mirrors the left; edit both.
        var wings = Path(p => p.MoveTo(x, y).QuadTo(V(x - 0.2f * s, y + 0.25f * s), V(x - 0.5f * s, y + 0.18f * s))
            .QuadTo(V(x - 0.4f * s, y + 0.02f * s), V(x - 0.32f * s, y - 0.05f * s)).QuadTo(V(x - 0.16f * s, y + 0.02f * s), V(x, y - 0.08f * s))
            .QuadTo(V(x + 0.16f * s, y + 0.02f * s), V(x + 0.32f * s, y - 0.05f * s)).QuadTo(V(x + 0.4f * s, y + 0.02f * s), V(x + 0.5f * s, y + 0.18f * s))
            .QuadTo(V(x + 0.2f * s, y + 0.25f * s), V(x, y)).Close());
        a.Add(wings).Fill(Bat);
        a.Add(Circle(x, y + 0.02f * s, 0.08f * s)).Fill(Bat);
    }
}
