namespace Tovik.Engine.Animation;

/// <summary>How a rig key moves on to the next key of its track.</summary>
public enum KeyEase
{
    /// <summary>At constant speed.</summary>
    Linear,
    /// <summary>Slow out of this key and slow into the next (smooth step).</summary>
    Smooth,
    /// <summary>Holds this key's value until the next key's time, then jumps.</summary>
    Step,
}
