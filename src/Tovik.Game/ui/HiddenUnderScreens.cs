using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Fades a part of the HUD out while one of the given screens is up, as far as that screen has
/// faded in, so the screen's own corner (the round-end coin counter) never sits on it. Only the
/// picture changes: the screens' backdrops already take every press.
/// </summary>
public sealed class HiddenUnderScreens : Component
{
    public CanvasGroup? group;
    public UiPanel[] screens = [];

    protected override void LateUpdate()
    {
        if (group == null) return;
        float cover = 0f;
        foreach (var screen in screens)
            if (screen.GameObject.ActiveInHierarchy) cover = MathF.Max(cover, screen.opacityGroup?.Alpha ?? 1f);
        group.Alpha = 1f - cover;
    }
}
