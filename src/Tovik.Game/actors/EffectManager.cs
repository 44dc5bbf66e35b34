using System.Numerics;
using Tovik.Engine;

namespace Tovik.Game.Actors;

/// <summary>
/// Spawns the smoke burst that marks every death and explosion; each burst is put away after 4 s.
/// Put-away bursts wait switched off and are played again by the next spawn, so a round of deaths
/// builds no new objects once a few bursts exist.
/// </summary>
public sealed class EffectManager : Singleton<EffectManager>
{
    public const float EffectLifetime = 4f;

    public Template? smokeEffect;

    readonly Stack<GameObject> idle = new(16);
    // One put-away call per burst, made when the burst is built and reused by every spawn of it.
    readonly Dictionary<GameObject, Action> putAway = new(16);

    public GameObject? SpawnEffect(Vector2 position, float scale)
    {
        var copy = TakeIdle();
        bool reused = copy != null;
        copy ??= smokeEffect?.TryInstantiate();
        if (copy == null) return null;
        copy.Transform.Position = position;
        copy.Transform.Rotation = 0f;
        copy.Transform.LocalScale = new Vector2(scale, scale);
        if (reused) copy.SetActive(true);
        if (!putAway.TryGetValue(copy, out var expire))
        {
            var burst = copy;
            expire = () => PutAway(burst);
            putAway[copy] = expire;
        }
        DelayedCall(EffectLifetime, expire);
        return copy;
    }

    GameObject? TakeIdle()
    {
        while (idle.Count > 0)
        {
            var copy = idle.Pop();
            if (!copy.IsDestroyed && !copy.IsDestroyRequested) return copy;
            putAway.Remove(copy);
        }
        return null;
    }

    void PutAway(GameObject copy)
    {
        if (copy.IsDestroyed || copy.IsDestroyRequested)
        {
            putAway.Remove(copy);
            return;
        }
        copy.SetActive(false);
        idle.Push(copy);
    }
}
