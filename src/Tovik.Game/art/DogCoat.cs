using Tovik.Engine;

namespace Tovik.Game.Art;

/// <summary>The colours and markings of one hero skin; the part sprites are drawn from it.</summary>
public sealed record DogCoat(
    string Skin,
    Color Fill,
    Color Light,
    Color Shade,
    Color Line,
    Color Belly,
    Color Ear,
    Color TailTip,
    DogMarkings Markings,
    Color Marking,
    bool PointyEars,
    Accessory[]? Wear = null)
{
    public static readonly DogCoat Tan = new("skin_1",
        ArtColors.HeroTan, Color.FromHex("#F6C48A"), Color.FromHex("#C97F3C"), ArtColors.HeroLine,
        ArtColors.HeroCream, Color.FromHex("#B86E2E"), ArtColors.HeroCream, DogMarkings.Plain, default, false);

    public static readonly DogCoat Dalmatian = new("skin_2",
        Color.FromHex("#FBFBFB"), Color.White, Color.FromHex("#D9DEE3"), Color.FromHex("#37474F"),
        Color.FromHex("#F1F3F5"), Color.FromHex("#2B2B2B"), Color.FromHex("#FBFBFB"), DogMarkings.Spots, Color.FromHex("#2B2B2B"), false,
        [new(AccessoryKind.Collar, Color.FromHex("#E53935"), Color.FromHex("#FFC928"))]);

    public static readonly DogCoat Husky = new("skin_3",
        Color.FromHex("#7D8B9C"), Color.FromHex("#A3B0BF"), Color.FromHex("#5F6C7B"), Color.FromHex("#2F3A45"),
        Color.FromHex("#F7F9FB"), Color.FromHex("#7D8B9C"), Color.FromHex("#F7F9FB"), DogMarkings.Mask, Color.FromHex("#F7F9FB"), true,
        [new(AccessoryKind.Scarf, Color.FromHex("#1E88E5"), Color.White)]);

    /// <summary>Every coat, the starting one first.</summary>
    public static DogCoat[] All => HeroCoats.All;

    /// <summary>What the skin wears over the coat (at most one thing per part).</summary>
    public IReadOnlyList<Accessory> Accessories => Wear ?? [];

    /// <summary>What the eyelids are tinted with (the fur around the eyes).</summary>
    public Color Eyelid => Markings == DogMarkings.Mask ? Marking : Fill;
}
