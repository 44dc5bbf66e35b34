using System.Numerics;
using Tovik.Engine;

namespace Tovik.Game.Art;

/// <summary>
/// Keeps a bee's picture the right way up. The bee's body turns to its heading (0° = flying +x);
/// this object (the picture's root, a child of the body) faces the same side but mirrors itself
/// when the heading points left, and tilts only part of the way towards the heading.
/// </summary>
public sealed class BeeUpright : Component
{
    /// <summary>How much of the heading's climb or dive the picture shows: 0 level, 1 all of it.</summary>
    public float tilt = 0.45f;

    protected override void LateUpdate()
    {
        var parent = Transform.Parent;
        if (parent == null) return;
        float heading = Mathf.WrapAngle(parent.Rotation);
        var (local, mirrored) = Pose(heading, tilt);
        Transform.LocalRotation = local;
        var s = Transform.LocalScale;
        float x = MathF.Abs(s.X);
        Transform.LocalScale = new Vector2(mirrored ? -x : x, s.Y);
    }

    /// <summary>Local rotation and mirroring for a heading in degrees (-180..180).</summary>
    public static (float Rotation, bool Mirrored) Pose(float heading, float tilt)
    {
        bool left = MathF.Abs(heading) > 90f;
        // The climb or dive seen from the side the bee faces, -90..90.
        float pitch = left ? Mathf.WrapAngle(heading - 180f) : heading;
        return (pitch * tilt - heading, left);
    }
}
