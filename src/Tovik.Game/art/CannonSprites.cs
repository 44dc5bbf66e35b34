/*
 * Draws the cannon as two separate sprites so that the barrel can turn while the carriage stays
 * level. The barrel is drawn pointing up, which is why CannonLook turns it by the aim minus 90: an
 * aim of 60 gives -30. The carriage is drawn for one side, and CannonLook flips it for shots to
 * the left.
 */
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>
/// The cannon: a barrel standing up from its breech (the pivot; the muzzle is <see cref="BarrelLength"/>
/// above it) on a wooden carriage with a spoked wheel (pivot at the carriage's middle).
/// </summary>
internal static class CannonSprites
{
    public const string Barrel = "cannon_barrel", Carriage = "cannon_carriage";
    /// <summary>
    /// The tube, lip, bore and upper bound are all measured from this length, but the bands sit at
    /// fixed heights.
    /// </summary>
    public const float BarrelLength = 1.0f;

    static readonly Color Iron = Color.FromHex("#455A64"), IronLight = Color.FromHex("#78909C"), IronShade = Color.FromHex("#263238");
    static readonly Color Band = Color.FromHex("#FFB300");

    public static IEnumerable<Sprite> All()
    {
        yield return BarrelSprite();
        yield return CarriageSprite();
    }

    static Sprite BarrelSprite() => ArtKit.Make(Barrel, V(-0.34f, -0.3f), V(0.34f, BarrelLength + 0.06f), a =>
    {
        // The tube stops 0.1 short of the muzzle, and the lip, from 0.86 to 1.02, covers its open
        // end.
        var tube = Path(p => p.MoveTo(-0.26f, -0.05f).LineTo(-0.2f, BarrelLength - 0.1f).LineTo(0.2f, BarrelLength - 0.1f).LineTo(0.26f, -0.05f)
            .QuadTo(V(0f, -0.32f), V(-0.26f, -0.05f)).Close());
        a.Add(tube).Fill(Iron);
        // Lit down its left side, shaded down its right, as a round tube is.
        a.Add(tube).Fill(IronLight).Cut(tube.Offset(V(0.08f, 0f)));
        // Cutting away a copy shifted left by 0.09 leaves just a strip along the right edge. The
        // outline comes afterwards so that neither strip covers it.
        a.Add(tube).Fill(IronShade).Cut(tube.Offset(V(-0.09f, 0f)));
        a.Add(tube).Outline(ArtColors.Outline, Line);
        // The bands narrow with height to follow the taper: 0.485 wide at 0.15 and 0.445 at 0.55.
        foreach (float y in new[] { 0.15f, 0.55f })
            a.Add(Box(0f, y, 0.5f - y * 0.1f, 0.09f, 0.04f)).Fill(Band).Outline(ArtColors.Outline, 0.04f);
        var lip = Box(0f, BarrelLength - 0.06f, 0.56f, 0.16f, 0.06f);
        Shaded(a, lip, Iron, IronLight, IronShade, ArtColors.Outline, 0.04f, 0.05f);
        a.Add(Ellipse(0f, BarrelLength - 0.02f, 0.17f, 0.04f)).Fill(Color.FromHex("#111518"));
    });

    static Sprite CarriageSprite() => ArtKit.Make(Carriage, V(-0.62f, -0.48f), V(0.62f, 0.3f), a =>
    {
        var frame = Path(p => p.MoveTo(-0.58f, -0.2f).LineTo(0.5f, -0.2f).QuadTo(V(0.58f, -0.2f), V(0.56f, -0.1f)).LineTo(0.3f, 0.24f)
            .LineTo(-0.3f, 0.24f).LineTo(-0.58f, -0.08f).Close());
        Shaded(a, frame, ArtColors.Wood, Color.FromHex("#E2AA6E"), ArtColors.WoodPlank, ArtColors.WoodLine, 0.05f, 0.07f);
        a.Path(p => p.MoveTo(-0.45f, -0.06f).LineTo(0.42f, -0.06f)).Stroke(ArtColors.WoodPlank, 0.03f);
        var wheel = Circle(0.08f, -0.2f, 0.27f);
        Shaded(a, wheel, ArtColors.Wood, Color.FromHex("#E2AA6E"), ArtColors.WoodPlank, ArtColors.WoodLine, 0.04f, 0.05f);
        a.Path(p =>
        {
            for (int i = 0; i < 4; i++)
            {
                var d = Mathf.Direction(i * 45f) * 0.2f;
                p.MoveTo(V(0.08f, -0.2f) - d).LineTo(V(0.08f, -0.2f) + d);
            }
        }).Stroke(ArtColors.WoodLine, 0.035f);
        a.Add(Circle(0.08f, -0.2f, 0.27f)).Outline(Iron, 0.05f);
        a.Add(Circle(0.08f, -0.2f, 0.06f)).Fill(Iron).Outline(ArtColors.Outline, 0.03f);
    });
}
