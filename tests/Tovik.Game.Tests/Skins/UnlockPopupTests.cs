/*
 * Covers the popup shown when a win brings the player to a level that unlocks a skin.
 * WinReaching10 wins level 9 with the saved level at 9, which leaves the popup on top and the win
 * screen hidden beneath it on the panel stack. The two tests then take its two ways out, Later and
 * Check It, and both must end with the win screen visible again.
 */
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Tests.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Skins;

/// <summary>A win that reaches a skin's level announces it over the win screen, which waits under it.</summary>
public class UnlockPopupTests
{
    /// <summary>
    /// The caller owns both results. Tests declare the folder first, so the game, declared second,
    /// is disposed before it.
    /// </summary>
    static (LevelFolder, GameWorld) WinReaching10()
    {
        var levels = new LevelFolder().Calm(9);
        var game = GameWorld.Start(9);
        SLSystem.pLevel = 9;
        game.WinRound(1f);                                        // three stars: the win screen itself follows
        return (levels, game);
    }

    [Fact]
    public void Later_goes_back_to_the_win_screen_and_the_skin_is_never_announced_again()
    {
        var (levels, game) = WinReaching10();
        using var _l = levels;
        using var _g = game;
        var ui = UiController.Instance!;
        var popup = ui.unlockConditionUi!;
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal("skin_7", popup.ShownSkin);
        Assert.EndsWith("Captain", popup.mainText!.Text);
        Assert.False(ui.winUi!.GameObject.ActiveSelf);            // pushed, waiting under the popup
        Assert.Same(ui.winUi, UiPanelController.Instance!.GetLastPopup());
        // The announcement is recorded as soon as the popup shows, before any button is pressed;
        // the key names the skin and its condition index.
        Assert.Equal(1f, game.World.Preferences.GetFloat("Condition_skin_7_0"));
        game.Host.RunSeconds(0.5f);
        game.Tap(popup.listButtons.Single(b => b.GameObject.Name == "Later"));
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.True(ui.winUi.GameObject.ActiveSelf);
        Assert.False(SLSystem.IsOwnedSkin("skin_7"));             // a level only opens the way: the shop gives it
        // Asks again for level 10, as a repeated win would: one skin has a condition there, and it
        // is no longer reported as new.
        Assert.Equal([false], SkinController.Instance!.CheckSkinLevelUnlock(10));
    }

    [Fact]
    public void Check_it_opens_the_shop_and_closing_the_shop_shows_the_win_screen()
    {
        var (levels, game) = WinReaching10();
        using var _l = levels;
        using var _g = game;
        var ui = UiController.Instance!;
        game.Host.RunSeconds(0.5f);
        game.Tap(ui.unlockConditionUi!.listButtons.Single(b => b.GameObject.Name == "Check It"));
        var shop = ui.shopUi!;
        Assert.True(shop.GameObject.ActiveSelf);
        Assert.False(ui.winUi!.GameObject.ActiveSelf);
        var captain = shop.Slots.Single(s => s.Data!.nameAnimSkin == "skin_7");
        // Opening the shop is what turned the reached level into ownership; the skin was not
        // bought or pressed here.
        Assert.Equal(SkinShopSlotState.OWNED, captain.State);
        game.Host.RunSeconds(0.5f);
        game.Tap(shop.Transform.Find("Header/Back")!.GameObject.GetComponent<Button>()!);
        Assert.True(ui.winUi.GameObject.ActiveSelf);
        // The win screen must be on top of the stack as well as visible, so nothing of the popup
        // or shop remains above it.
        Assert.Same(ui.winUi, UiPanelController.Instance!.GetLastPopup());
    }
}
