using System.Numerics;
using Tovik.Engine;

namespace Tovik.Game.Actors;

/// <summary>Spawns the smoke burst that marks every death and explosion; each burst removes itself after 4 s.</summary>
public sealed class EffectManager : Singleton<EffectManager>
{
    public const float EffectLifetime = 4f;

    public Template? smokeEffect;

    public GameObject? SpawnEffect(Vector2 position, float scale)
    {
        var copy = smokeEffect?.TryInstantiate();
        if (copy == null) return null;
        copy.Transform.Position = position;
        copy.Transform.Rotation = 0f;
        copy.Transform.LocalScale = new Vector2(scale, scale);
        DelayedCall(EffectLifetime, () =>
        {
            if (!copy.IsDestroyed) copy.Destroy();
        });
        return copy;
    }
}
