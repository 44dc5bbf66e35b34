/*
 * Builds four vector sprites for the laser and its floor button. Enumerating All runs one builder
 * per sprite, and each passes ArtKit.Make a name, the two corners of its drawing area and a
 * callback that adds shapes. Shapes are painted in the order they are added, so reordering calls
 * changes what covers what. The palette fields are shared, so a change to the casing colours
 * recolours both the emitter and the button's plate.
 */
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>The laser's emitter (its lens faces +x), the sparkle where a beam lands, and the floor button's plate and cap.</summary>
internal static class LaserSprites
{
    public const string Emitter = "laser_emitter", Sparkle = "laser_sparkle", ButtonBase = "button_base", ButtonTop = "button_top";
    /// <summary>
    /// Changing this does not resize the picture: EmitterSprite uses its own numbers, with the
    /// casing from x = -0.37 to 0.29 and the lens out to 0.45.
    /// </summary>
    public const float EmitterHalfLength = 0.35f;

    static readonly Color Casing = Color.FromHex("#546E7A"), CasingLight = Color.FromHex("#90A4AE"), CasingShade = Color.FromHex("#37474F");
    static readonly Color Hazard = Color.FromHex("#FFC928");
    static readonly Color Red = Color.FromHex("#FF1744"), RedLight = Color.FromHex("#FF8A80"), RedShade = Color.FromHex("#C62828");

    /// <summary>
    /// Lazy: a sprite is built only when the enumeration reaches it, and enumerating again calls
    /// the builders again.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        yield return EmitterSprite();
        yield return SparkleSprite();
        yield return ButtonBaseSprite();
        yield return ButtonTopSprite();
    }

    static Sprite EmitterSprite() => ArtKit.Make(Emitter, V(-0.42f, -0.32f), V(0.46f, 0.32f), a =>
    {
        var box = Box(-0.04f, 0f, 0.66f, 0.5f, 0.1f);
        Shaded(a, box, Casing, CasingLight, CasingShade, ArtColors.Outline, 0.06f, 0.07f);
        // A yellow-and-dark warning band across its back.
        var band = Box(-0.22f, 0f, 0.16f, 0.5f, 0f);
        // The band is square-cornered and as tall as the casing, so the clip keeps it inside the
        // rounded corners.
        a.Add(band).Fill(Hazard).Clip(box);
        // Three 45-degree stripes 0.2 apart; they start at y = -0.3 and end at 0.26, past the
        // band's ±0.25, and the clip trims them.
        a.Path(p => p.MoveTo(-0.3f, -0.1f).LineTo(-0.14f, 0.06f).MoveTo(-0.3f, 0.1f).LineTo(-0.14f, 0.26f).MoveTo(-0.3f, -0.3f).LineTo(-0.14f, -0.14f))
            .Stroke(ArtColors.Outline, 0.05f).Clip(band);
        // Drawn after the band, which reaches the casing's edge, so the rim runs unbroken over it.
        a.Add(box).Outline(ArtColors.Outline, Line);
        var nozzle = Box(0.33f, 0f, 0.14f, 0.3f, 0.05f);
        Shaded(a, nozzle, ArtColors.Steel, ArtColors.SteelLight, ArtColors.SteelShade, ArtColors.SteelLine, 0.03f, 0.04f, 0.045f);
        // Centred on the nozzle's front end (0.33 + 0.07 = 0.4), so half of it bulges out.
        var lens = Ellipse(0.4f, 0f, 0.05f, 0.11f);
        a.Add(lens).Fill(Red).Outline(ArtColors.Outline, 0.03f);
        a.Add(Ellipse(0.39f, 0.04f, 0.02f, 0.04f)).Fill(Color.White.WithAlpha(0.8f));
    });

    static Sprite SparkleSprite() => ArtKit.Make(Sparkle, V(-0.4f, -0.4f), V(0.4f, 0.4f), a =>
    {
        // The glow reaches zero alpha exactly at the circle's radius, so no hard edge shows.
        a.Add(Circle(0f, 0f, 0.38f)).Fill(Paint.Radial(V(0f, 0f), 0.38f, RedLight.WithAlpha(0.85f), Red.WithAlpha(0f)));
        // Tips 0.3 from the centre alternate with inner corners at ±0.06, which makes four thin
        // points.
        var star = new PolygonShape([V(0f, 0.3f), V(0.06f, 0.06f), V(0.3f, 0f), V(0.06f, -0.06f), V(0f, -0.3f), V(-0.06f, -0.06f), V(-0.3f, 0f), V(-0.06f, 0.06f)]);
        a.Add(star).Fill(Color.White.WithAlpha(0.95f));
        a.Add(Circle(0f, 0f, 0.08f)).Fill(Color.White);
    });

    static Sprite ButtonBaseSprite() => ArtKit.Make(ButtonBase, V(-0.56f, -0.16f), V(0.56f, 0.16f), a =>
    {
        var plate = Path(p => p.MoveTo(-0.5f, -0.12f).LineTo(0.5f, -0.12f).LineTo(0.42f, 0.1f).LineTo(-0.42f, 0.1f).Close());
        Shaded(a, plate, Casing, CasingLight, CasingShade, ArtColors.Outline, 0.04f, 0.05f);
        a.Add(Box(0f, 0.07f, 0.66f, 0.05f, 0.02f)).Fill(CasingShade);
    });

    // The cap's pivot is the bottom of its skirt; its stem reaches down behind the plate, so a
    // raised cap stands on it and a pressed one sinks into the plate.
    static Sprite ButtonTopSprite() => ArtKit.Make(ButtonTop, V(-0.4f, -0.26f), V(0.4f, 0.3f), a =>
    {
        // The stem's top is at y = 0.02, just above the skirt's bottom at 0, so the cap painted
        // next hides the join.
        a.Add(Box(0f, -0.1f, 0.34f, 0.24f, 0.03f)).Fill(RedShade).Outline(ArtColors.Outline, 0.04f);
        var cap = Path(p => p.MoveTo(-0.34f, 0f).LineTo(-0.34f, 0.1f).QuadTo(V(-0.32f, 0.24f), V(0f, 0.24f))
            .QuadTo(V(0.32f, 0.24f), V(0.34f, 0.1f)).LineTo(0.34f, 0f).Close());
        Shaded(a, cap, Red, RedLight, RedShade, ArtColors.Outline, 0.05f, 0.06f);
        a.Add(Ellipse(-0.12f, 0.16f, 0.1f, 0.03f)).Fill(Color.White.WithAlpha(0.6f));
    });
}
