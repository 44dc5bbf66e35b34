using Tovik.Engine;

namespace Tovik.Game;

/// <summary>The simplest death: the object disappears.</summary>
public sealed class DeadSimpleImp : Component, IDead
{
    public void DeadAction(DieReason reason) => GameObject.SetActive(false);
}
