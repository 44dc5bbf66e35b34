using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>
/// The skin shop: a scrolling list of skin slots (made at its first showing), the coin counter,
/// coins for a rewarded card and the no-ads purchase. Opened over the home or pause screen and
/// closed by its back button (or Esc); every showing starts at the top of the list, and the
/// header and list come in from the edges on real time, so the shop moves over a paused game too.
/// </summary>
public sealed class UiShop : UiPanel
{
    public const int CoinsPerCard = 15;
    public const float EntranceSeconds = 0.35f, HeaderRise = 260f, ListRise = 500f;

    public UiCoinPanel? coinPanel;
    public RectTransform? contentSkinShop;
    public List<SkinData> skinDatas = new();
    public Transform? fromRect, toRect;
    public Button? watchAdsBtn;
    public GameObject? noAdsBtn;
    public RectTransform? header, list;
    [OptionalReference] public ScrollView? scroll;

    readonly List<SkinShopSlot> listSkinShop = new();

    /// <summary>Makes one slot (inactive) under the list; the scene sets it. Slots are built, not copied: a copied preview would not keep its rig's parts apart.</summary>
    public Func<Transform, SkinShopSlot>? SlotMaker { get; set; }
    bool isLoaded;

    /// <summary>The slots, in the order of the skins.</summary>
    public IReadOnlyList<SkinShopSlot> Slots => listSkinShop;

    /// <summary>The slot of the skin worn now, once a refresh found it.</summary>
    public SkinShopSlot? currentSkinChosen { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        UiController.checkNoAdsEvent += OnNoAdsChanged;
    }

    protected override void OnDestroy() => UiController.checkNoAdsEvent -= OnNoAdsChanged;

    void OnNoAdsChanged()
    {
        if (noAdsBtn != null && !noAdsBtn.IsDestroyed) noAdsBtn.SetActive(SLSystem.IsUsingAd());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowStoredCoins();
        if (!isLoaded) MakeSlots();
        if (contentSkinShop != null) contentSkinShop.AnchoredPosition = Vector2.Zero;
        scroll?.StopMovement();
        RefreshUI();
        OnNoAdsChanged();
        Entrance();
        GameManager.ChangeSkin += RefreshUI; // a trial that ends while the shop is up puts another skin on
    }

    protected override void OnDisable()
    {
        GameManager.ChangeSkin -= RefreshUI;
        StopAllRoutines();
    }

    void MakeSlots()
    {
        isLoaded = true;
        if (SlotMaker == null || contentSkinShop == null)
        {
            Log.Error("UiShop: no slot maker or list; the shop stays empty");
            return;
        }
        foreach (var data in skinDatas)
        {
            var slot = SlotMaker(contentSkinShop.Transform);
            slot.GameObject.Name = "Slot " + data.nameAnimSkin;
            slot.GameObject.SetActive(true);
            listSkinShop.Add(slot);
        }
        listButtons = GameObject.GetComponentsInChildren<Button>(includeInactive: true).ToArray();
        EnableAllButton();
    }

    // The header drops in from above and the list rises from below.
    void Entrance()
    {
        Slide(header, HeaderRise);
        Slide(list, -ListRise);
    }

    static void Slide(RectTransform? part, float from)
    {
        if (part == null) return;
        Tweens.Kill(part);
        part.AnchoredPosition = new Vector2(0f, from);
        part.TweenAnchorPosY(0f, EntranceSeconds).SetEase(Ease.OutBack).SetRealtime();
    }

    /// <summary>Reads every slot's standing again and finds the one worn now.</summary>
    public void RefreshUI()
    {
        for (int i = 0; i < listSkinShop.Count && i < skinDatas.Count; i++)
        {
            var data = skinDatas[i];
            listSkinShop[i].Init(data, this);
            if (!SLSystem.IsCurrentSkin(data.nameAnimSkin)) continue;
            currentSkinChosen = listSkinShop[i];
        }
    }

    /// <summary>Refreshes the slot remembered as worn, then remembers this one.</summary>
    public void SelectNewSkin(SkinShopSlot slot)
    {
        currentSkinChosen?.Refresh();
        currentSkinChosen = slot;
    }

    /// <summary>The stored balance on the counter, at once.</summary>
    public void ShowStoredCoins() => coinPanel?.UpdateTextCoin(SLSystem.pCoin);

    public void BackOnClicked()
    {
        CoinMoveController.Instance?.ResetPool();
        UiController.Instance?.LoadingScreen();
        StopAllRoutines();
        PlayButtonSound();
        UiPanelController.Instance?.BackPanel();
    }

    public override void Base_BackButtonOnClicked() => BackOnClicked();

    /// <summary>Fifteen coins for a rewarded card: credited at once, then flown to the counter.</summary>
    public void WatchAdsToGetCoinClicked()
    {
        PlayButtonSound();
        if (watchAdsBtn != null) watchAdsBtn.Interactable = false;
        var hub = MasterControl.Instance;
        if (hub == null)
        {
            if (watchAdsBtn != null) watchAdsBtn.Interactable = true;
            return;
        }
        hub.ShowRewardedAd(earned =>
        {
            if (!earned)
            {
                if (watchAdsBtn != null) watchAdsBtn.Interactable = true;
                return;
            }
            AnalyticsManager.Instance?.LogEvent("ADS_REWARDED");
            GameManager.Instance?.DX_ADS_REWARDED();
            int before = SLSystem.pCoin;
            SLSystem.pCoin = before + CoinsPerCard;
            FlyCoins(before);
        });
    }

    void FlyCoins(int before)
    {
        var flight = CoinMoveController.Instance;
        if (flight == null || fromRect == null || toRect == null)
        {
            ShowStoredCoins();
            if (watchAdsBtn != null) watchAdsBtn.Interactable = true;
            return;
        }
        int landed = 0;
        flight.CoinMoving(fromRect, toRect, 0.2f, 0.6f,
            () =>
            {
                landed++;
                coinPanel?.UpdateTextCoin(before + CoinsPerCard * landed / CoinMoveController.PoolSize);
            },
            () =>
            {
                ShowStoredCoins();
                if (watchAdsBtn != null) watchAdsBtn.Interactable = true;
            });
    }

    public void NoAdsOnClicked() => NoAdsPurchase.Press("No_Ads_Shop_Click", NoAdsPurchaseSuccess);

    public void NoAdsPurchaseSuccess() => AnalyticsManager.Instance?.LogEvent("No_Ads_Shop_Done");
}
