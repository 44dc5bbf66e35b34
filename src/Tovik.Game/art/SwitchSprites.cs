using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>The floor switch: a low steel housing, a wide yellow pedal that clicks down into it, and a lamp on the housing, dark until pressed and green after.</summary>
internal static class SwitchSprites
{
    public const string Base = "switch_base", Top = "switch_top", LampOff = "switch_lamp_off", LampOn = "switch_lamp_on";

    static readonly Color Pedal = Color.FromHex("#FFC928"), PedalLight = Color.FromHex("#FFE082"), PedalShade = Color.FromHex("#E08A00");
    static readonly Color Casing = Color.FromHex("#607D8B"), CasingLight = Color.FromHex("#90A4AE"), CasingShade = Color.FromHex("#455A64");
    static readonly Color Lit = Color.FromHex("#76FF03"), Dark = Color.FromHex("#33691E");

    public static IEnumerable<Sprite> All()
    {
        yield return BaseSprite();
        yield return TopSprite();
        yield return Lamp(LampOff, false);
        yield return Lamp(LampOn, true);
    }

    static Sprite BaseSprite() => ArtKit.Make(Base, V(-0.62f, -0.16f), V(0.62f, 0.16f), a =>
    {
        var housing = Path(p => p.MoveTo(-0.58f, -0.12f).LineTo(0.58f, -0.12f).LineTo(0.5f, 0.1f).LineTo(-0.5f, 0.1f).Close());
        Shaded(a, housing, Casing, CasingLight, CasingShade, ArtColors.Outline, 0.04f, 0.05f);
        a.Add(Box(0f, 0.07f, 0.78f, 0.05f, 0.02f)).Fill(CasingShade);
        // Warning stripes on the housing's face.
        for (float x = -0.42f; x <= 0.42f; x += 0.14f)
            a.Path(p => p.MoveTo(x, -0.09f).LineTo(x + 0.07f, 0.03f)).Stroke(Pedal.WithAlpha(0.8f), 0.035f).Clip(housing);
    });

    // The pedal's pivot is its bottom; a stem behind the housing holds a raised pedal up.
    static Sprite TopSprite() => ArtKit.Make(Top, V(-0.44f, -0.24f), V(0.44f, 0.16f), a =>
    {
        a.Add(Box(0f, -0.1f, 0.5f, 0.22f, 0.03f)).Fill(PedalShade).Outline(ArtColors.Outline, 0.04f);
        var pedal = Box(0f, 0.05f, 0.8f, 0.14f, 0.06f);
        Shaded(a, pedal, Pedal, PedalLight, PedalShade, ArtColors.Outline, 0.035f, 0.04f, 0.05f);
        for (float x = -0.28f; x <= 0.29f; x += 0.14f) a.Add(Box(x, 0.05f, 0.04f, 0.07f, 0.02f)).Fill(PedalShade.WithAlpha(0.7f));
    });

    static Sprite Lamp(string name, bool lit) => ArtKit.Make(name, V(-0.18f, -0.18f), V(0.18f, 0.18f), a =>
    {
        if (lit) a.Add(Circle(0f, 0f, 0.17f)).Fill(Paint.Radial(V(0f, 0f), 0.17f, Lit.WithAlpha(0.7f), Lit.WithAlpha(0f)));
        var bulb = Circle(0f, 0f, 0.08f);
        a.Add(bulb).Fill(lit ? Lit : Dark).Outline(ArtColors.Outline, 0.035f);
        a.Add(Circle(-0.025f, 0.03f, 0.025f)).Fill(Color.White.WithAlpha(lit ? 0.9f : 0.35f));
    });
}
