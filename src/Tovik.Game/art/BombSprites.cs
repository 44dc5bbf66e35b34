/*
 * Draws the bomb, the spark for its fuse and the flash of its blast, each made as All is
 * enumerated. The bomb is layered from back to front: fuse, body, shine, then cap. The spark and
 * the flash are centred on their own pivots and fade to nothing at the rim through radial paints
 * whose outer colour has zero alpha.
 */
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>The round bomb with its cap and fuse (the pivot is its middle, the fuse ends at <see cref="FuseTip"/>) and the fuse's spark.</summary>
internal static class BombSprites
{
    public const string Bomb = "bomb", Spark = "fuse_spark", Flash = "blast_flash";
    /// <summary>
    /// BombSprite ends the fuse's curve here, so a spark placed by this value stays on the drawn
    /// tip. Keep it inside that sprite's bounds: 0.6 plus half the 0.1 stroke reaches 0.65, under
    /// the top of 0.68.
    /// </summary>
    public static readonly System.Numerics.Vector2 FuseTip = V(0.26f, 0.6f);

    static readonly Color Body = Color.FromHex("#37474F"), BodyLight = Color.FromHex("#607D8B"), BodyShade = Color.FromHex("#212B30");

    public static IEnumerable<Sprite> All()
    {
        yield return BombSprite();
        yield return SparkSprite();
        yield return FlashSprite();
    }

    // A fireball 1 across: white-hot middle, orange rim, ragged flame tongues fading out.
    static Sprite FlashSprite() => ArtKit.Make(Flash, V(-0.5f, -0.5f), V(0.5f, 0.5f), a =>
    {
        var tongues = new List<System.Numerics.Vector2>();
        // Points every 15° alternate between radius 0.5 and 0.36, giving twelve tongues: point 0
        // is a tip at 0°, point 1 a notch at 15°.
        for (int i = 0; i < 24; i++) tongues.Add(Mathf.Direction(i * 15f) * (i % 2 == 0 ? 0.5f : 0.36f));
        a.Add(new PolygonShape(tongues)).Fill(Paint.Radial(V(0f, 0f), 0.5f, Color.FromHex("#FFB300").WithAlpha(0.9f), Color.FromHex("#FF5722").WithAlpha(0f)));
        a.Add(Circle(0f, 0f, 0.34f)).Fill(Paint.Radial(V(0f, 0f), 0.34f, Color.FromHex("#FFFDE7"), Color.FromHex("#FFCA28").WithAlpha(0.6f)));
    });

    static Sprite BombSprite() => ArtKit.Make(Bomb, V(-0.46f, -0.46f), V(0.4f, 0.68f), a =>
    {
        var fuse = Path(p => p.MoveTo(0.1f, 0.38f).QuadTo(V(0.13f, 0.56f), FuseTip));
        // The wide dark stroke goes first and the narrower one over it, leaving a rim of about
        // 0.02 on each side.
        a.Add(fuse).Stroke(ArtColors.Outline, 0.1f);
        a.Add(fuse).Stroke(ArtColors.Wood, 0.055f);
        var body = Circle(0f, 0f, 0.4f);
        Shaded(a, body, Body, BodyLight, BodyShade, ArtColors.Outline, 0.07f, 0.09f);
        a.Add(Ellipse(-0.15f, 0.16f, 0.1f, 0.06f, 35f)).Fill(Color.White.WithAlpha(0.5f));
        var cap = Box(0.08f, 0.38f, 0.2f, 0.14f, 0.04f);
        Shaded(a, cap, ArtColors.Steel, ArtColors.SteelLight, ArtColors.SteelShade, ArtColors.SteelLine, 0.03f, 0.03f, 0.045f);
    });

    static Sprite SparkSprite() => ArtKit.Make(Spark, V(-0.22f, -0.22f), V(0.22f, 0.22f), a =>
    {
        a.Add(Circle(0f, 0f, 0.2f)).Fill(Paint.Radial(V(0f, 0f), 0.2f, Color.FromHex("#FFD54F").WithAlpha(0.9f), Color.FromHex("#FF9800").WithAlpha(0f)));
        var star = new PolygonShape([V(0f, 0.2f), V(0.05f, 0.05f), V(0.2f, 0f), V(0.05f, -0.05f), V(0f, -0.2f), V(-0.05f, -0.05f), V(-0.2f, 0f), V(-0.05f, 0.05f)]);
        a.Add(star).Fill(Color.FromHex("#FFF59D"));
        a.Add(Circle(0f, 0f, 0.05f)).Fill(Color.White);
    });
}
