/*
 * Exercises the sponsor, break, store and consent cards from outside, by tapping buttons and
 * letting time run. A test makes a ScreenRig first, builds the cards into it, opens one and then
 * moves the host on by frames or seconds. Answers are gathered in a list through the card's
 * callback, so comparing the whole list catches a missing answer as well as a repeated one. The
 * remaining tests measure memory use per frame and the layout of the panels.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Screens;

[Collection(QuietCollection.Name)]
public class ServiceCardTests
{
    /// <summary>
    /// Tapped to close the break card: a fixed point on screen, not the centre of a button that was
    /// looked up.
    /// </summary>
    static readonly Vector2 Middle = new(270f, 480f);

    /// <summary>
    /// "watch" has no branch in the switch below, so nothing disturbs that card and its countdown
    /// runs out.
    /// </summary>
    [Theory]
    [InlineData("watch", true)]
    [InlineData("close", false)]
    [InlineData("cancel", false)]
    public void The_sponsor_card_answers_once_true_after_five_real_seconds_even_paused_and_false_when_cut_short(string how, bool earned)
    {
        using var rig = new ScreenRig();
        var hud = HudBuilder.Build(rig.Canvas);
        var cards = ServiceCards.Build(new GameObject("Services").Transform);
        var events = EventSystem.For(rig.World);
        rig.Host.Step();
        // With game time stopped, the countdown can only end if the card counts unscaled time.
        Time.TimeScale = 0f;
        var answers = new List<bool>();

        cards.Ads.ShowRewarded(answers.Add);
        rig.Host.Step();
        Assert.True(events.IsPointerOverUi());                                    // the card covers everything
        Assert.IsType<Image>(events.Raycast(ScreenRig.CentreOf(hud.hintBtn!)));   // the HUD below is out of reach
        Assert.DoesNotContain(hud.listButtons, b => events.Raycast(ScreenRig.CentreOf(b))!.GameObject == b.GameObject);
        rig.Host.RunSeconds(2f);
        switch (how)
        {
            case "close": rig.Tap(cards.Ads.closeButton!); break;
            case "cancel": cards.Ads.Cancel(); break;
        }
        // This brings the card to about 4.9 s: a watched card must still be silent, while a closed
        // or cancelled one gave its false at 2 s. The next 0.3 s carry it past five seconds.
        rig.Host.RunSeconds(2.9f);
        Assert.Equal(how == "watch" ? [] : [false], answers);
        rig.Host.RunSeconds(0.3f);
        Assert.Equal([earned], answers);
        // Longer than a whole countdown, so a timer left running after the first answer would show
        // up as a second entry.
        rig.Host.RunSeconds(6f);
        Assert.Equal([earned], answers);
        Assert.False(cards.Ads.rewardCard!.ActiveSelf);
        Assert.False(events.IsPointerOverUi());
    }

    [Fact]
    public void Idle_buttons_breathing_badges_and_a_counting_card_allocate_nothing_per_frame()
    {
        using var rig = new ScreenRig();
        var hud = HudBuilder.Build(rig.Canvas);
        hud.SetupThreeStarLength(30f, 35f);
        var cards = ServiceCards.Build(new GameObject("Services").Transform);
        cards.Ads.ShowRewarded(_ => { });
        // Warm-up: work done once, on the first frames, must be over before the counter is read.
        rig.Host.Step(60);
        // The counter covers the current thread alone, so the check holds for work the host does
        // on the thread that calls Step.
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Host.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured frames really had a counting card in them; had it closed
        // earlier, the zero would prove less.
        Assert.True(cards.Ads.IsShowingReward);
    }

    [Fact]
    public void The_break_card_closes_itself_after_two_seconds_or_at_a_click()
    {
        using var rig = new ScreenRig();
        var cards = ServiceCards.Build(new GameObject("Services").Transform);
        rig.Host.Step();

        cards.Ads.ShowInterstitial();
        // The two checks bracket the two seconds: open at 1.8 s, closed at 2.2 s.
        rig.Host.RunSeconds(1.8f);
        Assert.True(cards.Ads.IsShowingBreak);
        rig.Host.RunSeconds(0.4f);
        Assert.False(cards.Ads.IsShowingBreak);

        cards.Ads.ShowInterstitial();
        // A single frame is far short of the two seconds, so here the closing can only come from
        // the tap.
        rig.Host.Step();
        rig.Tap(Middle);
        Assert.False(cards.Ads.IsShowingBreak);
    }

    [Theory]
    [InlineData("BUY", true)]
    [InlineData("CANCEL", false)]
    public void The_store_dialog_buys_or_fails_with_its_buttons(string button, bool bought)
    {
        using var rig = new ScreenRig();
        var cards = ServiceCards.Build(new GameObject("Services").Transform);
        var answers = new List<bool>();
        cards.Store.OfferNoAds(answers.Add);
        rig.Host.RunSeconds(0.5f);
        rig.Tap(Named(cards.Store.dialog!, button));
        Assert.Equal([bought], answers);
        Assert.False(cards.Store.dialog!.ActiveSelf);
    }

    [Theory]
    [InlineData("YES", true)]
    [InlineData("NO", false)]
    public void The_consent_question_answers_with_its_buttons(string button, bool granted)
    {
        using var rig = new ScreenRig();
        var cards = ServiceCards.Build(new GameObject("Services").Transform);
        var answers = new List<bool>();
        cards.Consent.Ask(answers.Add);
        rig.Host.RunSeconds(0.5f);
        rig.Tap(Named(cards.Consent.dialog!, button));
        Assert.Equal([granted], answers);
    }

    [Theory]
    [InlineData("Sponsor")]
    [InlineData("Break")]
    [InlineData("Store")]
    [InlineData("Consent")]
    public void A_card_stacks_its_parts_inside_its_panel_top_to_bottom_without_overlap(string name)
    {
        using var rig = new ScreenRig();
        var cards = ServiceCards.Build(new GameObject("Services").Transform);
        // Single throws unless exactly one child of the canvas has this name, so renaming a card
        // breaks the test here.
        var card = cards.Canvas.Transform.Children.Single(c => c.GameObject.Name == name).GameObject;
        Action show = name switch
        {
            "Sponsor" => () => cards.Ads.ShowRewarded(_ => { }),
            "Break" => cards.Ads.ShowInterstitial,
            "Store" => () => cards.Store.OfferNoAds(_ => { }),
            _ => () => cards.Consent.Ask(_ => { }),
        };
        show();
        rig.Host.RunSeconds(0.5f);
        Assert.True(card.ActiveSelf);

        var panel = card.Transform.Find("Panel")!;
        var box = panel.GameObject.GetComponent<RectTransform>()!.CanvasBounds;
        // Y is the lower edge and Max.Y the upper one, on a canvas 1920 units high.
        Assert.True(box.Y >= 0f && box.Max.Y <= 1920f, $"the panel {box} leaves the screen");
        // The ribbon and the close button are exempt from the stacking rule; the other children
        // are compared in sibling order, which therefore has to run from top to bottom.
        var parts = panel.Children.Where(c => c.GameObject.Name is not ("Ribbon" or "Close"))
            .Select(c => (c.GameObject.Name, Box: c.GameObject.GetComponent<RectTransform>()!.CanvasBounds)).ToList();
        // Keeps the loop from passing on an empty list.
        Assert.Contains(parts, p => p.Name == "Body");
        for (int i = 0; i < parts.Count; i++)
        {
            // The intersection equals the part itself only when the part lies wholly inside the
            // panel. Below, touching edges are allowed: after a part with its lower edge at 900,
            // the next may reach up to 900 but not to 901.
            Assert.True(box.Intersect(parts[i].Box) == parts[i].Box, $"{parts[i].Name} {parts[i].Box} leaves the panel {box}");
            if (i > 0) Assert.True(parts[i].Box.Max.Y <= parts[i - 1].Box.Y, $"{parts[i].Name} is not below {parts[i - 1].Name}");
        }
    }

    /// <summary>
    /// Finds a button by its object's name, not its caption, and throws when there is none or more
    /// than one.
    /// </summary>
    static Button Named(GameObject root, string name) => root.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name);
}
