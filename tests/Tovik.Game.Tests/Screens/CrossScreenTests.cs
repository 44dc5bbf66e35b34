/*
 * Plays short scenes in which one screen lies over another and checks that neither spoils the
 * other. The shop over the pause screen must throw its sparks while time is stopped, and a
 * cancelled purchase must give back the opener with its time scale unchanged. Two further tests
 * measure captions, on icon buttons and on locked skins, whose text is set while the game runs.
 * The scenes are reached by tapping through home, the HUD and pause, with a Settle after a move so
 * that entrances are over before anything is pressed or measured.
 */
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Tests.Session;
using Tovik.Game.Tests.Skins;
using Tovik.Game.Ui;
using static Tovik.Game.Tests.Screens.HomePlay;

namespace Tovik.Game.Tests.Screens;

/// <summary>Faults that show only where two screens meet: one screen's motion over another's state.</summary>
public class CrossScreenTests
{
    [Fact]
    public void A_skin_bought_in_the_shop_over_the_pause_screen_throws_sparks_that_fly_and_are_gone_while_still_paused()
    {
        using var stage = new ShopStage(coins: 200);
        stage.Tap(stage.Slot("skin_8"));
        var sparks = UiController.Instance!.extraParticle!;
        stage.Game.Step(2);
        // Time stands still from here to the end, so the sparks can move and die out only on a
        // clock that ignores the time scale.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(sparks.ParticleCount > 0);
        var before = sparks.PositionOf(sparks.Particles[0]);
        stage.Game.Step(3);
        Assert.NotEqual(before, sparks.PositionOf(sparks.Particles[0]));

        stage.Game.Host.RunSeconds(1.5f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(sparks.IsAlive);
    }

    // Screens whose icon buttons carry captions that change after they are built (a price, a count).
    public static TheoryData<string> IconButtonScreens() => new("home", "shop from home", "pause", "shop from pause");

    [Theory]
    [MemberData(nameof(IconButtonScreens))]
    public void An_icon_buttons_icon_and_caption_stay_inside_its_face(string screen)
    {
        using var game = StartAtHome();
        game.Settle();
        if (screen == "shop from home") game.Tap(Home.listButtons.Single(b => b.GameObject.Name == "Shop"));
        // The shop over the pause screen is reached through pause, so both cases start a level and
        // press Pause first.
        if (screen is "pause" or "shop from pause")
        {
            game.Tap(Home.playBtnRect!);
            game.Settle();
            game.Tap(game.HudButton("Pause"));
            game.Settle();
        }
        if (screen == "shop from pause") game.Tap(game.PauseButton("Shop"));
        game.Settle();

        var checkedButtons = 0;
        foreach (var button in Controller.GameObject.GetComponentsInChildren<Button>())
        {
            var icon = button.Transform.Find("Icon")?.GameObject.GetComponent<RectTransform>();
            var caption = button.Transform.Find("Caption")?.GameObject.GetComponent<Label>();
            if (icon == null || caption == null) continue;
            var face = button.GetComponent<RectTransform>()!.CanvasBounds;
            // Only the sides are drawn in: a face 200 wide at X 100 leaves 116 to 284 for the icon
            // and the caption.
            var inner = new UiRect(face.X + Margin, face.Y, face.Width - 2f * Margin, face.Height);
            var text = caption.Rect.CanvasBounds;
            // Line widths are in the label's own units and the bounds in canvas units, so the
            // widest line is scaled by their ratio: a line of 150 in a label 200 wide that covers
            // 100 on the canvas counts as 75. Max throws on an empty list, so a caption needs at
            // least one line.
            float textWidth = caption.Lines.Max(l => l.Width) * text.Width / caption.Rect.LocalRect.Width;
            Assert.True(icon.CanvasBounds.X >= inner.X, $"{button.GameObject.Name}: the icon sticks out on the left");
            Assert.True(text.X + text.Width <= inner.X + inner.Width, $"{button.GameObject.Name}: the caption sticks out on the right");
            Assert.True(textWidth <= text.Width + 0.5f, $"{button.GameObject.Name}: \"{caption.Text}\" is wider than its caption");
            checkedButtons++;
        }
        // Buttons lacking an icon or a caption are skipped above, so this makes sure that at least
        // one was measured.
        Assert.True(checkedButtons > 0);
    }

    [Fact]
    public void A_level_skins_caption_fits_its_button_at_a_readable_size()
    {
        using var stage = new ShopStage(reached: 1);
        var locked = stage.Shop.Slots.Where(s => s.State == SkinShopSlotState.LOCKING).ToList();
        Assert.NotEmpty(locked);
        foreach (var slot in locked)
        {
            var caption = slot._purchaseButtonText!;
            Assert.StartsWith("UNLOCK AT LEVEL ", caption.Text);
            Assert.All(caption.Lines, line => Assert.True(line.Width <= caption.Rect.LocalRect.Width + 0.5f, $"'{line.Text}' sticks out of its button"));
            // Shrinking is allowed down to six tenths: a caption set at 50 may be drawn at about
            // 30, no smaller.
            Assert.True(caption.EffectiveFontSize >= caption.FontSize * 0.6f, $"'{caption.Text}' shrinks to {caption.EffectiveFontSize:F0}");
        }
    }

    [Theory]
    [InlineData("home")]
    [InlineData("pause")]
    public void Esc_over_the_store_dialog_cancels_the_purchase_and_leaves_the_screen_that_opened_it_as_it_was(string from)
    {
        using var levels = new LevelFolder().Calm(1);
        using var game = StartAtHome();
        var store = ServiceCards.Build(new GameObject("Services").Transform).Store; // the window's own cards
        // Put in place before No Ads is pressed, so that the press opens this dialog and the test
        // can watch it.
        MasterControl.Instance!.storePresenter = store;
        game.Settle();
        UiPanel opener = Home;
        if (from == "pause")
        {
            game.Tap(Home.playBtnRect!);
            game.Settle();
            game.Tap(game.HudButton("Pause"));
            game.Settle();
            opener = Controller.pauseUi!;
            game.Tap(Controller.pauseUi!.listButtons.Single(b => b.GameObject.Name == "No Ads"));
        }
        else game.Tap(Home.listButtons.Single(b => b.GameObject.Name == "No Ads"));
        game.Settle();
        Assert.True(store.IsShowing);
        // Read with the dialog open. Closing the dialog and then the message must leave this same
        // value, so a pause underneath is not released by the cancel.
        float timeScale = Time.TimeScale;

        game.Host.TapKey(Key.Escape);
        game.Step();
        Assert.False(store.IsShowing);
        Assert.False(store.dialog!.ActiveSelf);
        Assert.True(SLSystem.IsUsingAd());
        var failed = SessionPlay.OpenMessage();                  // a cancelled purchase says so, over the opener
        Assert.Equal(UiController.PurchaseFailedMessage, failed?.mainText?.Text);
        Assert.True(opener.GameObject.ActiveSelf);
        Assert.Equal(timeScale, Time.TimeScale);

        // Two presses peel off two layers: the first closed the dialog, this one closes the
        // message, and neither may reach the opener.
        game.Settle();
        game.Host.TapKey(Key.Escape);
        game.Step();
        Assert.Null(SessionPlay.OpenMessage());
        Assert.Same(opener, Stack.GetLastPopup());
        Assert.True(opener.GameObject.ActiveSelf);
        Assert.Equal(timeScale, Time.TimeScale);
    }

    // Room kept between a face's rounded edge and what it shows, in reference units.
    const float Margin = 16f;
}
