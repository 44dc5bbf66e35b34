using System.Numerics;

namespace Tovik.Desktop.Rendering;

/// <summary>
/// What the interface painter and other desktop drawing code share with the world renderer:
/// the font, the sprite texture cache and where the view sits in the window. Set by the host
/// once the window is open; valid until it closes.
/// </summary>
public static class DesktopGraphics
{
    /// <summary>The reference canvas the interface is laid out on.</summary>
    public static readonly Vector2 ReferenceSize = new(1080f, 1920f);

    public static FontService Fonts { get; internal set; } = null!;

    public static SpriteCache Sprites { get; internal set; } = null!;

    /// <summary>The letterboxed portrait view, in window pixels.</summary>
    public static Letterbox View { get; internal set; }

    /// <summary>Window pixels per reference pixel.</summary>
    public static float ReferenceScale => View.Height / ReferenceSize.Y;

    /// <summary>Reference-canvas pixels (top-left origin, y down) to window pixels.</summary>
    public static Matrix3x2 ReferenceToWindow =>
        Matrix3x2.CreateScale(ReferenceScale) * Matrix3x2.CreateTranslation(View.X, View.Y);
}
