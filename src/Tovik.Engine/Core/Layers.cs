namespace Tovik.Engine;

/// <summary>
/// Layer names of the current world (<see cref="World.Layers"/>). Masks are bit sets of layer
/// indexes, used by physics queries and collision rules. Without a world on this thread, reads
/// see the built-in names only.
/// </summary>
public static class Layers
{
    static readonly LayerTable builtIn = new();

    public const int Everything = ~0;

    static LayerTable Current => World.CurrentOrNull?.Layers ?? builtIn;

    /// <summary>Names a layer index of the current world; throws when no world runs on this thread.</summary>
    public static void Define(int index, string name)
    {
        var world = World.CurrentOrNull ?? throw new InvalidOperationException($"Layer {index} (\"{name}\") can only be named in a world: none is running on this thread");
        world.Layers.Define(index, name);
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public static int NameToLayer(string name) => Current.NameToLayer(name);

    public static string? LayerToName(int index) => Current.LayerToName(index);

    /// <summary>The mask of the named layers; unknown names are ignored.</summary>
    public static int Mask(params string[] layerNames) => Current.Mask(layerNames);

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
