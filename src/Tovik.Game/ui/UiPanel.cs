using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>
/// Base of every screen: shown by activating it, hidden by deactivating it. On each activation it
/// makes its buttons usable again and fades its opacity group in over 0.2 s of real time.
/// </summary>
public class UiPanel : Component
{
    public const float FadeInSeconds = 0.2f;

    public Button[] listButtons = Array.Empty<Button>();
    [OptionalReference] public CanvasGroup? opacityGroup;

    protected override void Awake()
    {
        if (listButtons.Length == 0) listButtons = GameObject.GetComponentsInChildren<Button>(includeInactive: true).ToArray();
        opacityGroup ??= GetComponent<CanvasGroup>();
    }

    /// <summary>The first coin counter among the panel's parts, looked up at each activation; null when it has none.</summary>
    protected UiCoinPanel? CoinPanel { get; private set; }

    /// <summary>The activation handler; subclasses that extend it call it first.</summary>
    protected override void OnEnable()
    {
        CoinPanel = GetComponentInChildren<UiCoinPanel>(includeInactive: true);
        EnableAllButton();
        if (opacityGroup == null) return;
        opacityGroup.Alpha = 0f; // a running fade is replaced by this one
        opacityGroup.TweenFade(1f, FadeInSeconds).SetRealtime(true);
    }

    /// <summary>The default back action: pop this screen and reveal the one below.</summary>
    public virtual void Base_BackButtonOnClicked()
    {
        UiController.Instance?.LoadingScreen();
        PlayButtonSound();
        UiPanelController.Instance?.BackPanel();
    }

    public void DisableAllButton()
    {
        foreach (var b in listButtons) b.Interactable = false;
    }

    public void EnableAllButton()
    {
        foreach (var b in listButtons) b.Interactable = true;
    }

    public void SetTypeButtons(ButtonTransition transition)
    {
        foreach (var b in listButtons) b.Transition = transition;
    }

    /// <summary>Every button press plays this before its action.</summary>
    protected static void PlayButtonSound()
    {
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxOther, sound.button_Open_Sound);
    }
}
