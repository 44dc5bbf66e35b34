using Tovik.Engine.Rendering;

namespace Tovik.Game.Progress;

/// <summary>
/// One skin of the hero: its number, the name the player sees, the rig skin it puts on (also its
/// name in the save store), whether it is owned from the start, and its unlock conditions,
/// tested in order.
/// </summary>
public sealed class SkinData
{
    public int ID;
    public string nameSkin = "";
    public string nameAnimSkin = "";
    /// <summary>A still picture for the slot before its animated preview starts; without one the slot shows the rig at rest.</summary>
    public Sprite? previewSkin;
    public bool unlockedStart;
    /// <summary>Worn in a season (the shop tags it); it is sold all year.</summary>
    public string season = "";
    public List<TypeSkinShopUnlockCondition> listUnlockCondition = new();
}
