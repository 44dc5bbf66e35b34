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
        var shop = CardBuilder.Build(root.Transform, "Store", "REMOVE ADS", StoreText, new Vector2(860f, 780f), bodyTop: 300f);
        var emblem = UiKit.Rect("Emblem", shop.Panel.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(190f));
        UiKit.Image(emblem, IconArt.NoAds, keepAspect: true).GameObject.AddComponent<Breathe>();
        CardBuilder.ButtonPair(shop.Panel, "BUY", HudColors.Go, store.BuyOnClicked, "CANCEL", HudColors.Danger, store.CancelOnClicked);
        store.dialog = shop.Root;

        var consent = root.AddComponent<ConsentPromptPresenter>();
        var ask = CardBuilder.Build(root.Transform, "Consent", "PLAY STATISTICS", ConsentText, new Vector2(860f, 700f));
        CardBuilder.ButtonPair(ask.Panel, "YES", HudColors.Go, consent.YesOnClicked, "NO", HudColors.Danger, consent.NoOnClicked);
        consent.dialog = ask.Root;

        return new ServiceCards(canvas, ads, store, consent);
    }

    static void BuildRewardCard(Transform parent, SponsorCardPresenter ads)
    {
        var card = CardBuilder.Build(parent, "Sponsor", "A WORD FROM US", RewardText, new Vector2(860f, 900f), bodyBottom: 560f);
        card.Body.FontSize = 58f;
        var dial = UiKit.Centered("Countdown", card.Panel.Transform, new Vector2(340f), new Vector2(0f, -90f));
        UiKit.Picture("Glow", dial.Transform, HudArt.Glow, new Vector2(520f)).GameObject.AddComponent<Breathe>().scale = 1.12f;
        var back = UiKit.Picture("Face", dial.Transform, HudArt.ClockCap, new Vector2(340f));
        back.DropShadow = true;
        var sweep = UiKit.Picture("Sweep", dial.Transform, HudArt.ClockSweep, new Vector2(292f));
        sweep.SetFill(FillMethod.Radial360, FillOrigin.Top, 1f);
        sweep.FillClockwise = false;
        ads.countdownDial = sweep;
        var cap = UiKit.Picture("Cap", dial.Transform, HudArt.ClockCap, new Vector2(210f));
        ads.countdownText = UiKit.Label(UiKit.Stretch("Seconds", cap.Transform, 20f), "5", 130f, HudColors.TextDark);
        var star = UiKit.Picture("Star", dial.Transform, HudArt.Star, new Vector2(110f), new Vector2(128f, 118f));
        star.Transform.LocalRotation = -14f;
        star.GameObject.AddComponent<Breathe>().scale = 1.12f;

        var close = HudBuilder.IconButton(card.Panel.Transform, "Close", new Vector2(1f, 1f), new Vector2(-20f, -20f), 104f, HudColors.Danger,
            IconArt.Close, ads.CloseOnClicked);
        ads.closeButton = close;
        ads.rewardCard = card.Root;
    }

    static void BuildBreakCard(Transform parent, SponsorCardPresenter ads)
    {
        var card = CardBuilder.Build(parent, "Break", "BREAK TIME", BreakText, new Vector2(860f, 560f), bodyBottom: 170f);
        // The whole card is one big button: a click anywhere ends the break.
        UiKit.Button(card.Root.GetComponent<RectTransform>()!, ads.BreakOnClicked).Transition = ButtonTransition.None;
        var track = UiKit.Rect("Track", card.Panel.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 100f), new Vector2(620f, 72f));
        UiKit.Image(track, HudArt.BarFrame(new Vector2(620f, 72f)));
        var fill = UiKit.Picture("Fill", track.Transform, HudArt.BarFill(InkBarBuilder.FillSize), InkBarBuilder.FillSize);
        fill.PreserveAspect = false;
        fill.SetFill(FillMethod.Horizontal, FillOrigin.Left, 0f);
        ads.breakProgress = fill;
        ads.breakCard = card.Root;
    }
}
