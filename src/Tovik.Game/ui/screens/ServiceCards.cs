using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// The desktop service cards on their own canvas above every screen: the sponsor and break cards,
/// the offline store dialog and the consent question. Built once under the long-lived services
/// object, so they survive scene loads.
/// </summary>
public sealed class ServiceCards
{
    /// <summary>Draws above every other canvas.</summary>
    public const int SortOrder = 1000;

    public const string RewardText = "Thanks for playing!\nYour reward is on its way.";
    public const string BreakText = "Stretch your paws!\nThe next level is right behind this card.";
    public const string StoreText = "No more break cards between levels.\nOffline store: nothing is charged.";
    public const string ConsentText = "May the game keep statistics of your play on this computer? They help us make better levels and never leave your machine.";

    const float RewardFont = 58f;
    // The countdown: a dial inside its glow (the holder is as tall as the glow, so it keeps its
    // room in the column), the sweep and the cap over the face, a tilted star on the rim.
    const float DialSize = 340f, GlowSize = 520f, SweepSize = 292f, CapSize = 210f, CapInset = 20f, SecondsFont = 130f;
    const float StarSize = 110f, StarTilt = -14f, Breath = 1.12f;
    static readonly Vector2 StarAt = new(128f, 118f), CloseInset = new(20f, 20f);
    const float CloseSize = 104f;

    ServiceCards(Canvas canvas, SponsorCardPresenter ads, StoreDialogPresenter store, ConsentPromptPresenter consent)
    {
        Canvas = canvas;
        Ads = ads;
        Store = store;
        Consent = consent;
    }

    public Canvas Canvas { get; }
    public SponsorCardPresenter Ads { get; }
    public StoreDialogPresenter Store { get; }
    public ConsentPromptPresenter Consent { get; }

    /// <summary>Builds the top canvas and every card (hidden) under parent.</summary>
    public static ServiceCards Build(Transform parent)
    {
        var root = new GameObject("Service Cards", parent);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;

        var ads = root.AddComponent<SponsorCardPresenter>();
        BuildRewardCard(root.Transform, ads);
        BuildBreakCard(root.Transform, ads);

        var store = root.AddComponent<StoreDialogPresenter>();
        var shop = CardBuilder.Build(root.Transform, "Store", "REMOVE ADS", StoreText, IconArt.NoAds);
        CardBuilder.ButtonPair(shop.Panel, "BUY", HudColors.Go, store.BuyOnClicked, "CANCEL", HudColors.Danger, store.CancelOnClicked);
        store.dialog = shop.Root;

        var consent = root.AddComponent<ConsentPromptPresenter>();
        var ask = CardBuilder.Build(root.Transform, "Consent", "PLAY STATISTICS", ConsentText);
        CardBuilder.ButtonPair(ask.Panel, "YES", HudColors.Go, consent.YesOnClicked, "NO", HudColors.Danger, consent.NoOnClicked);
        consent.dialog = ask.Root;

        return new ServiceCards(canvas, ads, store, consent);
    }

    static void BuildRewardCard(Transform parent, SponsorCardPresenter ads)
    {
        var card = CardBuilder.Build(parent, "Sponsor", "A WORD FROM US", RewardText);
        card.Body.FontSize = RewardFont;
        var dial = UiKit.Sized("Countdown", card.Panel.Transform, new Vector2(DialSize, GlowSize));
        UiKit.Picture("Glow", dial.Transform, HudArt.Glow, new Vector2(GlowSize)).GameObject.AddComponent<Breathe>().scale = Breath;
        var back = UiKit.Picture("Face", dial.Transform, HudArt.ClockCap, new Vector2(DialSize));
        back.DropShadow = true;
        var sweep = UiKit.Picture("Sweep", dial.Transform, HudArt.ClockSweep, new Vector2(SweepSize));
        sweep.SetFill(FillMethod.Radial360, FillOrigin.Top, 1f);
        sweep.FillClockwise = false;
        ads.countdownDial = sweep;
        var cap = UiKit.Picture("Cap", dial.Transform, HudArt.ClockCap, new Vector2(CapSize));
        ads.countdownText = UiKit.Label(UiKit.Stretch("Seconds", cap.Transform, CapInset), "5", SecondsFont, HudColors.TextDark);
        var star = UiKit.Picture("Star", dial.Transform, HudArt.Star, new Vector2(StarSize), StarAt);
        star.Transform.LocalRotation = StarTilt;
        star.GameObject.AddComponent<Breathe>().scale = Breath;

        // Close sits on the panel's top-right corner, out of the column.
        var close = HudBuilder.IconButton(card.Panel.Transform, "Close", Vector2.One, -CloseInset, CloseSize, HudColors.Danger,
            IconArt.Close, ads.CloseOnClicked);
        LayoutElement.On(close.GetComponent<RectTransform>()!).IgnoreLayout = true;
        ads.closeButton = close;
        ads.rewardCard = card.Root;
    }

    static void BuildBreakCard(Transform parent, SponsorCardPresenter ads)
    {
        var card = CardBuilder.Build(parent, "Break", "BREAK TIME", BreakText);
        // The whole card is one big button: a click anywhere ends the break.
        UiKit.Button(card.Root.GetComponent<RectTransform>()!, ads.BreakOnClicked).Transition = ButtonTransition.None;
        // The progress track looks like the HUD's ink bar.
        var track = UiKit.Sized("Track", card.Panel.Transform, InkBarBuilder.FrameSize);
        UiKit.Image(track, HudArt.BarFrame(InkBarBuilder.FrameSize));
        var fill = UiKit.Picture("Fill", track.Transform, HudArt.BarFill(InkBarBuilder.FillSize), InkBarBuilder.FillSize);
        fill.PreserveAspect = false;
        fill.SetFill(FillMethod.Horizontal, FillOrigin.Left, 0f);
        ads.breakProgress = fill;
        ads.breakCard = card.Root;
    }
}
