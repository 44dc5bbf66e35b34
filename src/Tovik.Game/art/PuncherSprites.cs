/*
 * Draws the pictures of a punching device as vector art: a base plate, a zigzag spring and a
 * boxing glove. All yields them one by one, each from its own method, which hands ArtKit.Make a
 * name, two corners of the drawing area and a callback that adds shapes. Later shapes cover
 * earlier ones, so the order inside a callback matters.
 */
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>The puncher, punching towards +y: its steel base, a zigzag spring standing on its pivot, and a red boxing glove whose pivot is its cuff.</summary>
internal static class PuncherSprites
{
    public const string Base = "puncher_base", Spring = "puncher_spring", Glove = "puncher_glove";
    /// <summary>The spring's height unstretched and where it stands on the base.</summary>
    public const float SpringLength = 0.6f, BaseTop = 0.14f;

    static readonly Color Red = Color.FromHex("#EF5350"), RedLight = Color.FromHex("#FF8A80"), RedShade = Color.FromHex("#C62828");
    static readonly Color Cuff = Color.FromHex("#FFF8E7"), Lace = Color.FromHex("#8D5A3B");

    public static IEnumerable<Sprite> All()
    {
        yield return BaseSprite();
        yield return SpringSprite();
        yield return GloveSprite();
    }

    static Sprite BaseSprite() => ArtKit.Make(Base, V(-0.5f, -0.2f), V(0.5f, 0.2f), a =>
    {
        // Half of the 0.28 height puts the plate's top edge at 0.14, the value of BaseTop; change
        // the two together.
        var plate = Box(0f, 0f, 0.9f, 0.28f, 0.08f);
        Shaded(a, plate, ArtColors.Steel, ArtColors.SteelLight, ArtColors.SteelShade, ArtColors.SteelLine, 0.05f, 0.06f);
        a.Add(Circle(-0.32f, 0f, 0.04f)).Fill(ArtColors.SteelLine);
        a.Add(Circle(0.32f, 0f, 0.04f)).Fill(ArtColors.SteelLine);
        a.Add(Box(0f, 0.12f, 0.3f, 0.08f, 0.03f)).Fill(ArtColors.SteelShade).Outline(ArtColors.SteelLine, 0.03f);
    });

    static Sprite SpringSprite() => ArtKit.Make(Spring, V(-0.26f, -0.04f), V(0.26f, SpringLength + 0.04f), a =>
    {
        const int coils = 5;
        var zigzag = Path(p =>
        {
            p.MoveTo(0f, 0f);
            for (int i = 0; i < coils; i++)
            {
                // Points sit a quarter into each fifth of the length and switch sides: i = 0 gives
                // (-0.2, 0.03), i = 1 gives (0.2, 0.15), i = 4 gives (-0.2, 0.51).
                float y = (i + 0.25f) / coils * SpringLength, x = i % 2 == 0 ? -0.2f : 0.2f;
                p.LineTo(x, y);
            }
            p.LineTo(0f, SpringLength);
        });
        // One path stroked three times, widest first: 0.06 over 0.11 leaves a dark rim of 0.025 on
        // each side.
        a.Add(zigzag).Stroke(ArtColors.Outline, 0.11f);
        a.Add(zigzag).Stroke(ArtColors.Steel, 0.06f);
        a.Add(zigzag).Stroke(ArtColors.SteelLight.WithAlpha(0.7f), 0.02f);
    });

    static Sprite GloveSprite() => ArtKit.Make(Glove, V(-0.44f, -0.04f), V(0.44f, 0.8f), a =>
    {
        // Spans y 0 to 0.2, so the pivot lies on the cuff's lower edge and the fist, starting at
        // 0.2, meets its upper one.
        var cuff = Box(0f, 0.1f, 0.44f, 0.2f, 0.06f);
        Shaded(a, cuff, Cuff, Color.White, Color.FromHex("#E8DCC2"), ArtColors.Outline, 0.04f, 0.05f);
        a.Path(p => p.MoveTo(-0.12f, 0.04f).LineTo(0.12f, 0.16f).MoveTo(-0.12f, 0.16f).LineTo(0.12f, 0.04f)).Stroke(Lace, 0.03f);
        var fist = Path(p => p.MoveTo(-0.24f, 0.2f)
            .CubicTo(V(-0.42f, 0.34f), V(-0.4f, 0.74f), V(0f, 0.76f))
            .CubicTo(V(0.4f, 0.76f), V(0.42f, 0.34f), V(0.24f, 0.2f)).Close());
        Shaded(a, fist, Red, RedLight, RedShade, ArtColors.Outline, 0.07f, 0.08f);
        // The thumb folded against the side.
        var thumb = Ellipse(-0.26f, 0.4f, 0.1f, 0.16f, -15f);
        a.Add(thumb).Fill(RedShade).Outline(ArtColors.Outline, 0.04f);
        a.Add(Ellipse(0.1f, 0.62f, 0.1f, 0.05f, 20f)).Fill(Color.White.WithAlpha(0.55f));
    });
}
