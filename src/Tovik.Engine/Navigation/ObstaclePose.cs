using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Navigation;

/// <summary>
/// What a scan saw of one collider: the body its pieces sit on, that body's pose, the build of
/// its pieces and the box around them. Two equal poses block exactly the same nodes.
/// </summary>
internal struct ObstaclePose
{
    public Body? Host;
    public Vector2 Position;
    public float Angle;
    public int Build;
    public int Pieces;
    public bool Enabled;
    public Bounds2 Box;
    public int Seen;

    /// <summary>The collider as it stands now (its box is read only when asked).</summary>
    public static ObstaclePose Of(Collider c)
    {
        var host = c.Fixtures.Count > 0 ? c.Host : null;
        return new ObstaclePose
        {
            Host = host,
            Position = host != null ? new Vector2(host.Position.X, host.Position.Y) : default,
            Angle = host?.Rotation ?? 0f,
            Build = c.BuildCount,
            Pieces = c.Fixtures.Count,
            Enabled = host?.Enabled ?? false,
        };
    }

    public readonly bool SameAs(in ObstaclePose other) =>
        Host == other.Host && Position == other.Position && Angle == other.Angle && Build == other.Build
        && Pieces == other.Pieces && Enabled == other.Enabled;
}
