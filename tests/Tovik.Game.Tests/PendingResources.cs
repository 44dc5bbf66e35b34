using Tovik.Engine;

namespace Tovik.Game.Tests;

/// <summary>
/// Files a test offers to the games it starts next on this thread: each new game's world asks
/// them before the game's own resources, and no other world (another test's, on another
/// thread) ever sees them.
/// </summary>
internal static class PendingResources
{
    [ThreadStatic] static List<IResourceProvider>? offered;

    /// <summary>Offers a provider until the returned handle is disposed.</summary>
    public static IDisposable Offer(IResourceProvider provider)
    {
        (offered ??= new()).Add(provider);
        return new Withdrawal(provider);
    }

    /// <summary>Registers every offered provider with a world that is about to start its game.</summary>
    public static void AttachTo(World world)
    {
        if (offered == null) return;
        foreach (var provider in offered) world.Resources.Register(provider);
    }

    sealed class Withdrawal(IResourceProvider provider) : IDisposable
    {
        public void Dispose() => offered?.Remove(provider);
    }
}
