using System.Numerics;
using Tovik.Engine.Rendering;

namespace Tovik.Engine.Animation;

/// <summary>What a rig shows for one part: local position, rotation (degrees), scale, sprite and colour.</summary>
public struct RigPose
{
    /// <summary>Local position in the parent's units.</summary>
    public Vector2 Position;
    /// <summary>Local z rotation in degrees, counter-clockwise.</summary>
    public float Rotation;
    /// <summary>Local scale.</summary>
    public Vector2 Scale;
    /// <summary>The picture in the part's slot (shared, owned by the art).</summary>
    public Sprite? Sprite;
    /// <summary>The slot's tint, straight alpha.</summary>
    public Color Color;
}
