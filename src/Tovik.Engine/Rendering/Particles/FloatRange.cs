namespace Tovik.Engine.Rendering;

/// <summary>A uniform random pick between Min and Max (equal values give a constant).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float constant) : this(constant, constant) { }

    public static implicit operator FloatRange(float constant) => new(constant);

    /// <summary>The value at t in 0..1.</summary>
    public float At(float t) => Min + (Max - Min) * t;
}
