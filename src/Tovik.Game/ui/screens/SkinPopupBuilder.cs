/*
 * Assembles two popups from one shared recipe and hands each back with its fields filled in. Popup
 * creates the screen component, its backdrop and the titled panel; Stage then adds the hero's
 * preview, and the public methods add text and buttons after it. The component has to exist first,
 * because the buttons are bound to its click methods. ShopScreenBuilder calls both methods and
 * stores the results on the UiController.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>Builds the two skin popups: a cream panel over a dim backdrop, the hero dancing in the skin, its name, and the buttons.</summary>
public static class SkinPopupBuilder
{
    public const string UseSkinTitle = "NEW SKIN!", UseSkinButton = "GREAT!", UnlockTitle = "SKIN UNLOCKED", LaterButton = "LATER", CheckItButton = "CHECK IT";
    public const float PanelWidth = 820f, HeroZoom = 2.4f;
    /// <summary>
    /// Two buttons and their 30 gap take 330 + 30 + 330 = 690, inside the 740 left by the panel's
    /// 820 width less 40 of padding on each side.
    /// </summary>
    public static readonly Vector2 StageSize = new(600f, 520f), ButtonSize = new(330f, 140f);

    public static MessageUseSkinUi BuildUseSkin(Transform canvas)
    {
        var (popup, backdrop, panel) = Popup<MessageUseSkinUi>(canvas, "Use Skin Popup", UseSkinTitle);
        popup.background = backdrop;
        popup.animSkeleton = Stage(panel);
        popup.nameSkinLabel = UiKit.Label(UiKit.Sized("Name", panel.Transform, new Vector2(700f, 100f)), "", 80f, HudColors.TextDark);
        // Both fields hold the same label, so text or style set through one shows through the
        // other.
        popup.mainText = popup.nameSkinLabel;
        popup.listButtons = [DialogKit.TextButton(panel.Transform, "Use", new Vector2(420f, 150f), HudColors.Go, UseSkinButton, popup.UseSkinOnClicked)];
        return popup;
    }

    public static UnlockConditionSkin BuildUnlockCondition(Transform canvas)
    {
        var (popup, backdrop, panel) = Popup<UnlockConditionSkin>(canvas, "Unlock Skin Popup", UnlockTitle);
        popup.background = backdrop;
        popup.previewSkeleton = Stage(panel);
        popup.mainText = UiKit.Label(UiKit.Sized("Text", panel.Transform, new Vector2(700f, 150f)), "", 56f, HudColors.TextDark);
        popup.mainText.Wrap = true;
        var row = ScreenKit.Stack("Buttons", panel.Transform, FlowDirection.Row, 30f);
        popup.listButtons =
        [
            DialogKit.TextButton(row.Transform, "Later", ButtonSize, HudColors.Neutral, LaterButton, popup.LaterOnClicked),
            DialogKit.TextButton(row.Transform, "Check It", ButtonSize, HudColors.Go, CheckItButton, popup.CheckItOnClicked),
        ];
        return popup;
    }

    static (T, Image, RectTransform) Popup<T>(Transform canvas, string name, string title) where T : UiMessage, new()
    {
        var (popup, backdrop) = ScreenKit.Screen<T>(canvas, name, 0.8f, fades: false);
        var panel = ScreenKit.Panel(popup.Transform, title, PanelWidth, 40f, new UiPadding(40f, 30f, 40f, 50f), 24f);
        return (popup, backdrop, panel);
    }

    // A sunburst behind the hero, who stands on the stage's floor.
    static RigAnimation? Stage(RectTransform panel)
    {
        var stage = UiKit.Sized("Stage", panel.Transform, StageSize);
        // Created before the feet so that it lies behind the hero. Raised 40 from the centre, its
        // 560 square reaches 60 past the top of the 520-high stage.
        var burst = UiKit.Picture("Sunburst", stage.Transform, RewardArt.Sunburst, new Vector2(560f), new Vector2(0f, 40f));
        burst.GameObject.AddComponent<SpinForever>();
        // A point of zero size, 40 above the middle of the stage's bottom edge, from which the
        // preview is built.
        var feet = UiKit.Rect("Feet", stage.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 40f), Vector2.Zero);
        return HeroPreview.Build(feet.Transform, HeroZoom);
    }
}
