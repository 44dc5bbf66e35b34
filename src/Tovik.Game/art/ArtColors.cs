/*
 * Holds the colours shared by the drawing code, each parsed from its hex string once, when the
 * class is initialised, so drawing reads ready values. The fields are read-only and shared, so
 * changing one recolours every shape that reads it. Callers wanting a fainter version derive it
 * with WithAlpha and leave the field as it is.
 */
using Tovik.Engine;

namespace Tovik.Game.Art;

/// <summary>The house palette the art code draws with (templates spell their few colours as hex).</summary>
public static class ArtColors
{
    static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// BallSprites draws its rim with this at full strength and its pole cap's edge at half alpha,
    /// so a change here shows in both.
    /// </summary>
    public static readonly Color Outline = C("#3E2723");

    public static readonly Color HeroTan = C("#E8A25C");
    public static readonly Color HeroCream = C("#FFF3E0");
    public static readonly Color HeroLine = C("#5D3A1A");
    public static readonly Color Nose = C("#1E1410");
    public static readonly Color Pupil = C("#1B1B1B");
    public static readonly Color Blush = C("#FF8A80");
    public static readonly Color Tongue = C("#FF6F7D");
    public static readonly Color MouthDark = C("#4A1F1A");
    public static readonly Color Tear = C("#6EC6FF");

    public static readonly Color BeeBody = C("#FFD54F");
    public static readonly Color BeeLight = C("#FFE98A");
    public static readonly Color BeeShade = C("#F2B833");
    /// <summary>
    /// Equals Outline today but is a separate value: changing one leaves the other behind.
    /// </summary>
    public static readonly Color BeeStripe = C("#3E2723");

    public static readonly Color HiveRing = C("#E0A040");
    public static readonly Color HiveLight = C("#F2C16A");
    public static readonly Color HiveShade = C("#C98A30");
    public static readonly Color HiveLine = C("#A86B1F");
    public static readonly Color HiveEntrance = C("#3A2108");

    /// <summary>
    /// Fill, light, shade and line tones, matching the four colours ArtKit.Shaded takes.
    /// </summary>
    public static readonly Color Steel = C("#CFD8DC");
    public static readonly Color SteelLight = C("#F1F5F7");
    public static readonly Color SteelShade = C("#A3B2B9");
    public static readonly Color SteelLine = C("#546E7A");

    /// <summary>
    /// Same hex as BeeBody, yet set independently.
    /// </summary>
    public static readonly Color LavaGlow = C("#FFD54F");
    public static readonly Color WaterFoam = C("#C8F0FF");

    public static readonly Color Wood = C("#C98B4F");
    public static readonly Color WoodLight = C("#E2AA6E");
    public static readonly Color WoodPlank = C("#A5682F");
    public static readonly Color WoodLine = C("#5E3A1C");

    public static readonly Color Leaf = C("#6CC24A");
    public static readonly Color LeafLight = C("#8FDB63");
    public static readonly Color LeafShade = C("#4E9A34");
    public static readonly Color LeafLine = C("#2E5E1E");

    public static readonly Color CloudShade = C("#D4ECFA");
    public static readonly Color Smoke = C("#F4F1EC");
    public static readonly Color SmokeShade = C("#C9C2BA");
}
