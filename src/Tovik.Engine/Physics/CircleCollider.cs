using System.Numerics;

namespace Tovik.Engine.Physics;

/// <summary>A circle around the object's position plus the offset. Under an uneven scale the larger axis sets the radius.</summary>
public sealed class CircleCollider : Collider
{
    float radius = 0.5f;

    /// <summary>Radius in the object's own units, before scale.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            value = MathF.Max(0.0001f, Finite.Check(value, this, nameof(Radius)));
            if (radius != value) { radius = value; MarkShapeChanged(); }
        }
    }

    internal override void BuildShape(ShapeBuffer buffer) => buffer.AddCircle(Offset, radius);
}
