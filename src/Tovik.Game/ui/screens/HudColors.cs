using Tovik.Engine;

namespace Tovik.Game.Ui;

/// <summary>The interface palette: cream panels, the four button colours, gold stars and the dark outline.</summary>
public static class HudColors
{
    static Color C(string hex) => Color.FromHex(hex);

    public static readonly Color Outline = C("#3E2723");
    public static readonly Color Panel = C("#FFF8E7");
    public static readonly Color PanelShade = C("#F3E4C6");
    public static readonly Color PanelLine = C("#8D5A3B");
    public static readonly Color Ribbon = C("#FF7043");
    public static readonly Color TextDark = C("#5D3A1A");

    public static readonly Color Go = C("#66BB6A");
    public static readonly Color Rewarded = C("#FFA726");
    public static readonly Color Neutral = C("#42A5F5");
    public static readonly Color Danger = C("#EF5350");

    public static readonly Color Gold = C("#FFC928");
    public static readonly Color GoldLine = C("#E08A00");
    public static readonly Color GoldLight = C("#FFE27A");
    public static readonly Color EmptyStar = C("#E6D5B5");
    public static readonly Color EmptyStarLine = C("#BFA27C");

    public static readonly Color Ink = C("#3B2A20");
    public static readonly Color InkFill = C("#4FC3F7");
    public static readonly Color Backdrop = C("#1A1230");

    /// <summary>The colour with its red, green and blue scaled (below 1 darker); alpha kept.</summary>
    public static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    /// <summary>The colour moved towards white by t (0 none, 1 white).</summary>
    public static Color Tint(Color c, float t) => Color.Lerp(c, Color.White.WithAlpha(c.A), t);
}
