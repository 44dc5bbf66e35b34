using Tovik.Engine;
using Tovik.Engine.Physics;

namespace Tovik.Game.Actors;

/// <summary>A wide trigger around the hero: a bee coming near scares him.</summary>
public sealed class MainScareArea : Component, ITriggerEnterHandler
{
    public MainCharacter? mainCharacter;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(MainDeathArea.BeeTag)) mainCharacter?.Scare();
    }
}
