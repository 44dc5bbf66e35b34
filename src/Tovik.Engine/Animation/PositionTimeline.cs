using System.Numerics;

namespace Tovik.Engine.Animation;

/// <summary>Keys of a part's local position, as offsets added to its rest position.</summary>
public sealed class PositionTimeline : KeyedTimeline<Vector2>
{
    /// <summary>Keys in any order (sorted by time, ties kept in order); the list is copied.</summary>
    public PositionTimeline(string part, IReadOnlyList<RigKey<Vector2>> keys) : base(part, keys) { }

    public override RigChannels Channel => RigChannels.Position;

    private protected override Vector2 Interpolate(Vector2 a, Vector2 b, float f) => Vector2.Lerp(a, b, f);

    private protected override void Write(ref RigPose pose, in RigPose rest, Vector2 value) => pose.Position = rest.Position + value;
}
