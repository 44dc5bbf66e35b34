using Tovik.Engine;

namespace Tovik.Game.Gallery;

/// <summary>The gallery's colours, taken from the house palette.</summary>
public static class GalleryPalette
{
    public static readonly Color Cream = Color.FromHex("#FFF8E7");
    public static readonly Color CreamShade = Color.FromHex("#F4E6C8");
    public static readonly Color PanelOutline = Color.FromHex("#8D5A3B");
    public static readonly Color Brown = Color.FromHex("#5D3A24");
    public static readonly Color SoftBrown = Color.FromHex("#A0785A");
    public static readonly Color Ink = Color.FromHex("#3E2723");
    public static readonly Color Ribbon = Color.FromHex("#FF7043");
    public static readonly Color RibbonShade = Color.FromHex("#D84E24");
    public static readonly Color Gold = Color.FromHex("#FFC928");
    public static readonly Color GoldOutline = Color.FromHex("#E08A00");
    public static readonly Color Track = Color.FromHex("#E9D6B4");
    public static readonly Color Grass = Color.FromHex("#6CC24A");
    public static readonly Color Soil = Color.FromHex("#A8744F");

    /// <summary>The face colour of a button of this tone.</summary>
    public static Color Face(GalleryTone tone) => tone switch
    {
        GalleryTone.Go => Color.FromHex("#66BB6A"),
        GalleryTone.Rewarded => Color.FromHex("#FFA726"),
        GalleryTone.Neutral => Color.FromHex("#42A5F5"),
        _ => Color.FromHex("#EF5350"),
    };

    /// <summary>The darker bottom edge under a button's face.</summary>
    public static Color Edge(GalleryTone tone) => Scale(Face(tone), 0.72f);

    /// <summary>The dark outline around a button.</summary>
    public static Color Outline(GalleryTone tone) => Scale(Face(tone), 0.42f);

    /// <summary>The light band along a button's top.</summary>
    public static Color Highlight(GalleryTone tone) => Color.Lerp(Face(tone), Color.White, 0.35f);

    /// <summary>The colour with its red, green and blue multiplied by a factor (alpha kept).</summary>
    public static Color Scale(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
