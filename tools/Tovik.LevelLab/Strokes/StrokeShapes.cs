using System.Numerics;
using Tovik.Game.Art;

namespace Tovik.LevelLab.Strokes;

/// <summary>The paths the sampler draws, densely sampled (the stroke resamples them at the drawer's step).</summary>
public static class StrokeShapes
{
    const int ArcSamples = 48;

    public static List<Vector2> Segment(Vector2 centre, float angle, float length)
    {
        var half = Direction(angle) * (0.5f * length);
        return [centre - half, centre + half];
    }

    /// <summary>An arc of a circle from one angle through a sweep (radians, counter-clockwise when positive).</summary>
    public static List<Vector2> Arc(Vector2 circleCentre, float radius, float startAngle, float sweep)
    {
        var path = new List<Vector2>(ArcSamples + 1);
        for (int i = 0; i <= ArcSamples; i++)
            path.Add(circleCentre + Direction(startAngle + sweep * i / ArcSamples) * radius);
        return path;
    }

    /// <summary>Two straight arms meeting at a corner: from the end of the first arm to the end of the second.</summary>
    public static List<Vector2> Corner(Vector2 corner, float firstAngle, float firstLength, float secondAngle, float secondLength) =>
        [corner + Direction(firstAngle) * firstLength, corner, corner + Direction(secondAngle) * secondLength];

    /// <summary>A smooth curve through the points, the way the game draws a hint line through its points.</summary>
    public static List<Vector2> Curve(IReadOnlyList<Vector2> through) =>
        new HintLinePath { points = new List<Vector2>(through) }.SampleLocal(16);

    public static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
