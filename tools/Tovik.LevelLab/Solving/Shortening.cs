using System.Numerics;
using Tovik.LevelLab.Levels;
using Tovik.LevelLab.Strokes;

namespace Tovik.LevelLab.Solving;

/// <summary>Proposes shorter variants of a stroke: trimmed at one end or both, shrunk about its middle, nudged.</summary>
public static class Shortening
{
    /// <summary>Up to count playable proposals using less ink than the stroke (fewer when few can be drawn).</summary>
    public static List<Stroke> Propose(Stroke stroke, int count, Random rng, LevelProbe probe)
    {
        var proposals = new List<Stroke>();
        for (int attempt = 0; attempt < 4 * count && proposals.Count < count; attempt++)
        {
            var p = Mutate(stroke, rng);
            if (p.Ink < stroke.Ink - 0.01f && probe.Check(p) == StrokeCheck.Playable) proposals.Add(p);
        }
        return proposals;
    }

    static Stroke Mutate(Stroke s, Random rng)
    {
        float Range(float min, float max) => min + (float)rng.NextDouble() * (max - min);
        // Trims scale with the stroke, so long and short strokes both shrink at a useful pace.
        float trim = Range(0.04f, 0.2f) * s.Ink;
        return rng.Next(6) switch
        {
            0 => s.Stretched(-trim, 0f),
            1 => s.Stretched(0f, -trim),
            2 => s.Stretched(-0.5f * trim, -0.5f * trim),
            3 => s.Scaled(Range(0.8f, 0.97f)),
            4 => s.Scaled(Range(0.85f, 0.97f)).Shifted(new Vector2(Range(-0.3f, 0.3f), Range(-0.3f, 0.3f))),
            _ => s.Stretched(-0.5f * trim, -0.5f * trim).Turned(Range(-6f, 6f)),
        };
    }
}
