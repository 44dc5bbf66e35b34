namespace Tovik.Engine;

/// <summary>
/// Names of the 32 object layers, set once at start-up by the game. Masks are bit sets of layer
/// indexes, used by physics queries and collision rules.
/// </summary>
public static class Layers
{
    static readonly string[] names = new string[32];

    static Layers()
    {
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }

    public const int Everything = ~0;

    /// <summary>Names a layer index.</summary>
    public static void Define(int index, string name)
    {
        if (index < 0 || index > 31) throw new ArgumentOutOfRangeException(nameof(index));
        names[index] = name;
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    public static string? LayerToName(int index) => index is >= 0 and < 32 ? names[index] : null;

    /// <summary>The mask of the named layers; unknown names are ignored.</summary>
    public static int Mask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
