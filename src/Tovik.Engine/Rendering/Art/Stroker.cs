using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// Builds the area of a stroke as fillable contours: one quad per segment plus a disc at every
/// real corner and open end (round joins and caps). The pieces overlap; the rasteriser counts
/// overlaps once.
/// </summary>
public static class Stroker
{
    // Turns gentler than this leave a gap far below a pixel, so flattened curves need no discs.
    const float JoinCosine = 0.99f;

    /// <summary>Appends the stroke of every contour of path, width in the path's units.</summary>
    public static void Stroke(Contours path, float width, float tolerance, Contours into)
    {
        float h = width * 0.5f;
        var pts = path.Points;
        for (int c = 0; c < path.Count; c++)
        {
            var (start, end, closed) = path[c];
            int n = end - start;
            int segments = closed ? n : n - 1;
            for (int s = 0; s < segments; s++)
            {
                var a = pts[start + s];
                var b = pts[start + (s + 1) % n];
                var d = b - a;
                float len = d.Length();
                if (len <= 0f) continue;
                var nrm = new Vector2(-d.Y, d.X) * (h / len);
                into.Add(a + nrm);
                into.Add(a - nrm);
                into.Add(b - nrm);
                into.Add(b + nrm);
                into.EndContour(true);
            }
            for (int i = 0; i < n; i++)
            {
                bool isEnd = !closed && (i == 0 || i == n - 1);
                if (!isEnd)
                {
                    var prev = pts[start + (i - 1 + n) % n];
                    var here = pts[start + i];
                    var next = pts[start + (i + 1) % n];
                    var d0 = Vector2.Normalize(here - prev);
                    var d1 = Vector2.Normalize(next - here);
                    if (Vector2.Dot(d0, d1) > JoinCosine) continue;
                }
                into.AddEllipse(pts[start + i], new Vector2(h), 0f, tolerance);
            }
        }
    }
}
