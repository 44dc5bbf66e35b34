using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Desktop.Ui;

/// <summary>
/// Sprite drawing for interface images. Until the desktop host's sprite texture cache is wired
/// in, sprites are not drawn here and images fall back to their flat rounded shape.
/// </summary>
internal static class UiSprites
{
    /// <summary>Draws the image's sprite cut to its fill; false when no texture is available (the caller draws the flat shape).</summary>
    public static bool TryDraw(Image image, UiRect rect, in Matrix3x2 toWindow, Color color, float unitsToPixels) => false;

    /// <summary>Draws the sprite's shape in one colour (its shadow); false when no texture is available.</summary>
    public static bool TryDrawSilhouette(Image image, UiRect rect, in Matrix3x2 toWindow, Color color, float unitsToPixels) => false;
}
