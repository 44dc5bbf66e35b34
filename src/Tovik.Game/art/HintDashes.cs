using System.ComponentModel.DataAnnotations;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// Draws a dashed guide down the middle of a hint line (its <see cref="HintLinePath"/> curve), so
/// the pale stroke reads as "draw here" rather than as a real line. Built once, on first start.
/// </summary>
public sealed class HintDashes : Component
{
    /// <summary>More dashes than a hint across the whole stage needs; a longer curve keeps its first ones.</summary>
    public const int MaxDashes = 400;

    [Range(0.02, PieceSize.Max)] public float dash = 0.28f;
    [Range(0, PieceSize.Max)] public float gap = 0.2f;
    [Range(0.005, 1)] public float width = 0.07f;
    public Color color = Color.FromHex("#3B2A2066");

    protected override void Start()
    {
        var path = GetComponent<HintLinePath>();
        if (path == null || path.Points.Count < 2) return;
        var curve = path.SampleLocal(16);
        int order = (GetComponent<PolylineRenderer>()?.SortingOrder ?? SortingOrders.Hint);
        foreach (var piece in Dashes(curve, dash, gap))
        {
            var line = new GameObject("Dash", Transform) { Layer = GameObject.Layer }.AddComponent<PolylineRenderer>();
            line.UseWorldSpace = false;
            line.Width = width;
            line.Color = color;
            line.SortingOrder = order;
            line.SetPositions(piece.ToArray());
        }
    }

    /// <summary>Cuts a polyline into dashes of the given length separated by gaps, at most maxDashes of them; each dash is a new list.</summary>
    public static List<List<Vector2>> Dashes(IReadOnlyList<Vector2> points, float dash, float gap, int maxDashes = MaxDashes)
    {
        var result = new List<List<Vector2>>();
        if (points.Count < 2 || !(dash > 0f)) return result;
        gap = MathF.Max(0f, gap);
        bool drawing = true;
        float left = dash;
        var current = new List<Vector2> { points[0] };
        for (int i = 1; i < points.Count && result.Count < maxDashes; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            float len = Vector2.Distance(a, b), at = 0f;
            while (len - at > left && result.Count < maxDashes)
            {
                at += left;
                var p = Vector2.Lerp(a, b, at / len);
                if (drawing)
                {
                    current.Add(p);
                    result.Add(current);
                    current = new List<Vector2>();
                }
                else current.Add(p);
                drawing = !drawing;
                left = drawing ? dash : gap;
                if (gap == 0f && !drawing) { drawing = true; left = dash; current.Add(p); }
            }
            left -= len - at;
            if (drawing) current.Add(b);
        }
        if (drawing && current.Count >= 2 && result.Count < maxDashes) result.Add(current);
        return result;
    }
}
