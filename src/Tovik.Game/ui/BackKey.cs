using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Esc presses a screen's back button while that screen is on top of the stack (and the button
/// can be pressed). "On top" is read at the end of the frame before, so the Esc that closes a
/// message box over the screen does not close the screen too.
/// </summary>
public sealed class BackKey : Component
{
    public UiPanel? panel;
    public Button? backButton;

    bool wasTop;

    protected override void Update()
    {
        if (!wasTop || !Input.KeyPressed(Key.Escape)) return;
        if (backButton != null && backButton.IsInteractable()) backButton.Click();
    }

    protected override void LateUpdate() =>
        wasTop = panel != null && panel.GameObject.ActiveSelf && UiPanelController.Instance?.GetLastPopup() == panel;

    protected override void OnDisable() => wasTop = false;
}
