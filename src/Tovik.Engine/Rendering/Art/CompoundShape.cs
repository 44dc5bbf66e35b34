namespace Tovik.Engine.Rendering;

/// <summary>Several shapes painted as one (their union): one layer for many pebbles, seams or dots.</summary>
public sealed class CompoundShape(IReadOnlyList<ArtShape> parts) : ArtShape
{
    public IReadOnlyList<ArtShape> Parts { get; } = parts;

    public override void Flatten(Contours into, float tolerance)
    {
        for (int i = 0; i < Parts.Count; i++) Parts[i].Flatten(into, tolerance);
    }
}
