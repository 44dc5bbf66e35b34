using System.Numerics;

namespace Tovik.LevelLab.Strokes;

/// <summary>
/// The eight strokes a slightly different hand would draw instead: shifted left, right, up and
/// down by the margin, turned either way about its middle, and longer or shorter by the margin
/// (half at each end). A solution is stable only when all eight win too.
/// </summary>
public static class Neighbours
{
    public const int Count = 8;

    public static Stroke[] Of(Stroke stroke, float margin, float turnDegrees) =>
    [
        stroke.Shifted(new Vector2(margin, 0f)),
        stroke.Shifted(new Vector2(-margin, 0f)),
        stroke.Shifted(new Vector2(0f, margin)),
        stroke.Shifted(new Vector2(0f, -margin)),
        stroke.Turned(turnDegrees),
        stroke.Turned(-turnDegrees),
        stroke.Stretched(0.5f * margin, 0.5f * margin),
        stroke.Stretched(-0.5f * margin, -0.5f * margin),
    ];

    /// <summary>What each neighbour is, in the order of <see cref="Of"/>.</summary>
    public static readonly IReadOnlyList<string> Names = ["right", "left", "up", "down", "turned left", "turned right", "longer", "shorter"];
}
