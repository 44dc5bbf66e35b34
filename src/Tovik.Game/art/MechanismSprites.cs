/*
 * Draws the pictures for hinges, motors and pendulums. The four fixed ones come from All, while
 * chains are drawn on demand because their length varies: Chain rounds the length, makes a name
 * from it and keeps the sprite in a dictionary under that name. FindChain goes from a name back to
 * a length and ends in Chain too, so both routes give the same shared sprite. PendulumLook depends
 * on the measures used here, with the chain hanging down from y = 0 and the ball drawn around the
 * origin.
 */
using System.Globalization;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>Hinge pins and the motor's turning arrow, pendulum chains of any length, the iron ball and its ceiling mount.</summary>
internal static class MechanismSprites
{
    public const string Pin = "hinge_pin", MotorArrow = "motor_arrow", Ball = "pendulum_ball", Mount = "pendulum_mount", ChainPrefix = "chain_";
    const float LinkPitch = 0.16f;

    static readonly Color Iron = Color.FromHex("#455A64"), IronLight = Color.FromHex("#78909C"), IronShade = Color.FromHex("#263238");
    static readonly Color Arrow = Color.FromHex("#FFA726"), ArrowLight = Color.FromHex("#FFCC80");
    static readonly Dictionary<string, Sprite> chains = new(StringComparer.Ordinal);

    public static IEnumerable<Sprite> All()
    {
        yield return PinSprite();
        yield return ArrowSprite();
        yield return BallSprite();
        yield return MountSprite();
    }

    /// <summary>A chain hanging from its top (the pivot) down length units, shared per length.</summary>
    public static Sprite Chain(float length)
    {
        // Lengths go to the nearest 0.05 so that nearly equal chains share a picture: 2.52 gives
        // 50.4, rounds to 50 and becomes 2.5, named "chain_2.5". The results have at most two
        // decimals, so the name loses nothing.
        length = Math.Clamp(MathF.Round(length * 20f) / 20f, LinkPitch, 15f);
        string name = ChainPrefix + length.ToString("0.##", CultureInfo.InvariantCulture);
        // The lock is held while drawing too, so two threads asking for the same length get one
        // drawing.
        lock (chains)
        {
            if (!chains.TryGetValue(name, out var sprite)) chains[name] = sprite = DrawChain(name, length);
            return sprite;
        }
    }

    /// <summary>A chain by its name ("chain_2.5"), or null.</summary>
    public static Sprite? FindChain(string name) =>
        name.StartsWith(ChainPrefix, StringComparison.Ordinal)
        && float.TryParse(name.AsSpan(ChainPrefix.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out float length)
        && length > 0f && length < 100f ? Chain(length) : null;

    static Sprite PinSprite() => ArtKit.Make(Pin, V(-0.2f, -0.2f), V(0.2f, 0.2f), a =>
    {
        var head = Circle(0f, 0f, 0.15f);
        Shaded(a, head, ArtColors.Steel, ArtColors.SteelLight, ArtColors.SteelShade, ArtColors.SteelLine, 0.04f, 0.05f, 0.05f);
        a.Path(p => p.MoveTo(-0.08f, 0f).LineTo(0.08f, 0f).MoveTo(0f, -0.08f).LineTo(0f, 0.08f)).Stroke(ArtColors.SteelLine, 0.035f);
    });

    // A three-quarter ring with its head pointing counter-clockwise (a positive motor speed).
    static Sprite ArrowSprite() => ArtKit.Make(MotorArrow, V(-0.52f, -0.52f), V(0.52f, 0.52f), a =>
    {
        const float r = 0.38f, from = -60f, to = 200f;
        var arc = Path(p =>
        {
            p.MoveTo(Mathf.Direction(from) * r);
            // Whole-number steps add up exactly in float, so the last point falls on 200 degrees,
            // where the arrow head's base sits.
            for (float d = from + 10f; d <= to; d += 10f) p.LineTo(Mathf.Direction(d) * r);
        });
        a.Add(arc).Stroke(ArtColors.Outline, 0.15f);
        a.Add(arc).Stroke(Arrow, 0.08f);
        var tip = Mathf.Direction(to + 22f) * r;
        var back = Mathf.Direction(to);
        var head = new PolygonShape([tip, back * (r - 0.13f), back * (r + 0.13f)]);
        a.Add(head).Fill(Arrow).Outline(ArtColors.Outline, 0.04f);
        a.Add(arc).Stroke(ArrowLight.WithAlpha(0.8f), 0.025f);
    });

    static Sprite BallSprite() => ArtKit.Make(Ball, V(-0.56f, -0.56f), V(0.56f, 0.64f), a =>
    {
        a.Add(Box(0f, 0.52f, 0.2f, 0.16f, 0.05f)).Fill(IronLight).Outline(ArtColors.Outline, 0.04f);
        // PendulumLook scales the ball by its radius / 0.5, so another radius here would no longer
        // match the collider.
        var ball = Circle(0f, 0f, 0.5f);
        Shaded(a, ball, Iron, IronLight, IronShade, ArtColors.Outline, 0.08f, 0.1f);
        a.Add(Ellipse(-0.18f, 0.2f, 0.12f, 0.07f, 35f)).Fill(Color.White.WithAlpha(0.55f));
        a.Add(Circle(0.2f, -0.15f, 0.04f)).Fill(IronShade);
        a.Add(Circle(-0.1f, -0.28f, 0.03f)).Fill(IronShade);
    });

    static Sprite MountSprite() => ArtKit.Make(Mount, V(-0.34f, -0.14f), V(0.34f, 0.22f), a =>
    {
        var plate = Box(0f, 0.08f, 0.6f, 0.18f, 0.06f);
        Shaded(a, plate, ArtColors.Steel, ArtColors.SteelLight, ArtColors.SteelShade, ArtColors.SteelLine, 0.04f, 0.05f);
        a.Add(Circle(-0.2f, 0.08f, 0.035f)).Fill(ArtColors.SteelLine);
        a.Add(Circle(0.2f, 0.08f, 0.035f)).Fill(ArtColors.SteelLine);
        a.Add(Circle(0f, 0f, 0.09f)).Fill(ArtColors.Steel).Outline(ArtColors.SteelLine, 0.04f);
    });

    static Sprite DrawChain(string name, float length) => ArtKit.Make(name, V(-0.1f, -length - 0.06f), V(0.1f, 0.06f), a =>
    {
        // A whole number of links has to fill the length, so the pitch gives way: 2.5 / 0.16 is
        // 15.6, which makes 16 links with a step of 0.156.
        int links = Math.Max(1, (int)MathF.Round(length / LinkPitch));
        float step = length / links;
        for (int i = 0; i < links; i++)
        {
            float y = -(i + 0.5f) * step;
            if (i % 2 == 0)
            {
                var ring = Ellipse(0f, y, 0.055f, step * 0.62f);
                a.Add(ring).Outline(ArtColors.Outline, 0.06f);
                a.Add(ring).Outline(IronLight, 0.03f);
            }
            else
            {
                // Bars are 1.2 steps long, reaching a tenth of a step past their slot at each end,
                // so they overlap the rings beside them.
                a.Add(Box(0f, y, 0.035f, step * 1.2f, 0.017f)).Fill(IronLight).Outline(ArtColors.Outline, 0.025f);
            }
        }
    });
}
