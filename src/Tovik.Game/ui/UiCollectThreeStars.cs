using System.Collections;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Services;
using Tovik.Game.Session;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>
/// The popup before the win screen when a round earned fewer than three stars on a level without
/// three: collect all three for a rewarded card, keep the stars earned (skip, shown a moment
/// later), or replay. It always goes back off the stack before it runs the choice, which then
/// loads the win screen below it.
/// </summary>
public sealed class UiCollectThreeStars : UiPanel
{
    public const float BlinkLow = 0.3f, BlinkSeconds = 0.5f, BackdropAlpha = 0.7f;

    public Image[] starsImg = [];
    public Image? background;
    public Transform? replayBtn, collectBtn, skipBtn;

    Action? claim3StarAction, skipAction, replayAction;

    /// <summary>The choices' actions; the earned stars stand still and the missing ones blink.</summary>
    public void Init(int star, Action? claim3Star, Action? skip, Action? replay)
    {
        claim3StarAction = claim3Star;
        skipAction = skip;
        replayAction = replay;
        foreach (var image in starsImg)
        {
            Tweens.Kill(image);
            image.GameObject.SetActive(false);
            image.Color = Color.White;
        }
        for (int i = 0; i < star && i < starsImg.Length; i++) starsImg[i].GameObject.SetActive(true);
        if (star > 2) return;
        for (int i = Math.Max(star, 0); i < starsImg.Length; i++)
        {
            var image = starsImg[i];
            image.GameObject.SetActive(true);
            image.Color = image.Color.WithAlpha(1f);
            Tweens.To(image, static g => g.Color.A, static (g, v) => g.Color = g.Color.WithAlpha(v), BlinkLow, BlinkSeconds)
                .SetLoops(-1, LoopType.Yoyo).SetLink(image.GameObject);
        }
    }

    /// <summary>No fade of its own: the backdrop darkens and the buttons bounce in.</summary>
    protected override void OnEnable()
    {
        EnableAllButton();
        StartRoutine(Anim());
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxWinLose, sound.popup_Open_Sound);
    }

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator Anim()
    {
        if (background != null)
        {
            background.Color = background.Color.WithAlpha(0f);
            background.TweenFade(BackdropAlpha, 0.25f);
        }
        skipBtn!.GameObject.SetActive(false);
        replayBtn!.LocalScale = Vector2.Zero;
        collectBtn!.LocalScale = Vector2.Zero;
        replayBtn.TweenScale(1f, 0.3f).SetEase(Ease.OutBounce);
        yield return WaitFor.SecondsRealtime(0.15f);
        collectBtn.TweenScale(1f, 0.3f).SetEase(Ease.OutBounce);
        yield return WaitFor.SecondsRealtime(1.3f);
        skipBtn.GameObject.SetActive(true);
        if (skipBtn.GameObject.GetComponent<Image>() is { } face)
        {
            face.Color = face.Color.WithAlpha(0f);
            face.TweenFade(1f, 0.2f);
        }
    }

    /// <summary>Three stars for a rewarded card; a card that fails or is closed early changes nothing.</summary>
    public void Claim3StarsOnClicked()
    {
        var hub = MasterControl.Instance;
        if (hub == null) return;
        hub.ShowRewardedAd(earned =>
        {
            if (!earned)
            {
                EnableAllButton();
                return;
            }
            if (!GameObject.ActiveInHierarchy) return; // the round was left meanwhile: nothing to collect for
            var gm = GameManager.Instance;
            var analytics = AnalyticsManager.Instance;
            analytics?.LogEvent("ADS_REWARDED");
            analytics?.LogEvent($"GET_FULL_STAR_{gm?.pLevelCurrent ?? 0:000}");
            gm?.DX_ADS_REWARDED();
            DisableAllButton();
            PlayButtonSound();
            UiPanelController.Instance?.BackPanel();
            claim3StarAction?.Invoke();
        });
    }

    public void SkipOnClicked()
    {
        DisableAllButton();
        PlayButtonSound();
        UiPanelController.Instance?.BackPanel();
        skipAction?.Invoke();
    }

    public void ReplayOnClicked()
    {
        DisableAllButton();
        UiPanelController.Instance?.BackPanel();
        PlayButtonSound();
        replayAction?.Invoke();
    }
}
