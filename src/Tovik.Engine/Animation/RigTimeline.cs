namespace Tovik.Engine.Animation;

/// <summary>
/// The keys of one property of one part within an animation. Values are relative to the part's
/// rest pose (see <see cref="RigAnimation"/>); built by <see cref="RigPartKeys"/>.
/// </summary>
public abstract class RigTimeline
{
    private protected RigTimeline(string part) => Part = part;

    /// <summary>The name of the part (a descendant object of the rig) this timeline moves.</summary>
    public string Part { get; }

    /// <summary>The property it keys.</summary>
    public abstract RigChannels Channel { get; }

    /// <summary>The time of its last key, in seconds.</summary>
    public abstract float LastKeyTime { get; }

    /// <summary>Writes the value at time (seconds into the animation) into pose, over the rest values in rest.</summary>
    internal abstract void Apply(float time, ref RigPose pose, in RigPose rest);
}
