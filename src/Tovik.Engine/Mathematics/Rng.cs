namespace Tovik.Engine;

/// <summary>
/// The world's random numbers. Seeded per world, so the same scene played twice from scratch
/// makes the same choices (the determinism tests rely on it).
/// </summary>
public static class Rng
{
    static Random Source => World.Current.Random;

    /// <summary>A uniform float in [0, 1].</summary>
    public static float Value => (float)Source.NextDouble();

    /// <summary>A uniform float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A uniform integer in [min, maxExclusive), like the engine convention for int ranges.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    /// <summary>A uniform point of the unit disc.</summary>
    public static System.Numerics.Vector2 InsideUnitCircle()
    {
        float angle = Range(0f, MathF.PI * 2f);
        float radius = MathF.Sqrt(Value);
        return new System.Numerics.Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}
