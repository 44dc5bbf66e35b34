using System.Numerics;

namespace Tovik.Engine.Animation;

/// <summary>Keys of a part's local scale, as factors of its rest scale (1, 1 leaves it).</summary>
public sealed class ScaleTimeline : KeyedTimeline<Vector2>
{
    /// <summary>Keys in any order (sorted by time, ties kept in order); the list is copied.</summary>
    public ScaleTimeline(string part, IReadOnlyList<RigKey<Vector2>> keys) : base(part, keys) { }

    public override RigChannels Channel => RigChannels.Scale;

    private protected override Vector2 Interpolate(Vector2 a, Vector2 b, float f) => Vector2.Lerp(a, b, f);

    private protected override void Write(ref RigPose pose, in RigPose rest, Vector2 value) => pose.Scale = rest.Scale * value;
}
