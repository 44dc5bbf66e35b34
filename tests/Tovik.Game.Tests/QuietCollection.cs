namespace Tovik.Game.Tests;

/// <summary>
/// Tests that count the bytes a thread allocates run alone, after the parallel ones: a busy process
/// (other tests warming shared caches, the collector at work) must not leak into a measurement.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class QuietCollection
{
    public const string Name = "Allocation counts";
}
