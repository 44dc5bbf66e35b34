using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>A one-button message box over a dimmed backdrop; its callback runs after the player confirms.</summary>
public class UiMessage : UiPanel
{
    public Image? background;
    [OptionalReference] public Label? mainText;
    protected Action? callback;

    /// <summary>Sets the text, keeps the callback and shows the box.</summary>
    public virtual void RequestMessage(string content, Action? callback)
    {
        if (mainText != null) mainText.Text = content;
        this.callback = callback;
        GameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxWinLose, sound.popup_Open_Sound);
        EnableAllButton();
        if (background == null) return;
        background.Color = background.Color.WithAlpha(0f); // a running fade is replaced by this one
        background.TweenFade(0.8f, 0.25f).SetRealtime(true);
    }

    public void OkOnClick()
    {
        PlayButtonSound();
        UiPanelController.Instance?.BackPanel();
        var run = callback;
        callback = null;
        run?.Invoke();
    }

    protected override void OnDisable() => StopAllRoutines();
}
