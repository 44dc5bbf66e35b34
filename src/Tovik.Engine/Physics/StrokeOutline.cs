using System.Numerics;

namespace Tovik.Engine.Physics;

/// <summary>
/// Recognises the outline of a thick stroke written as one side forward and the other side back:
/// with m = half the corner count, corners m−1−i and m+i are the two offsets of stroke point i,
/// the same distance apart for every i and square to the stroke's direction. Such an outline
/// crosses itself whenever the stroke loops or turns sharply, so it is rebuilt as what it
/// stands for: one rectangle per stroke segment and a circle at each bend.
/// </summary>
internal static class StrokeOutline
{
    /// <summary>Finds the stroke's centre points and half width; false when the outline is not such a strip.</summary>
    public static bool TryRecognise(ReadOnlySpan<Vector2> outline, List<Vector2> centres, out float halfWidth)
    {
        centres.Clear();
        halfWidth = 0;
        int n = outline.Length;
        if (n < 4 || n % 2 != 0) return false;
        int m = n / 2;

        float width = Vector2.Distance(outline[m - 1], outline[m]);
        if (!(width > 1e-5f)) return false;
        float tolerance = width * 0.02f + 1e-5f;
        for (int i = 0; i < m; i++)
        {
            Vector2 a = outline[m - 1 - i], b = outline[m + i];
            if (MathF.Abs(Vector2.Distance(a, b) - width) > tolerance) return false;
            centres.Add((a + b) * 0.5f);
        }
        for (int i = 0; i + 1 < m; i++)
        {
            var across = outline[m + i] - outline[m - 1 - i];
            var along = centres[i + 1] - centres[i];
            float length = along.Length();
            if (length <= 1e-6f) continue;
            // Offsets are square to the segment they start: |cos| of the angle stays tiny.
            if (MathF.Abs(Vector2.Dot(across, along)) > 0.02f * width * length) { centres.Clear(); return false; }
        }
        halfWidth = width * 0.5f;
        return true;
    }

    /// <summary>Appends the strip's rectangles (4 corners each, counter-clockwise) and bend circles.</summary>
    public static void Build(List<Vector2> centres, float halfWidth, List<Vector2> quadCorners, List<Vector4> circles)
    {
        for (int i = 0; i + 1 < centres.Count; i++)
        {
            Vector2 a = centres[i], b = centres[i + 1], d = b - a;
            float length = d.Length();
            if (length <= 1e-5f) continue;
            var n = new Vector2(-d.Y, d.X) * (halfWidth / length);
            quadCorners.Add(a - n);
            quadCorners.Add(b - n);
            quadCorners.Add(b + n);
            quadCorners.Add(a + n);
        }
        // A circle fills the wedge between two rectangles; a bend too slight to open a gap wider than the
        // shapes' contact skin is left without one.
        for (int i = 1; i + 1 < centres.Count; i++)
        {
            Vector2 before = centres[i] - centres[i - 1], after = centres[i + 1] - centres[i];
            if (before.LengthSquared() <= 1e-10f || after.LengthSquared() <= 1e-10f) { AddCircle(circles, centres[i], halfWidth); continue; }
            float cos = Vector2.Dot(before, after) / (before.Length() * after.Length());
            float angle = MathF.Acos(Math.Clamp(cos, -1f, 1f));
            if (angle * halfWidth >= 0.01f) AddCircle(circles, centres[i], halfWidth);
        }
    }

    static void AddCircle(List<Vector4> circles, Vector2 centre, float radius) => circles.Add(new Vector4(centre.X, centre.Y, radius, 0));
}
