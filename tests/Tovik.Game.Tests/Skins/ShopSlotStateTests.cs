using Tovik.Game.Progress;

namespace Tovik.Game.Tests.Skins;

/// <summary>What each slot shows, read from the save store at the edges of its conditions.</summary>
public class ShopSlotStateTests
{
    [Theory]
    // Coins: the price exactly in hand and one coin short both offer the price.
    [InlineData("skin_8", 200, 5, 0, false, SkinShopSlotState.UNLOCKED, "200")]
    [InlineData("skin_8", 199, 5, 0, false, SkinShopSlotState.UNLOCKED, "200")]
    // Adverts: none watched, and one card short of the last.
    [InlineData("skin_9", 0, 5, 0, false, SkinShopSlotState.UNLOCKED, "0/2")]
    [InlineData("skin_9", 0, 5, 1, false, SkinShopSlotState.UNLOCKED, "1/2")]
    // A level skin: one level short, at its level, past it.
    [InlineData("skin_7", 0, 9, 0, false, SkinShopSlotState.LOCKING, "UNLOCK AT LEVEL 10")]
    [InlineData("skin_7", 0, 10, 0, false, SkinShopSlotState.OWNED, "USE")]
    [InlineData("skin_7", 0, 300, 0, false, SkinShopSlotState.OWNED, "USE")]
    // Owned: worn or not.
    [InlineData("skin_8", 0, 5, 0, true, SkinShopSlotState.OWNED, "USE")]
    [InlineData("skin_1", 0, 5, 0, false, SkinShopSlotState.USING, "USED")]
    public void A_slot_shows_its_standing_from_the_store(string skin, int coins, int reached, int watched, bool owned,
        SkinShopSlotState state, string caption)
    {
        using var stage = new ShopStage(coins, reached, () =>
        {
            SLSystem.SetWatchedAdsSkinCount(skin, watched);
            if (owned) SLSystem.SetOwnedSkin(skin);
        });
        var slot = stage.Slot(skin);
        Assert.Equal((state, caption), (slot.State, slot.Caption));
        // A skin that can be had moves in its preview; one held back by a level stands still under a padlock.
        Assert.Equal(state != SkinShopSlotState.LOCKING, slot.IsAnimating);
        Assert.Equal(state == SkinShopSlotState.LOCKING, slot.lockBadge!.ActiveSelf);
    }

    [Fact]
    public void A_fresh_install_wears_skin_1_in_the_level_and_in_the_shop()
    {
        using var stage = new ShopStage();
        Assert.Equal("skin_1", SLSystem.GetCurrentSkin());
        Assert.True(SLSystem.IsOwnedSkin("skin_1"));
        Assert.Equal("skin_1", stage.Game.Level.GetComponentInChildren<Tovik.Game.Actors.MainCharacterVisual>()!.mainSkelete!.SkinName);
        Assert.Same(stage.Slot("skin_1"), stage.Shop.currentSkinChosen);
        Assert.Single(stage.Shop.Slots, s => s.State == SkinShopSlotState.USING);
    }
}
