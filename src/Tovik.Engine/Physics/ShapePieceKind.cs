namespace Tovik.Engine.Physics;

/// <summary>What a collider piece or a debug outline is.</summary>
public enum ShapePieceKind : byte
{
    Circle,
    Polygon,
    Edge,
}
