using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// A fill: one colour, a linear gradient from <see cref="From"/> to <see cref="To"/>, or a radial
/// gradient around <see cref="From"/> with <see cref="Radius"/>, or a picture stretched from
/// <see cref="From"/> (bottom-left) to <see cref="To"/> (top-right). Points are in the art's units.
/// </summary>
public readonly record struct Paint(PaintKind Kind, Color A, Color B, Vector2 From, Vector2 To, float Radius)
{
    public static Paint Solid(Color color) => new(PaintKind.Solid, color, color, default, default, 0f);

    /// <summary>Colour a at point from, colour b at point to, constant across the perpendicular.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color a, Color b) => new(PaintKind.Linear, a, b, from, to, 0f);

    /// <summary>Colour inner at the centre, fading to outer at radius and beyond.</summary>
    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) =>
        new(PaintKind.Radial, inner, outer, center, center, radius);

    /// <summary>A rasterised picture covering the box min..max (art units, y up), sampled smoothly; outside it, clear.</summary>
    public static Paint Picture(RasterImage image, Vector2 min, Vector2 max) =>
        new(PaintKind.Picture, Color.White, Color.White, min, max, 0f) { Image = image };

    /// <summary>The picture of a <see cref="PaintKind.Picture"/> paint; null for the others.</summary>
    public RasterImage? Image { get; init; }

    public static implicit operator Paint(Color color) => Solid(color);

    /// <summary>The colour at an art-space point (straight alpha).</summary>
    public Color At(Vector2 p)
    {
        switch (Kind)
        {
            case PaintKind.Linear:
            {
                var d = To - From;
                float len2 = d.LengthSquared();
                float t = len2 <= 0f ? 0f : Vector2.Dot(p - From, d) / len2;
                return Color.Lerp(A, B, t);
            }
            case PaintKind.Radial:
                return Color.Lerp(A, B, Radius <= 0f ? 1f : Vector2.Distance(p, From) / Radius);
            case PaintKind.Picture when Image != null:
            {
                var size = To - From;
                if (size.X <= 0f || size.Y <= 0f) return Color.Clear;
                // Pixel centres sit at half steps; the top row is the box's top.
                float u = (p.X - From.X) / size.X * Image.Width - 0.5f;
                float v = (To.Y - p.Y) / size.Y * Image.Height - 0.5f;
                return Image.Sample(u, v);
            }
            default:
                return A;
        }
    }
}
