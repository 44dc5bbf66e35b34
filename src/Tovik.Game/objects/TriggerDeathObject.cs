using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Game.Actors;

namespace Tovik.Game.Objects;

/// <summary>A piece that a deadly liquid or pit swallows: it vanishes in a puff of smoke.</summary>
public sealed class TriggerDeathObject : Component, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Pike_Die")) return;
        var at = Transform.Position;
        GameObject.SetActive(false);
        EffectManager.Instance?.SpawnEffect(at, 1.5f);
    }
}
