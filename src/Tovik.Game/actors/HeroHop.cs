using System.Numerics;
using Tovik.Engine;

namespace Tovik.Game.Actors;

/// <summary>
/// The hero's happy hop on a win: his picture (not his body) jumps twice, squashing as it takes
/// off and lands, on real time, and comes back to rest where it was.
/// </summary>
public sealed class HeroHop : Component
{
    public const float Seconds = 0.9f, Height = 0.5f;

    readonly List<Transform> pictures = new();
    float clock = -1f;

    public bool IsHopping => clock >= 0f;

    /// <summary>Starts the hop of these pictures (each hero's rig root).</summary>
    public void Hop(IEnumerable<Transform> heroes)
    {
        Rest();
        pictures.AddRange(heroes);
        clock = 0f;
    }

    /// <summary>Ends the hop at once, pictures back at rest.</summary>
    public void Rest()
    {
        foreach (var p in pictures)
            if (!p.GameObject.IsDestroyed) Pose(p, 0f, 1f);
        pictures.Clear();
        clock = -1f;
    }

    protected override void LateUpdate()
    {
        if (clock < 0f) return;
        clock += Time.UnscaledDeltaTime;
        if (clock >= Seconds)
        {
            Rest();
            return;
        }
        // Two hops, the second lower; a squash where each leaves and meets the ground.
        float u = clock / Seconds * 2f;
        int hop = (int)u;
        float f = u - hop;
        float lift = Height * (hop == 0 ? 1f : 0.55f) * 4f * f * (1f - f);
        float squash = 1f - 0.12f * MathF.Max(0f, 1f - MathF.Min(f, 1f - f) * 8f);
        foreach (var p in pictures)
            if (!p.GameObject.IsDestroyed) Pose(p, lift, squash);
    }

    static void Pose(Transform picture, float lift, float squash)
    {
        picture.LocalPosition = new Vector2(0f, lift);
        picture.LocalScale = new Vector2(2f - squash, squash);
    }
}
