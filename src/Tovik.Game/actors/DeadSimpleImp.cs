using Tovik.Engine;
using Tovik.Game.Session;

namespace Tovik.Game.Actors;

/// <summary>The simplest death: the object disappears.</summary>
public sealed class DeadSimpleImp : Component, IDead
{
    public void DeadAction(DieReason reason) => GameObject.SetActive(false);
}
