using System.Collections;
using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Ui;
using Tovik.Game.Sound;

namespace Tovik.Game.Session;

/// <summary>
/// The survival clock of the HUD: a dial that empties over the countdown, the whole seconds left,
/// a tick each second, and the win or lose icon. The first outcome of a round is the only one.
/// </summary>
public sealed class TimerClockEndGame : Component
{
    public Image? filledImage;
    public Label? timerTM;
    int duration;
    public Animator? clockAnim;
    public Transform? loseIcon;
    public Transform? winIcon;

    /// <summary>The number on display (for tests).</summary>
    public int Shown { get; private set; }

    /// <summary>Shows the clock full and starts counting down duration seconds of game time.</summary>
    public void RequestTimer(int duration, Action? callback)
    {
        foreach (var icon in new[] { loseIcon, winIcon })
        {
            if (icon == null) continue;
            Tweens.Kill(icon);
            icon.GameObject.SetActive(false);
        }
        if (filledImage != null) filledImage.FillAmount = 1f;
        this.duration = duration;
        Show(duration);
        GameObject.SetActive(true);
        StartRoutine(Countdown(callback));
    }

    IEnumerator Countdown(Action? callback)
    {
        float timeLeft = duration;
        float sinceTick = 0f;
        Shown = duration;
        while (timeLeft > 0f)
        {
            float dt = Time.DeltaTime;
            timeLeft -= dt;
            sinceTick += dt;
            if (sinceTick >= 1f)
            {
                sinceTick = 0f; // the remainder is dropped: each displayed second lasts at least a second
                if (Shown > 0)
                {
                    Shown--;
                    clockAnim?.SetTrigger("trigger");
                    Show(Shown);
                }
            }
            if (filledImage != null) filledImage.FillAmount = timeLeft / duration;
            yield return null;
        }
        if (filledImage != null) filledImage.FillAmount = 0f;
        Show(0);
        WinShow();
        callback?.Invoke();
    }

    /// <summary>The countdown reached 0 with the hero alive.</summary>
    public void WinShow()
    {
        var gm = GameManager.Instance;
        if (gm == null || gm.State == STATE.ENDGAME) return;
        StopAllRoutines();
        Pulse(winIcon);
        gm.WinGame();
    }

    /// <summary>The hero died (or the round was lost some other way).</summary>
    public void LoseShow(DieReason dieReason)
    {
        var gm = GameManager.Instance;
        if (gm == null || gm.State == STATE.ENDGAME) return;
        gm.LogDieReason(dieReason);
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxWinLose, sound.tickLose);
        StopAllRoutines();
        Pulse(loseIcon);
        gm.LoseGame();
    }

    public void StopTimer() => StopAllRoutines();

    // The few numbers a countdown shows, made once rather than at every tick.
    static readonly string[] Numbers = Enumerable.Range(0, 61).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    void Show(int seconds)
    {
        Shown = seconds;
        if (timerTM != null)
            timerTM.Text = (uint)seconds < Numbers.Length ? Numbers[seconds] : seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static void Pulse(Transform? icon)
    {
        if (icon == null) return;
        icon.GameObject.SetActive(true);
        Tweens.Kill(icon);
        icon.LocalScale = System.Numerics.Vector2.One;
        Tweens.Sequence()
            .Append(icon.TweenScale(1.2f, 0.2f))
            .Append(icon.TweenScale(1f, 0.2f))
            .SetLink(icon.GameObject);
    }
}
