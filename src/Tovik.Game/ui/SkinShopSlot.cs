using System.Globalization;
using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Tovik.Game.Art;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>
/// One skin in the shop: its name, a preview of the hero wearing it (looping once the skin can
/// be had; still while a level holds it back), and an action button that shows what it takes
/// and does it: wear an owned skin, buy it, try it when the coins fall short, watch an advert
/// toward it, or take it once its level is reached.
/// </summary>
public sealed class SkinShopSlot : Component
{
    public const string UseCaption = "USE", UsedCaption = "USED", LockedCaption = "UNLOCK AT LEVEL ", TryingCaption = "TRY ";
    const float PaceBase = 0.9f, PaceStep = 0.05f;
    const int PaceKinds = 5;

    public const string ShortOfCoinsLog = "Insufficient coins! Trial skin will be actived!!!";

    public Label? nameSkinText;
    [OptionalReference] public Image? previewIconSkinImg;
    public Image? frame;
    public Image? _purchaseButtonImage;
    public Button? _purchaseButton;
    public Label? _purchaseButtonText;
    public Image? _purchaseButtonIcon;
    /// <summary>Action button faces: 0 in use, 1 can be worn, 2 locked, 3 for coins, 4 for adverts, 5 on trial.</summary>
    public List<Sprite> _purchaseButtonSprites = new();
    /// <summary>0 the advert icon, 1 the coin icon.</summary>
    public List<Sprite> _purchaseButtonIcons = new();
    /// <summary>Slot frames: 0 in use, 1 can be had, 2 locked.</summary>
    public List<Sprite> _slotBorderSprites = new();
    public RigAnimation? mainPreviewAnim;
    public GameObject? lockBadge;
    [OptionalReference] public Label? seasonText;
    [OptionalReference] public GameObject? seasonTag;
    public string mainAnim = HeroRig.IdleAnims[0];

    SkinData? _dataSkin;
    SkinSlotStatus status = new(SkinShopSlotState.LOCKING, SkinShopSlotAchieveType.COST, 0, 0, 0, 0);
    UiShop? shop;
    bool _isInit, _isActivateAnim;
    int shownSeconds = -1;

    public SkinData? Data => _dataSkin;
    public string nameSkin => _dataSkin?.nameSkin ?? "";
    public SkinShopSlotState State => status.State;
    public SkinShopSlotAchieveType Type => status.Type;
    public int CostBuySkin => status.Cost;
    public int WatchAdsTotal => status.WatchAds;
    public int WatchAdsRewarded => status.WatchedAds;
    public int LevelUnlockSkin => status.UnlockLevel;
    public bool IsAnimating => _isActivateAnim;

    /// <summary>The caption on the action button now.</summary>
    public string Caption => _purchaseButtonText?.Text ?? "";

    string AnimName => _dataSkin?.nameAnimSkin ?? "";

    protected override void Awake() => _purchaseButton?.OnClick.AddListener(OnClicked);

    /// <summary>Takes its skin on the first call (marking a starting skin owned), then reads and shows its standing.</summary>
    public void Init(SkinData data, UiShop owner)
    {
        shop = owner;
        if (!_isInit)
        {
            _isInit = true;
            _dataSkin ??= data;
            if (nameSkinText != null) nameSkinText.Text = _dataSkin.nameSkin;
            if (seasonText != null) seasonText.Text = _dataSkin.season.ToUpperInvariant();
            seasonTag?.SetActive(_dataSkin.season.Length > 0);
            if (previewIconSkinImg != null)
            {
                previewIconSkinImg.Sprite = _dataSkin.previewSkin;
                previewIconSkinImg.GameObject.SetActive(_dataSkin.previewSkin != null);
            }
            if (mainPreviewAnim != null) HeroSkinning.Wear(mainPreviewAnim, _dataSkin.nameAnimSkin);
            if (_dataSkin.unlockedStart) SLSystem.SetOwnedSkin(_dataSkin.nameAnimSkin);
        }
        Refresh();
    }

    public void Refresh()
    {
        CheckConditions();
        SyncDisplay();
    }

    public void CheckConditions()
    {
        if (_dataSkin == null) return;
        status = SkinSlotCheck.Check(_dataSkin, status, Trials?.IsOnTrial(AnimName) == true);
    }

    public void SyncDisplay()
    {
        var state = status.State;
        if (state != SkinShopSlotState.LOCKING && !_isActivateAnim) ActivateAnimation();
        lockBadge?.SetActive(state == SkinShopSlotState.LOCKING);
        bool forAds = status.Type == SkinShopSlotAchieveType.WATCHADS;
        var (caption, face, border, icon) = state switch
        {
            SkinShopSlotState.OWNED => (UseCaption, 1, 1, -1),
            SkinShopSlotState.USING => (UsedCaption, 0, 0, -1),
            SkinShopSlotState.LOCKING => (LockedCaption + status.UnlockLevel.ToString(CultureInfo.InvariantCulture), 2, 2, -1),
            SkinShopSlotState.TRYING or SkinShopSlotState.TRYING_USING => (TrialCaption(), 5, state == SkinShopSlotState.TRYING_USING ? 0 : 1, -1),
            _ when forAds => ($"{SLSystem.GetWatchedAdsSkinCount(AnimName)}/{status.WatchAds}", 4, 1, 0),
            _ => (status.Cost.ToString(CultureInfo.InvariantCulture), 3, 1, 1),
        };
        if (_purchaseButtonText != null) _purchaseButtonText.Text = caption;
        if (_purchaseButtonImage != null && face < _purchaseButtonSprites.Count) _purchaseButtonImage.Sprite = _purchaseButtonSprites[face];
        if (frame != null && border < _slotBorderSprites.Count) frame.Sprite = _slotBorderSprites[border];
        if (_purchaseButtonIcon != null)
        {
            var holder = _purchaseButtonIcon.Transform.Parent?.GameObject ?? _purchaseButtonIcon.GameObject;
            holder.SetActive(icon >= 0);
            if (icon >= 0 && icon < _purchaseButtonIcons.Count) _purchaseButtonIcon.Sprite = _purchaseButtonIcons[icon];
        }
    }

    /// <summary>Starts the looping preview of the skin.</summary>
    public void ActivateAnimation()
    {
        _isActivateAnim = true;
        previewIconSkinImg?.GameObject.SetActive(false);
        if (mainPreviewAnim == null) return;
        mainPreviewAnim.GameObject.SetActive(true);
        HeroSkinning.Wear(mainPreviewAnim, AnimName);
        // Neighbours breathe and blink at their own pace, not all in step.
        int id = _dataSkin?.ID ?? 0;
        mainPreviewAnim.TimeScale = PaceBase + PaceStep * (id % PaceKinds);
        mainPreviewAnim.SetAnimation(0, id % 2 == 0 ? mainAnim : HeroRig.IdleAnims[1], true);
    }

    /// <summary>The slot's button: wears an owned skin, otherwise does what the skin's standing asks.</summary>
    public void OnClicked()
    {
        if (SLSystem.IsOwnedSkin(AnimName)) SelectThisSkin();
        else UnlockSkinOnClicked();
    }

    /// <summary>Wears an owned skin (no skin-change event: the shop's refresh follows).</summary>
    public void SelectThisSkin()
    {
        if (!SLSystem.IsOwnedSkin(AnimName)) return;
        PlayButtonSound();
        SLSystem.SetSkin(AnimName);
        GameManager.RaiseChangeSkin();
        shop?.RefreshUI();
    }

    /// <summary>Wears an owned skin and tells everyone who shows the hero.</summary>
    public void UseThisSkinClicked()
    {
        if (!SLSystem.IsOwnedSkin(AnimName)) return;
        SLSystem.SetSkin(AnimName);
        PlayButtonSound();
        GameManager.RaiseChangeSkin();
        shop?.RefreshUI();
    }

    /// <summary>The tap on a skin not owned.</summary>
    public void UnlockSkinOnClicked()
    {
        PlayButtonSound();
        if (SLSystem.IsOwnedSkin(AnimName))
        {
            SLSystem.SetSkin(AnimName);
            GameManager.RaiseChangeSkin();
            shop?.RefreshUI();
        }
        else
        {
            switch (status.State)
            {
                case SkinShopSlotState.LOCKING:
                    break;
                case SkinShopSlotState.OWNED: // every condition met: the skin is the player's for the tap
                    UnlockSkin();
                    UiController.Instance?.ShowUseSkinUi(AnimName, nameSkin);
                    break;
                default:
                    if (status.Type == SkinShopSlotAchieveType.WATCHADS) WatchAdsToGetSkin();
                    else if (status.Type == SkinShopSlotAchieveType.COST) BuyOrTry();
                    break;
            }
        }
        Refresh();
    }

    void BuyOrTry()
    {
        int price = status.Cost;
        if (SLSystem.pCoin >= price)
        {
            UnlockSkin(); // owned first, so a second tap can only wear it
            SLSystem.pCoin = SLSystem.pCoin - price;
            UiController.Instance?.ShowUseSkinUi(AnimName, nameSkin);
            shop?.ShowStoredCoins();
            return;
        }
        var trials = Trials;
        if (trials == null) return;
        if (!trials.IsOnTrial(AnimName))
        {
            Log.Warning(ShortOfCoinsLog);
            trials.AddTrialSkin(AnimName);
        }
        // Worn for the trial; the skin chosen last comes back when it ends.
        if (!SLSystem.IsCurrentSkin(AnimName))
        {
            SLSystem.WearSkin(AnimName);
            GameManager.RaiseChangeSkin();
        }
        shop?.RefreshUI();
    }

    /// <summary>Asks for a rewarded advert toward the skin.</summary>
    public void WatchAdsToGetSkin()
    {
        var hub = MasterControl.Instance;
        if (hub == null) return;
        string name = AnimName;
        hub.ShowRewardedAd(earned =>
        {
            if (!earned || _dataSkin == null || SLSystem.IsOwnedSkin(name)) return;
            AnalyticsManager.Instance?.LogEvent("ADS_REWARDED");
            GameManager.Instance?.DX_ADS_REWARDED();
            int watched = SLSystem.GetWatchedAdsSkinCount(name) + 1;
            SLSystem.SetWatchedAdsSkinCount(name, watched);
            status = status with { WatchedAds = watched };
            if (watched >= status.WatchAds)
            {
                UnlockSkin();
                UiController.Instance?.ShowUseSkinUi(name, nameSkin);
            }
            else
            {
                Refresh();
            }
            Log.Info(string.Format(CultureInfo.InvariantCulture, "You have to watch {0} ads to unlock this skin!", Math.Max(0, status.WatchAds - watched)));
        });
    }

    /// <summary>Makes the skin owned and worn (a trial of it ends: it is kept now).</summary>
    public void UnlockSkin()
    {
        if (_dataSkin == null) return;
        var ui = UiController.Instance;
        bool inRound = GamePause.IsPaused || ui?.gameplayUi is { GameObject.ActiveInHierarchy: true };
        AnalyticsManager.Instance?.LogEvent("Shop_" + _dataSkin.ID.ToString(CultureInfo.InvariantCulture), new Dictionary<string, int>
        {
            ["pCOIN"] = SLSystem.pCoin,
            ["pLEVEL"] = inRound ? GameManager.Instance?.pLevelCurrent ?? -1 : -1,
        });
        var trials = Trials;
        while (trials != null && trials.IsOnTrial(AnimName)) trials.RemoveTrialSkin(AnimName);
        SLSystem.SetOwnedSkin(AnimName);
        SLSystem.SetSkin(AnimName);
        GameManager.RaiseChangeSkin();
        shop?.RefreshUI();
    }

    // A trial's caption counts down; when the trial ends the slot reads its standing again.
    protected override void Update()
    {
        if (status.State is not (SkinShopSlotState.TRYING or SkinShopSlotState.TRYING_USING)) return;
        var trials = Trials;
        if (trials == null || !trials.IsOnTrial(AnimName))
        {
            Refresh();
            return;
        }
        int seconds = SecondsLeft(trials);
        if (seconds != shownSeconds && _purchaseButtonText != null) _purchaseButtonText.Text = TrialCaption();
    }

    string TrialCaption()
    {
        var trials = Trials;
        shownSeconds = trials == null ? 0 : SecondsLeft(trials);
        return TryingCaption + (shownSeconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (shownSeconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    int SecondsLeft(TrialSkinManager trials) => Math.Max(0, (int)Math.Ceiling(trials.GetTimeLeft(AnimName).TotalSeconds));

    static TrialSkinManager? Trials => TrialSkinManager.Instance;

    static void PlayButtonSound()
    {
        var sound = Sound.SoundManager.Instance;
        sound?.PlaySfx(sound.sfxOther, sound.button_Open_Sound);
    }
}
