/*
 * Draws the balloon pictures as vector art, each built only when the caller's enumeration of All
 * reaches it. Skins gives one sprite per colour, named by Name, and the costume sprites follow.
 * Skin and PumpkinSprite both start from Body, so the pumpkin has the same silhouette and origin
 * as the balloon it covers and lines up when laid over it. Within a sprite, later shapes cover
 * earlier ones, so the order of the calls matters.
 */
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>Round party balloons in five colours and a jack-o'-lantern costume worn over them in the autumn season; pivot at the balloon's middle, its knot 0.55 below.</summary>
internal static class BalloonSprites
{
    public const string Prefix = "balloon_", Pumpkin = "balloon_pumpkin", NoCostume = "costume_none";
    public const float Radius = 0.42f, KnotDrop = 0.55f;

    /// <summary>
    /// Fill indexes this table by the enum's numeric value, so the entries must stay in
    /// BalloonColor's order: value 2 reads the third entry. A colour without an entry here makes
    /// Fill throw and gets no sprite from All.
    /// </summary>
    static readonly (BalloonColor kind, string fill)[] Skins =
    [
        (BalloonColor.Red, "#FF5252"), (BalloonColor.Blue, "#42A5F5"), (BalloonColor.Yellow, "#FFCA28"),
        (BalloonColor.Green, "#66BB6A"), (BalloonColor.Pink, "#F06292"),
    ];

    static readonly Color PumpkinOrange = Color.FromHex("#FF8F00"), Carved = Color.FromHex("#3E1F00"), Candle = Color.FromHex("#FFE082");

    public static IEnumerable<Sprite> All()
    {
        foreach (var (kind, fill) in Skins) yield return Skin(Name(kind), Color.FromHex(fill));
        yield return PumpkinSprite();
        // A season without a costume shows the balloon's own skin through.
        yield return ArtKit.Make(NoCostume, V(-0.05f, -0.05f), V(0.05f, 0.05f), _ => { });
    }

    /// <summary>The sprite name of a colour ("balloon_red").</summary>
    public static string Name(BalloonColor color) => Prefix + color.ToString().ToLowerInvariant();

    /// <summary>The colour's fill, for its confetti.</summary>
    public static Color Fill(BalloonColor color) => Color.FromHex(Skins[(int)color].fill);

    static Sprite Skin(string name, Color fill) => ArtKit.Make(name, V(-0.5f, -0.64f), V(0.5f, 0.56f), a =>
    {
        Body(a, fill);
        // A shine that makes it read as stretched rubber.
        a.Add(Ellipse(-0.16f, 0.22f, 0.09f, 0.16f, -25f)).Fill(Color.White.WithAlpha(0.7f));
        a.Add(Circle(-0.05f, 0.36f, 0.03f)).Fill(Color.White.WithAlpha(0.8f));
    });

    static void Body(VectorArt a, Color fill)
    {
        // The outline climbs the left side from the bottom point and comes back down the right
        // with mirrored control points, so change both halves together.
        var skin = Path(p => p.MoveTo(0f, -0.5f)
            .CubicTo(V(-0.3f, -0.44f), V(-0.46f, -0.14f), V(-0.44f, 0.1f))
            .CubicTo(V(-0.42f, 0.38f), V(-0.22f, 0.52f), V(0f, 0.52f))
            .CubicTo(V(0.22f, 0.52f), V(0.42f, 0.38f), V(0.44f, 0.1f))
            .CubicTo(V(0.46f, -0.14f), V(0.3f, -0.44f), V(0f, -0.5f)).Close());
        Shaded(a, skin, fill, Tone(fill, 0.3f), Tone(fill, -0.2f), ArtColors.Outline, 0.06f, 0.1f);
        // The knot's tip at -0.49 overlaps the skin's lowest point at -0.5, which leaves no gap
        // between them.
        var knot = Path(p => p.MoveTo(0f, -0.49f).LineTo(-0.08f, -0.6f).LineTo(0.08f, -0.6f).Close());
        a.Add(knot).Fill(Tone(fill, -0.2f)).Outline(ArtColors.Outline, 0.04f);
    }

    /// <summary>
    /// The upper bound is 0.1 higher than a plain balloon's to make room for the stalk, whose top
    /// is at 0.56 + 0.07 = 0.63.
    /// </summary>
    static Sprite PumpkinSprite() => ArtKit.Make(Pumpkin, V(-0.5f, -0.64f), V(0.5f, 0.66f), a =>
    {
        Body(a, PumpkinOrange);
        // Ribs, a stalk and a friendly carved face lit from inside.
        a.Path(p => p.MoveTo(-0.2f, 0.46f).QuadTo(V(-0.34f, 0f), V(-0.18f, -0.42f))
            .MoveTo(0.2f, 0.46f).QuadTo(V(0.34f, 0f), V(0.18f, -0.42f))).Stroke(Tone(PumpkinOrange, -0.3f), 0.035f);
        a.Add(Box(0.02f, 0.56f, 0.1f, 0.14f, 0.03f)).Fill(ArtColors.LeafShade).Outline(ArtColors.Outline, 0.035f);
        var eyeL = new PolygonShape([V(-0.22f, 0.12f), V(-0.06f, 0.12f), V(-0.14f, 0.26f)]);
        var eyeR = new PolygonShape([V(0.06f, 0.12f), V(0.22f, 0.12f), V(0.14f, 0.26f)]);
        var mouth = Path(p => p.MoveTo(-0.26f, -0.06f).QuadTo(V(0f, -0.34f), V(0.26f, -0.06f))
            .LineTo(0.14f, -0.1f).LineTo(0.08f, -0.04f).LineTo(0f, -0.1f).LineTo(-0.08f, -0.04f).LineTo(-0.14f, -0.1f).Close());
        // The holes are filled before the candle dots, which would otherwise vanish under the dark
        // eyes.
        foreach (var hole in new ArtShape[] { eyeL, eyeR, mouth }) a.Add(hole).Fill(Carved);
        a.Add(Circle(-0.14f, 0.16f, 0.03f)).Fill(Candle);
        a.Add(Circle(0.14f, 0.16f, 0.03f)).Fill(Candle);
        a.Add(Ellipse(-0.2f, 0.3f, 0.05f, 0.09f, -25f)).Fill(Color.White.WithAlpha(0.5f));
    });
}
