namespace Tovik.Game.Art;

/// <summary>A fixed scatter for drawn details (knots, chips), seeded by a sprite's name: drawing never touches the game's random numbers.</summary>
internal struct ArtHash
{
    uint state;

    public ArtHash(string seed)
    {
        uint h = 2166136261;
        foreach (char c in seed) h = (h ^ c) * 16777619;
        state = h | 1u;
    }

    /// <summary>The next value in 0..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0x1000000;
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
