namespace Tovik.Engine.Rendering;

/// <summary>The outline a <see cref="ShapeRenderer"/> fills.</summary>
public enum ShapeKind
{
    /// <summary>The renderer's points, closed.</summary>
    Polygon,

    /// <summary>A rectangle of the renderer's size centred on the object, corners rounded by its radius.</summary>
    RoundedRect,

    /// <summary>A circle of the renderer's radius centred on the object.</summary>
    Circle,
}
