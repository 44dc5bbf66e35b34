namespace Tovik.Engine;

/// <summary>
/// Names of the 32 object layers of one world, set by the game when it builds its scene. A new
/// table knows the built-in names ("Default", "Ignore Raycast" — left out of queries by default — and "UI").
/// </summary>
public sealed class LayerTable
{
    readonly string?[] names = new string?[32];

    /// <summary>A table with the built-in names only.</summary>
    public LayerTable()
    {
        names[0] = "Default";
        names[2] = "Ignore Raycast";
        names[5] = "UI";
    }

    /// <summary>Names a layer index (0..31).</summary>
    public void Define(int index, string name)
    {
        if (index < 0 || index > 31) throw new ArgumentOutOfRangeException(nameof(index));
        names[index] = name;
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(names, name);

    /// <summary>The name of a layer index, or null when it has none or is out of range.</summary>
    public string? LayerToName(int index) => index is >= 0 and < 32 ? names[index] : null;

    /// <summary>The mask of the named layers; unknown names are ignored.</summary>
    public int Mask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }
}
