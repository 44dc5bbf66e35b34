using System.Numerics;

namespace Tovik.Engine.Physics;

/// <summary>One convex piece of a collider: a circle, a polygon (corners in the buffer) or an edge.</summary>
internal struct ShapePiece
{
    public ShapePieceKind Kind;
    /// <summary>Index of the first corner in the buffer's points; edges store a, b, before, after.</summary>
    public int First;
    public int Count;
    public Vector2 Centre;
    public float Radius;
    public bool HasBefore, HasAfter;
}
