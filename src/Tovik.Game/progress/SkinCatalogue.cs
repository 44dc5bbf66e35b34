using Tovik.Engine;

namespace Tovik.Game.Progress;

/// <summary>Reads the skins on offer; a missing or unreadable list leaves the starting skin alone, with a log line.</summary>
public static class SkinCatalogue
{
    public static List<SkinData> Load()
    {
        var list = Resources.TryLoadAsset<SkinListSO>(SkinListSO.AssetName)?.skins;
        if (list is { Count: > 0 } && list.Exists(s => s.nameAnimSkin == SLSystem.DefaultSkin)) return list;
        Log.Error($"Skins: '{SkinListSO.AssetName}' is missing or has no {SLSystem.DefaultSkin}; only the starting skin is offered");
        return [Starting()];
    }

    /// <summary>The skin every player owns.</summary>
    public static SkinData Starting() => new() { ID = 1, nameSkin = "Tovik", nameAnimSkin = SLSystem.DefaultSkin, unlockedStart = true };
}
