using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Audio;
using Tovik.Game.Progress;

namespace Tovik.Game.Ui;

/// <summary>
/// The popup that announces a skin whose level was just reached, over the win screen: Later goes
/// back to the screen below, Check it opens the shop (the win screen waits under it). Not on the
/// screen stack.
/// </summary>
public sealed class UnlockConditionSkin : UiMessage
{
    public const string Announcement = "A new skin is yours to take:\n";

    public RigAnimation? previewSkeleton;
    [OptionalReference] public AudioClip? soundOpen;

    Action? laterCallback, checkItCallback;

    /// <summary>The skin announced now (its rig name).</summary>
    public string? ShownSkin { get; private set; }

    public void RequestMessage(Action? laterCallback, Action? checkItCallback, string skinAnim)
    {
        ShownSkin = skinAnim;
        this.laterCallback = laterCallback;
        this.checkItCallback = checkItCallback;
        if (mainText != null) mainText.Text = Announcement + (SkinController.Instance?.Find(skinAnim)?.nameSkin ?? skinAnim);
        SkinPopupMotion.Celebrate(previewSkeleton, skinAnim, s => s.sfxWinLose);
    }

    protected override void OnEnable() => SkinPopupMotion.Open(this, background, soundOpen);

    public void LaterOnClicked()
    {
        var top = UiPanelController.Instance?.GetLastPopup();
        if (top != null && !top.GameObject.ActiveSelf) top.GameObject.SetActive(true);
        PlayButtonSound();
        GameObject.SetActive(false);
        Run(ref laterCallback);
    }

    public void CheckItOnClicked()
    {
        PlayButtonSound();
        Run(ref checkItCallback);
        GameObject.SetActive(false);
    }

    static void Run(ref Action? callback)
    {
        var run = callback;
        callback = null;
        run?.Invoke();
    }
}
