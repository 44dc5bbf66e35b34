namespace Tovik.Engine.Rendering;

/// <summary>
/// One shape of a piece of vector art with how it is painted: a fill, an outline centred on the
/// shape's edge and drawn over the fill, an opacity, and optionally a clip (only inside it) and a
/// cut (never inside it). Setters return the layer so art reads as one chain per shape.
/// </summary>
public sealed class ArtLayer(ArtShape shape)
{
    public ArtShape Shape { get; } = shape;
    public Paint? FillPaint { get; private set; }
    public Color StrokeColor { get; private set; }

    /// <summary>Outline width in art units; 0 draws none.</summary>
    public float StrokeWidth { get; private set; }
    public float Opacity { get; private set; } = 1f;
    public ArtShape? ClipShape { get; private set; }
    public ArtShape? CutShape { get; private set; }

    public ArtLayer Fill(Paint paint) { FillPaint = paint; return this; }

    /// <summary>An outline of this width (art units) centred on the shape's edge, with round joins.</summary>
    public ArtLayer Outline(Color color, float width) { StrokeColor = color; StrokeWidth = width; return this; }

    /// <summary>Strokes an open path (a smile, a whisker): the same as an outline.</summary>
    public ArtLayer Stroke(Color color, float width) => Outline(color, width);

    public ArtLayer Alpha(float opacity) { Opacity = Mathf.Clamp01(opacity); return this; }

    /// <summary>Paints only where the clip shape is.</summary>
    public ArtLayer Clip(ArtShape clip) { ClipShape = clip; return this; }

    /// <summary>Paints only where the cut shape is not.</summary>
    public ArtLayer Cut(ArtShape cut) { CutShape = cut; return this; }
}
