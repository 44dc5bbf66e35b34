using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// A path of straight and curved pieces (quadratic and cubic Béziers), built with MoveTo, LineTo,
/// QuadTo, CubicTo and Close. Open subpaths are stroked as lines; filled, they close themselves.
/// </summary>
public sealed class ArtPath : ArtShape
{
    enum Op : byte { Move, Line, Quad, Cubic, Close }

    readonly List<Op> ops = new();
    readonly List<Vector2> args = new();

    public ArtPath MoveTo(Vector2 p) { ops.Add(Op.Move); args.Add(p); return this; }
    public ArtPath MoveTo(float x, float y) => MoveTo(new Vector2(x, y));
    public ArtPath LineTo(Vector2 p) { ops.Add(Op.Line); args.Add(p); return this; }
    public ArtPath LineTo(float x, float y) => LineTo(new Vector2(x, y));

    /// <summary>A quadratic curve pulled towards control c, ending at p.</summary>
    public ArtPath QuadTo(Vector2 c, Vector2 p) { ops.Add(Op.Quad); args.Add(c); args.Add(p); return this; }

    /// <summary>A cubic curve with controls c1 and c2, ending at p.</summary>
    public ArtPath CubicTo(Vector2 c1, Vector2 c2, Vector2 p) { ops.Add(Op.Cubic); args.Add(c1); args.Add(c2); args.Add(p); return this; }

    /// <summary>Closes the current subpath back to its first point.</summary>
    public ArtPath Close() { ops.Add(Op.Close); return this; }

    public override void Flatten(Contours into, float tolerance)
    {
        int a = 0;
        bool open = false;
        Vector2 pen = Vector2.Zero;
        foreach (var op in ops)
        {
            switch (op)
            {
                case Op.Move:
                    if (open) into.EndContour(false);
                    pen = args[a++];
                    into.Add(pen);
                    open = true;
                    break;
                case Op.Line:
                    if (!open) { into.Add(pen); open = true; }
                    pen = args[a++];
                    into.Add(pen);
                    break;
                case Op.Quad:
                {
                    if (!open) { into.Add(pen); open = true; }
                    Vector2 c = args[a++], p = args[a++];
                    int n = Segments((pen - 2f * c + p).Length() / 8f, tolerance);
                    for (int i = 1; i <= n; i++)
                    {
                        float t = (float)i / n, u = 1f - t;
                        into.Add(u * u * pen + 2f * u * t * c + t * t * p);
                    }
                    pen = p;
                    break;
                }
                case Op.Cubic:
                {
                    if (!open) { into.Add(pen); open = true; }
                    Vector2 c1 = args[a++], c2 = args[a++], p = args[a++];
                    float dd = MathF.Max((pen - 2f * c1 + c2).Length(), (c1 - 2f * c2 + p).Length());
                    int n = Segments(dd * 0.75f, tolerance);
                    for (int i = 1; i <= n; i++)
                    {
                        float t = (float)i / n, u = 1f - t;
                        into.Add(u * u * u * pen + 3f * u * u * t * c1 + 3f * u * t * t * c2 + t * t * t * p);
                    }
                    pen = p;
                    break;
                }
                case Op.Close:
                    if (open) into.EndContour(true);
                    open = false;
                    break;
            }
        }
        if (open) into.EndContour(false);
    }

    // Uniform steps whose deviation from the curve (about error / n²) stays under the tolerance.
    static int Segments(float error, float tolerance) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(error / MathF.Max(tolerance, 1e-6f))), 1, 256);
}
