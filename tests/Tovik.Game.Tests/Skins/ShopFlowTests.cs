using Tovik.Game.Progress;
using Tovik.Game.Tests.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Skins;

/// <summary>The shop's flows played through the pointer, and what the save store holds after each.</summary>
public class ShopFlowTests
{
    [Fact]
    public void Buying_with_exactly_the_price_debits_once_under_a_double_click_and_wears_the_skin()
    {
        using var stage = new ShopStage(coins: 200);
        var tiger = stage.Slot("skin_8");
        Assert.Equal((SkinShopSlotState.UNLOCKED, 200), (tiger.State, tiger.CostBuySkin));
        stage.Tap(tiger);
        stage.Game.Tap(tiger);
        Assert.Equal(0, SLSystem.pCoin);
        Assert.True(SLSystem.IsOwnedSkin("skin_8"));
        Assert.Equal(("skin_8", "skin_8"), (SLSystem.GetCurrentSkin(), SLSystem.GetLastUsedOwnedSkin()));
        Assert.Equal(SkinShopSlotState.USING, tiger.State);
        Assert.True(stage.UseSkinPopup.GameObject.ActiveSelf);
        Assert.Equal("Tiger", stage.UseSkinPopup.nameSkinLabel!.Text);
    }
}
