namespace Tovik.Engine.Animation;

/// <summary>Keys of a part's local rotation in degrees (counter-clockwise), added to its rest rotation; 0 → 360 turns once.</summary>
public sealed class RotationTimeline : KeyedTimeline<float>
{
    /// <summary>Keys in any order (sorted by time, ties kept in order); the list is copied.</summary>
    public RotationTimeline(string part, IReadOnlyList<RigKey<float>> keys) : base(part, keys) { }

    public override RigChannels Channel => RigChannels.Rotation;

    private protected override float Interpolate(float a, float b, float f) => a + (b - a) * f;

    private protected override void Write(ref RigPose pose, in RigPose rest, float value) => pose.Rotation = rest.Rotation + value;
}
