using System.Numerics;
using Tovik.Engine.Rendering;

namespace Tovik.Engine.Animation;

/// <summary>What a rig shows for one part: local position, rotation (degrees), scale, sprite and colour.</summary>
public struct RigPose
{
    public Vector2 Position;
    public float Rotation;
    public Vector2 Scale;
    public Sprite? Sprite;
    public Color Color;
}
