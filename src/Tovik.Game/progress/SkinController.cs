using Tovik.Engine;

namespace Tovik.Game.Progress;

/// <summary>Knows every skin and notices, once per installation, each level condition the player has reached.</summary>
public sealed class SkinController : Singleton<SkinController>
{
    public const string ConditionKey = "Condition_";

    public List<SkinData> listAllSkinData = new();

    /// <summary>
    /// The first level condition reached at pLevel that was never reported: [true, its skin's
    /// rig name] (marked in the store, so it is reported once), or [false] when there is none.
    /// Conditions reached together come one per call, in list order; a skin already owned is marked
    /// and passed over.
    /// </summary>
    public object[] CheckSkinLevelUnlock(int pLevel)
    {
        var store = World.Preferences;
        foreach (var skin in listAllSkinData)
        {
            for (int i = 0; i < skin.listUnlockCondition.Count; i++)
            {
                var condition = skin.listUnlockCondition[i];
                if (condition.typeSkin != SkinShopSlotAchieveType.LEVEL || pLevel < condition.unlockLevel) continue;
                string key = ConditionKey + skin.nameAnimSkin + "_" + i;
                if (store.HasKey(key)) continue;
                store.SetFloat(key, 1f);
                if (SLSystem.IsOwnedSkin(skin.nameAnimSkin)) continue; // nothing to announce about a skin already worn
                return [true, skin.nameAnimSkin];
            }
        }
        return [false];
    }

    /// <summary>The skin of this rig name, or null.</summary>
    public SkinData? Find(string nameAnimSkin) => listAllSkinData.Find(s => s.nameAnimSkin == nameAnimSkin);
}
