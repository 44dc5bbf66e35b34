using Tovik.Engine;
using Tovik.Game.Actors;
using Tovik.Game.Session;

namespace Tovik.Game.Objects;

/// <summary>A spike or saw. Its tag "Pike" does the killing; this only lets a blast or a beam remove it.</summary>
public sealed class PikeObject : Component, IDead
{
    public void DeadAction(DieReason reason) => GameObject.SetActive(false);
}
