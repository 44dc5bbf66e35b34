using System.Numerics;

namespace Tovik.Engine.Physics;

/// <summary>A rectangle of a size, centred on the offset and turned by its own rotation, in the object's own space.</summary>
public sealed class BoxCollider : Collider
{
    Vector2 size = Vector2.One;
    float rotation;

    /// <summary>Width and height before scale.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            value = Vector2.Max(Finite.Check(value, this, nameof(Size)), new Vector2(0.001f));
            if (size != value) { size = value; MarkShapeChanged(); }
        }
    }

    /// <summary>The rectangle's own turn in degrees, counter-clockwise, relative to the object.</summary>
    public float Rotation
    {
        get => rotation;
        set { if (rotation != value) { rotation = Finite.Check(value, this, nameof(Rotation)); MarkShapeChanged(); } }
    }

    internal override void BuildShape(ShapeBuffer buffer)
    {
        var h = size * 0.5f;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = new Vector2(-h.X, -h.Y);
        corners[1] = new Vector2(h.X, -h.Y);
        corners[2] = new Vector2(h.X, h.Y);
        corners[3] = new Vector2(-h.X, h.Y);
        for (int i = 0; i < 4; i++) corners[i] = Mathf.Rotate(corners[i], rotation) + Offset;
        buffer.AddPolygon(corners);
    }
}
