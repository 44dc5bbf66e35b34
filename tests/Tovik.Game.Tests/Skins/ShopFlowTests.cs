/*
 * Plays purchases, trials, adverts, level skins and closing in the shop, and compares the slots,
 * the hero and the save after each. A ShopStage opens the shop with given coins, reached level and
 * seeded save; the test then taps slots, answers adverts through stage.Adverts or moves the device
 * clock. The skins used stand for the ways to get one: skin_8 costs 200 coins, skin_9 takes two
 * adverts and skin_7 comes at level 10.
 */
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Actors;
using Tovik.Game.Progress;
using Tovik.Game.Tests.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Skins;

/// <summary>The shop's flows played through the pointer, and what the save store holds after each.</summary>
public class ShopFlowTests
{
    /// <summary>
    /// Reads the skin from the character in the level, not from the save, so it proves that the
    /// change reached the scene.
    /// </summary>
    static string HeroSkin(ShopStage stage) => stage.Game.Level.GetComponentInChildren<MainCharacterVisual>()!.mainSkelete!.SkinName!;

    [Fact]
    public void Buying_with_exactly_the_price_debits_once_under_a_double_click_and_wears_the_skin()
    {
        using var stage = new ShopStage(coins: 200);
        var tiger = stage.Slot("skin_8");
        stage.Tap(tiger);
        stage.Game.Tap(tiger);
        // The price was exactly the balance, so 200 less 200 leaves 0 both in memory and in the
        // store.
        Assert.Equal((0, 0), (SLSystem.pCoin, stage.Store.GetInt(SLSystem.COIN)));
        Assert.Equal(1, stage.Store.GetInt("SKIN UNLOCK skin_8"));
        Assert.Equal(("skin_8", "skin_8"), (SLSystem.GetCurrentSkin(), SLSystem.GetLastUsedOwnedSkin()));
        Assert.Equal(SkinShopSlotState.USING, tiger.State);
        Assert.Equal(SkinShopSlotState.OWNED, stage.Slot("skin_1").State);
        Assert.Equal("skin_8", HeroSkin(stage));                    // the hero in the level wears it at once
        Assert.True(stage.UseSkinPopup.GameObject.ActiveSelf);
        Assert.Equal("Tiger", stage.UseSkinPopup.nameSkinLabel!.Text);
        Assert.Equal(0, stage.Shop.coinPanel!.Shown);
        Assert.Single(stage.Game.Events, e => e == "Shop_8");
        // The second press came with no coins left, yet it must not start a trial of a skin that
        // is already owned.
        Assert.Empty(stage.Trials.trialSkins);
    }

    [Fact]
    public void One_coin_short_starts_one_trial_takes_nothing_and_the_chosen_skin_comes_back_when_it_ends()
    {
        // The player owns and wears skin_3 beforehand, so its return after the trial cannot be
        // mistaken for a fall back to the default skin_1.
        using var stage = new ShopStage(coins: 199, seed: () => { SLSystem.SetOwnedSkin("skin_3"); SLSystem.SetSkin("skin_3"); });
        var tiger = stage.Slot("skin_8");
        stage.Tap(tiger);
        stage.Game.Tap(tiger);                                      // a second press wears it on; no second trial
        Assert.Equal(199, SLSystem.pCoin);
        Assert.False(SLSystem.IsOwnedSkin("skin_8"));
        var trial = Assert.Single(stage.Trials.trialSkins);
        Assert.Equal(("skin_8", "2026-12-22 10:05:00"), (trial.skinName, trial.expiredTime));
        // The trial changes only the current skin. The last owned one stays skin_3, and that is
        // the skin to go back to.
        Assert.Equal(("skin_8", "skin_3"), (SLSystem.GetCurrentSkin(), SLSystem.GetLastUsedOwnedSkin()));
        Assert.Equal((SkinShopSlotState.TRYING_USING, "TRY 5:00"), (tiger.State, tiger.Caption));
        Assert.Equal("skin_8", HeroSkin(stage));

        // Trials run on the device clock, so it is moved on by the full 300 s; the short run
        // afterwards lets the shop notice that the time is up.
        stage.Game.Device.Now = stage.Game.Device.Now.AddSeconds(300);
        stage.Game.Host.RunSeconds(1.1f);
        Assert.Empty(stage.Trials.trialSkins);
        Assert.Equal((0, "skin_3"), (SLSystem.GetNumberOfTrialSkins(), SLSystem.GetCurrentSkin()));
        Assert.Equal("skin_3", HeroSkin(stage));
        // Back to being offered at its price: the trial left no ownership behind.
        Assert.Equal((SkinShopSlotState.UNLOCKED, "200"), (tiger.State, tiger.Caption));
        Assert.Equal(SkinShopSlotState.USING, stage.Slot("skin_3").State);
    }

    [Fact]
    public void Buying_a_skin_on_trial_keeps_it_when_the_trial_would_have_ended()
    {
        // 50 coins short, so the first tap starts a trial; with the balance then raised to 200,
        // the next tap on the same slot buys the skin.
        using var stage = new ShopStage(coins: 150);
        var tiger = stage.Slot("skin_8");
        stage.Tap(tiger);
        SLSystem.pCoin = 200;
        stage.Game.Tap(tiger);
        Assert.Equal(0, SLSystem.pCoin);
        Assert.Empty(stage.Trials.trialSkins);
        // Past the 300 s of a trial, so an entry left behind by the purchase would run out here
        // and take the skin off.
        stage.Game.Device.Now = stage.Game.Device.Now.AddSeconds(400);
        stage.Game.Host.RunSeconds(1.1f);
        Assert.True(SLSystem.IsOwnedSkin("skin_8"));
        Assert.Equal("skin_8", SLSystem.GetCurrentSkin());
    }

    [Fact]
    public void The_last_advert_of_an_advert_skin_makes_it_the_players_and_a_closed_card_changes_nothing()
    {
        using var stage = new ShopStage(seed: () => SLSystem.SetWatchedAdsSkinCount("skin_9", 0));
        var shades = stage.Slot("skin_9");
        // False stands for a card closed early, which leaves the count at 0 of 2.
        stage.Adverts.AnswerAtOnce = false;
        stage.Tap(shades);
        Assert.Equal((0, "0/2"), (SLSystem.GetWatchedAdsSkinCount("skin_9"), shades.Caption));
        stage.Adverts.AnswerAtOnce = true;
        stage.Game.Tap(shades);
        // The first watched card is counted and stored, but one of two is not enough to own the
        // skin.
        Assert.Equal((1, "1/2", false), (stage.Store.GetInt("SKIN WATCH COUNT SKIN skin_9"), shades.Caption, SLSystem.IsOwnedSkin("skin_9")));
        Assert.False(stage.UseSkinPopup.GameObject.ActiveSelf);
        stage.Game.Tap(shades);
        Assert.Equal(2, SLSystem.GetWatchedAdsSkinCount("skin_9"));
        Assert.Equal(("skin_9", SkinShopSlotState.USING), (SLSystem.GetCurrentSkin(), shades.State));
        Assert.True(SLSystem.IsOwnedSkin("skin_9"));
        Assert.True(stage.UseSkinPopup.GameObject.ActiveSelf);
        // One closed card and two watched ones; only the watched ones moved the count.
        Assert.Equal(3, stage.Adverts.Shown);
        stage.Game.Tap(shades);                                     // owned now: a tap only wears it, no card
        Assert.Equal(3, stage.Adverts.Shown);
    }

    /// <summary>
    /// The two sides of the limit for skin_7: level 9 is one short and the tap changes nothing,
    /// while level 10 is enough.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void A_level_skin_is_taken_with_a_tap_from_its_level_on(int reached, bool taken)
    {
        using var stage = new ShopStage(reached: reached);
        stage.Tap(stage.Slot("skin_7"));
        Assert.Equal(taken, SLSystem.IsOwnedSkin("skin_7"));
        Assert.Equal(taken ? "skin_7" : "skin_1", SLSystem.GetCurrentSkin());
        Assert.Equal(taken, stage.UseSkinPopup.GameObject.ActiveSelf);
        Assert.Equal(0, SLSystem.pCoin);
    }

    [Fact]
    public void Coins_for_a_card_are_credited_once_under_a_double_click_and_fly_to_the_counter()
    {
        using var stage = new ShopStage(coins: 40);
        // Null holds the card open until Answer is called, so the second press falls while the
        // first card is still up.
        stage.Adverts.AnswerAtOnce = null;
        var button = stage.Shop.watchAdsBtn!;
        stage.Game.Tap(button);
        stage.Game.Tap(button);
        Assert.Equal(1, stage.Adverts.Shown);
        stage.Adverts.Answer(true);
        // The card pays 15 coins, 40 to 55, in memory and in the store at once, while the counter
        // on screen still shows 40.
        Assert.Equal((55, 55), (SLSystem.pCoin, stage.Store.GetInt(SLSystem.COIN)));
        Assert.Equal(40, stage.Shop.coinPanel!.Shown);               // counted up as the coins land
        Assert.False(button.Interactable);
        // The button stays blocked while the coins fly, and comes back once the counter has caught
        // up with the balance.
        stage.Game.Host.RunSeconds(2f);
        Assert.Equal(55, stage.Shop.coinPanel.Shown);
        Assert.True(button.Interactable);
        stage.Game.Tap(button);
        stage.Adverts.Answer(false);                                // a closed card: the button comes back, nothing paid
        Assert.Equal(55, SLSystem.pCoin);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void Back_and_Esc_close_the_shop_onto_the_pause_screen_and_it_opens_again_at_the_top()
    {
        using var stage = new ShopStage();
        var pause = UiController.Instance!.pauseUi!;
        stage.ShowInList(stage.Slot("skin_25"));
        // Proves that the list really was scrolled down; otherwise finding it at 0 after reopening
        // would show nothing.
        Assert.True(stage.Shop.contentSkinShop!.AnchoredPosition.Y > 1000f);
        stage.Game.Host.TapKey(Key.Escape);
        stage.Game.Step();
        Assert.False(stage.Shop.GameObject.ActiveSelf);
        Assert.Same(pause, UiPanelController.Instance!.GetLastPopup());
        // The game under the shop is still paused, so closing the shop has not resumed the round.
        Assert.Equal(0f, Time.TimeScale);

        stage.Game.Tap(stage.Game.PauseButton("Shop"));
        Assert.Equal(0f, stage.Shop.contentSkinShop.AnchoredPosition.Y);
        stage.Game.Host.RunSeconds(0.5f);
        stage.Game.Tap(stage.Shop.Transform.Find("Header/Back")!.GameObject.GetComponent<Button>()!);
        Assert.Same(pause, UiPanelController.Instance.GetLastPopup());
        Assert.True(pause.GameObject.ActiveSelf);
    }
}
