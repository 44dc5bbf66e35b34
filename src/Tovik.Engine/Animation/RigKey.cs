namespace Tovik.Engine.Animation;

/// <summary>One key of a rig timeline: a value at a time (seconds from the animation's start) and how it eases to the next key.</summary>
public readonly record struct RigKey<T>(float Time, T Value, KeyEase Ease = KeyEase.Linear);
