namespace Tovik.Game.Sound;

/// <summary>
/// A tiny xorshift generator: the same seed gives the same noise on every machine and thread,
/// which keeps the sound bank deterministic while it is built in parallel.
/// </summary>
public struct NoiseSource
{
    uint state;

    public NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A stable seed from a name (string.GetHashCode changes from run to run).</summary>
    public static uint SeedFrom(string name)
    {
        uint hash = 2166136261u;
        foreach (char c in name) hash = (hash ^ c) * 16777619u;
        return hash;
    }

    /// <summary>White noise in [−1, 1).</summary>
    public float NextSigned() => NextUnit() * 2f - 1f;

    /// <summary>Uniform in [0, 1).</summary>
    public float NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * NextUnit();
}
