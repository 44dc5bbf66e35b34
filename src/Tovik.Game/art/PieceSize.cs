namespace Tovik.Game.Art;

/// <summary>
/// The sizes a level piece may have, in world units. Real pieces are well inside; a piece clamps
/// anything outside, so a typo in a level file cannot build a giant (the art of a strip or a pool
/// costs memory and time in proportion to its width).
/// </summary>
public static class PieceSize
{
    public const float Min = 0.05f;

    /// <summary>Ten stage widths across: more than any piece needs.</summary>
    public const float Max = 100f;

    /// <summary>The size between min and <see cref="Max"/>; NaN counts as min.</summary>
    public static float Clamp(float size, float min = Min) => float.IsNaN(size) ? min : Math.Clamp(size, min, Max);
}
