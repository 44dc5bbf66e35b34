/*
 * Turns short rows of hex colours into the DogCoat objects held in All. The first three come
 * ready-made from DogCoat; the others go through Coat, which parses the colours, derives the light
 * and shade tones and names the skin, while W builds what the dog wears. The skin name comes from
 * the row's number and not its place in the array, and HeroSprites builds sprite names from it, so
 * each number must be used once.
 */
using Tovik.Engine;
using static Tovik.Game.Art.AccessoryKind;
using static Tovik.Game.Art.DogMarkings;

namespace Tovik.Game.Art;

/// <summary>
/// Every coat of the hero, the starting one first: one per skin name ("skin_1" ...), each a
/// coat pattern in its colours and, for most, something worn (a hat, glasses, neckwear, a cape).
/// </summary>
public static class HeroCoats
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so these must stay above All,
    /// whose rows read them. Placed below it, they would still hold default values while the coats
    /// are built.
    /// </summary>
    static readonly Color Line = ArtColors.HeroLine, Cream = ArtColors.HeroCream, White = Color.White;

    static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// The main colour comes first, then the trim. Both must be given even for an item in a single
    /// colour, such as the monocle, which passes the same value twice.
    /// </summary>
    static Accessory W(AccessoryKind kind, string main, string trim) => new(kind, C(main), C(trim));

    // The light and shade bands follow from the fill.
    static DogCoat Coat(int number, string fill, Color line, Color belly, string ear, Color tip, DogMarkings markings, string marking,
        bool pointy, params Accessory[] wear)
    {
        // Parsed once and kept, because the fill itself and both tones derived from it are needed
        // below.
        var f = C(fill);
        // Number 4 gives "skin_4", and from that HeroSprites names "hero_body_skin_4". A call that
        // lists nothing to wear passes an empty array, not null, so loops over the accessories
        // simply do nothing.
        return new DogCoat("skin_" + number, f, ArtKit.Tone(f, 0.3f), ArtKit.Tone(f, -0.16f), line, belly, C(ear), tip, markings,
            C(marking), pointy, wear);
    }

    /// <summary>
    /// Plain rows still have to pass a marking colour, but HeroSprites reads it only for the other
    /// patterns, so "#000000" never shows there. Give a coat at most one accessory per rig part:
    /// the sprite name is made from part and skin, so two on the same part would share a name.
    /// </summary>
    public static readonly DogCoat[] All =
    [
        DogCoat.Tan,
        DogCoat.Dalmatian,
        DogCoat.Husky,
        Coat(4, "#F2C46B", Line, Cream, "#C98B3A", Cream, Plain, "#000000", false, W(PartyHat, "#FF6F91", "#FFE082")),
        Coat(5, "#8D5A3B", C("#3E2210"), C("#E3C7A8"), "#5D3A1A", C("#E3C7A8"), Plain, "#000000", false, W(Bow, "#F06292", "#FFFFFF")),
        Coat(6, "#F7F4EF", C("#4E3B2C"), White, "#7B4B2A", C("#7B4B2A"), Patch, "#7B4B2A", false, W(Bandana, "#E53935", "#FFFFFF")),
        Coat(7, "#A3A3A3", C("#37474F"), C("#ECEFF1"), "#616161", C("#ECEFF1"), Plain, "#000000", false,
            W(PirateHat, "#263238", "#FFC928"), W(EyePatch, "#1B1B1B", "#1B1B1B")),
        Coat(8, "#FF9F43", Line, Cream, "#E07B1F", C("#3E2723"), Stripes, "#3E2723", true),
        Coat(9, "#C8874A", C("#1E1410"), C("#E9C08F"), "#2E2E2E", C("#2E2E2E"), Saddle, "#2E2E2E", true, W(Sunglasses, "#212121", "#FFFFFF")),
        Coat(10, "#FAFAFA", C("#455A64"), White, "#D5DADD", White, Plain, "#000000", false,
            W(TopHat, "#263238", "#B71C1C"), W(Monocle, "#FFC928", "#FFC928"), W(BowTie, "#263238", "#B71C1C")),
        Coat(11, "#F4B942", Line, Cream, "#D18F1E", Cream, Plain, "#000000", false, W(Crown, "#FFC928", "#E53935"), W(Cape, "#C62828", "#FFF8E1")),
        Coat(12, "#F1F3F5", C("#37474F"), White, "#90A4AE", White, Plain, "#000000", true, W(SpaceHelmet, "#CFD8DC", "#B3E5FC")),
        Coat(13, "#E8A25C", Line, Cream, "#B86E2E", Cream, Plain, "#000000", false, W(Cape, "#E53935", "#FFCA28"), W(Collar, "#FFCA28", "#E53935")),
        Coat(14, "#D9C3A0", Line, Cream, "#A88B62", Cream, Plain, "#000000", false, W(Glasses, "#3E2723", "#3E2723"), W(BowTie, "#2E7D32", "#A5D6A7")),
        Coat(15, "#A8E6CF", C("#2E5E4E"), White, "#7CC8A8", White, Plain, "#000000", false, W(Beanie, "#FF8A65", "#FFF3E0")),
        Coat(16, "#F8BBD0", C("#7A3A52"), White, "#F48FB1", White, Spots, "#EC407A", false, W(Sunglasses, "#EC407A", "#FFFFFF")),
        Coat(17, "#E8A25C", Line, Cream, "#6D4C41", C("#6D4C41"), Saddle, "#6D4C41", true, W(Cap, "#1E88E5", "#FFFFFF")),
        Coat(18, "#90A4AE", C("#263238"), C("#ECEFF1"), "#607D8B", C("#ECEFF1"), Plain, "#000000", false,
            W(WizardHat, "#5E35B1", "#FFD54F"), W(Cape, "#5E35B1", "#FFD54F")),
        Coat(19, "#E8A25C", Line, Cream, "#B86E2E", Cream, Plain, "#000000", false, W(SantaHat, "#E53935", "#FFFFFF"), W(Scarf, "#43A047", "#FFFFFF")),
        Coat(20, "#455A64", C("#1C262B"), C("#CFD8DC"), "#263238", C("#FF9800"), Plain, "#000000", true,
            W(WitchHat, "#4A148C", "#FF9800"), W(Bandana, "#FF9800", "#4A148C")),
        Coat(21, "#EEF3F7", C("#455A64"), White, "#C9D6E0", White, Mask, "#FFFFFF", true, W(Beanie, "#4FC3F7", "#FFFFFF"), W(Scarf, "#4FC3F7", "#FFFFFF")),
        Coat(22, "#FFF3E0", Line, White, "#E8D3B5", White, Plain, "#000000", false, W(BunnyEars, "#FFFFFF", "#F8BBD0"), W(BowTie, "#FFF176", "#FFB300")),
        Coat(23, "#546E7A", C("#1C262B"), C("#CFD8DC"), "#37474F", C("#CFD8DC"), Mask, "#CFD8DC", true, W(Headband, "#E53935", "#FFFFFF")),
        Coat(24, "#FFF8E1", Line, White, "#BCAAA4", White, Spots, "#BCAAA4", false, W(ChefHat, "#FFFFFF", "#FFFFFF"), W(Bandana, "#E53935", "#FFFFFF")),
        Coat(25, "#A1663A", C("#3E2210"), C("#E3C7A8"), "#6D4226", C("#E3C7A8"), Patch, "#6D4226", false,
            W(CowboyHat, "#8D6E63", "#3E2723"), W(Bandana, "#1E88E5", "#FFFFFF")),
    ];
}
