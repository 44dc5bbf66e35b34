using System.Globalization;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Services;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>
/// The desktop's adverts: a sponsor card for rewarded requests (a 5-second countdown in real time
/// and a close button: watched to the end answers true, closed early answers false) and a short
/// break card between levels that closes itself after a moment or on a click. Both are the
/// game's own cards; they cover everything and take every press while shown.
/// </summary>
public sealed class SponsorCardPresenter : Component, IAdPresenter
{
    public const float RewardSeconds = 5f;
    public const float BreakSeconds = 2f;

    public GameObject? rewardCard;
    public GameObject? breakCard;
    public Label? countdownText;
    public Image? countdownDial;
    public Image? breakProgress;
    public Button? closeButton;

    static readonly string[] Digits = ["0", "1", "2", "3", "4", "5"];

    Action<bool>? pending;
    float rewardLeft, breakLeft;
    int shownSeconds = -1;

    /// <summary>True while the rewarded card waits for its answer.</summary>
    public bool IsShowingReward => pending != null;

    /// <summary>True while the break card is up.</summary>
    public bool IsShowingBreak => breakCard is { ActiveSelf: true };

    /// <summary>Real seconds left on the rewarded card's countdown.</summary>
    public float RewardLeft => rewardLeft;

    public void ShowRewarded(Action<bool> done)
    {
        if (pending != null)
        {
            done(false); // one card at a time
            return;
        }
        HideBreak();
        pending = done;
        rewardLeft = RewardSeconds;
        shownSeconds = -1;
        ShowCountdown();
        rewardCard?.SetActive(true);
    }

    public void ShowInterstitial()
    {
        if (pending != null || breakCard == null) return;
        breakLeft = BreakSeconds;
        if (breakProgress != null) breakProgress.FillAmount = 0f;
        breakCard.SetActive(true);
    }

    public void Cancel()
    {
        HideBreak();
        Answer(false);
    }

    /// <summary>The close button: the reward is not earned.</summary>
    public void CloseOnClicked()
    {
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxOther, sound.button_Close_Sound);
        Answer(false);
    }

    /// <summary>A click on the break card ends it early.</summary>
    public void BreakOnClicked() => HideBreak();

    protected override void Update()
    {
        float dt = World.Time.UnscaledDeltaTime;
        if (pending != null)
        {
            rewardLeft -= dt;
            if (rewardLeft <= 0f)
            {
                rewardLeft = 0f;
                Answer(true);
            }
            else
            {
                ShowCountdown();
            }
        }
        if (breakCard is { ActiveSelf: true })
        {
            breakLeft -= dt;
            if (breakProgress != null) breakProgress.FillAmount = 1f - breakLeft / BreakSeconds;
            if (breakLeft <= 0f) HideBreak();
        }
    }

    void ShowCountdown()
    {
        if (countdownDial != null) countdownDial.FillAmount = rewardLeft / RewardSeconds;
        int seconds = (int)MathF.Ceiling(rewardLeft);
        if (seconds == shownSeconds || countdownText == null) return;
        shownSeconds = seconds;
        countdownText.Text = seconds < Digits.Length ? Digits[seconds] : seconds.ToString(CultureInfo.InvariantCulture);
    }

    void Answer(bool earned)
    {
        var done = pending;
        pending = null;
        rewardCard?.SetActive(false);
        done?.Invoke(earned);
    }

    void HideBreak()
    {
        if (breakCard is { ActiveSelf: true }) breakCard.SetActive(false);
    }
}
