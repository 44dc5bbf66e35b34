using Tovik.Engine;
using Tovik.Game.Services;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>The desktop's consent question: may local play statistics be kept? Yes or No.</summary>
public sealed class ConsentPromptPresenter : Component, IConsentPrompt
{
    public GameObject? dialog;

    Action<bool>? pending;

    /// <summary>True while the question waits for an answer.</summary>
    public bool IsShowing => pending != null;

    public void Ask(Action<bool> answer)
    {
        if (pending != null) return; // already asking; the first answer serves
        pending = answer;
        dialog?.SetActive(true);
    }

    public void YesOnClicked() => Answer(true);

    public void NoOnClicked() => Answer(false);

    void Answer(bool granted)
    {
        var answer = pending;
        if (answer == null) return;
        pending = null;
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxOther, sound.button_Open_Sound);
        dialog?.SetActive(false);
        answer(granted);
    }
}
