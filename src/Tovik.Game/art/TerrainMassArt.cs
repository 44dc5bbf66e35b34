using System.Numerics;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// The picture of touching terrain pieces painted as one mass: one fill over their union, one
/// outline around it (none where pieces meet), soil detail and bands of the union. The outline
/// lies just outside the pieces, under the fill, so the joints inside the mass never show it.
/// Bands along top edges (grass) stay out of the given wet boxes: a pit's floor under a liquid
/// shows soil, not a grass step.
/// </summary>
internal static class TerrainMassArt
{
    /// <summary>A world-unit sprite whose art is drawn in the coordinates of the outlines (pivot at their origin).</summary>
    public static Sprite Build(string name, IReadOnlyList<Vector2[]> outlines, IReadOnlyList<(Vector2 Min, Vector2 Max)> wet,
        ShapeStyle style, int seed)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var outline in outlines)
            foreach (var p in outline)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        var reach = new Vector2(style.OutlineWidth + 0.04f);
        var size = max - min + 2f * reach;
        var sprite = new Sprite(name, size, (reach - min) / size);
        Paint(sprite.Art, outlines, wet, min, max, style, seed);
        return sprite;
    }

    /// <summary>Paints the mass of the outlines (each counter-clockwise) into art; min..max bounds the detail.</summary>
    public static void Paint(VectorArt art, IReadOnlyList<Vector2[]> outlines, IReadOnlyList<(Vector2 Min, Vector2 Max)> wet,
        Vector2 min, Vector2 max, ShapeStyle style, int seed)
    {
        var parts = new List<ArtShape>(outlines.Count);
        foreach (var outline in outlines) parts.Add(new PolygonShape(outline));
        var mass = new CompoundShape(parts);

        // Outline colour over the mass grown by the outline's width; the fill then leaves only its rim.
        if (style.OutlineWidth > 0f) art.Add(mass).Fill(style.Outline).Outline(style.Outline, 2f * style.OutlineWidth);
        art.Add(mass).Fill(style.Fill);
        var detail = ShapeRenderer.Detail(style.Detail, min, max, seed);
        if (detail != null) art.Add(detail).Fill(style.DetailColor).Clip(mass);
        if (style.ShadeDepth > 0f) art.Add(mass).Fill(style.Shade).Cut(mass.Offset(new Vector2(0f, style.ShadeDepth)));

        var boxes = new List<ArtShape>(wet.Count);
        foreach (var (a, b) in wet) boxes.Add(new RoundRectShape((a + b) * 0.5f, b - a, 0f));
        ArtShape Dry(float depth)
        {
            var lowered = mass.Offset(new Vector2(0f, -depth));
            return boxes.Count == 0 ? lowered : new CompoundShape([lowered, .. boxes]);
        }
        if (style.TopBandDepth > 0f) art.Add(mass).Fill(style.TopBand).Cut(Dry(style.TopBandDepth));
        if (style.HighlightDepth > 0f) art.Add(mass).Fill(style.Highlight).Cut(Dry(style.HighlightDepth));
    }
}
