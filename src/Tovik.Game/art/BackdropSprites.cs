using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>
/// The sky's depth behind every level: a soft sun glow and two bands of distant hills, the far one
/// paler (the air between hazes it towards the sky). No outlines: only near things have them.
/// </summary>
internal static class BackdropSprites
{
    public const string Sun = "sky_sun", FarHills = "hills_far", NearHills = "hills_near";

    // The sky's bottom colour, which distant things fade towards.
    static readonly Color Haze = Color.FromHex("#E3F6FF");

    public static IEnumerable<Sprite> All()
    {
        yield return SunSprite();
        yield return Hills(FarHills, Color.FromHex("#C9EBD6"), [(-5.4f, 1.0f, 1.9f), (-2.6f, 1.5f, 2.3f), (0.6f, 0.8f, 1.7f), (3.2f, 1.4f, 2.2f), (6.0f, 0.9f, 1.8f)]);
        yield return Hills(NearHills, Color.FromHex("#B3E1B7"), [(-4.4f, 0.8f, 2.2f), (-1.0f, 0.5f, 1.8f), (2.2f, 0.9f, 2.4f), (5.6f, 0.6f, 2.0f)]);
    }

    // A warm glow that fades into the sky, with a faint disc at its heart.
    static Sprite SunSprite() => ArtKit.Make(Sun, V(-3.2f, -3.2f), V(3.2f, 3.2f), a =>
    {
        var warm = Color.FromHex("#FFF6D0");
        a.Circle(V(0f, 0f), 3.2f).Fill(Paint.Radial(V(0f, 0f), 3.2f, warm.WithAlpha(0.75f), warm.WithAlpha(0f)));
        a.Circle(V(0f, 0f), 0.75f).Fill(Paint.Radial(V(0f, 0f), 0.75f, Color.FromHex("#FFFBEA"), warm.WithAlpha(0.6f)));
    });

    // A band of rounded hills 13 units wide (wider than the view, so a shaking camera finds no end),
    // its top edge at y = 0 give or take each hill's height, running down 8 units, fading to haze below.
    static Sprite Hills(string name, Color colour, (float X, float Height, float Radius)[] hills) =>
        ArtKit.Make(name, V(-6.5f, -8f), V(6.5f, 2.2f), a =>
        {
            var parts = new List<ArtShape> { Box(0f, -4f, 13f, 8f, 0f) };
            foreach (var (x, h, r) in hills) parts.Add(Ellipse(x, h - r * 0.6f, r, r * 0.6f));
            var band = new CompoundShape(parts);
            a.Add(band).Fill(Paint.Linear(V(0f, 2f), V(0f, -6f), colour, Color.Lerp(colour, Haze, 0.6f)));
            // A lighter rim along the tops, where the sun catches them.
            a.Add(band).Fill(Tone(colour, 0.25f)).Cut(band.Offset(V(0f, -0.12f)));
        });
}
