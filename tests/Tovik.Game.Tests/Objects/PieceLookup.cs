/*
 * Gives tests a named object's component as a given type, throwing with both names when the object
 * lacks it.
 */
using Tovik.Engine;
using Tovik.Game.Tests.Actors;

namespace Tovik.Game.Tests.Objects;

/// <summary>Finding a staged level's pieces by name.</summary>
internal static class PieceLookup
{
    public static T Part<T>(this GameWorld game, string name) where T : class =>
        game.Named(name).GetComponent<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}");
}
