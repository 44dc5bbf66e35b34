using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>Builds the home and settings screens and the frame-rate readout under the canvas and hands them to the screen controller.</summary>
public static class HomeScreensBuilder
{
    // Along the bottom edge beside the HUD's hint and no-ads buttons, below home's version line
    // and the win screen's Next.
    static readonly Vector2 FpsAt = new(HudBuilder.Margin + HudBuilder.HintButton + HudBuilder.NoAdsButton + 2f * HudBuilder.ButtonSpacing + 20f, 0f);
    static readonly Vector2 FpsSize = new(280f, 40f);
    const float FpsFont = 36f;

    public static void Build(Transform canvas, UiController ui)
    {
        ui.menuUI = HomeScreenBuilder.Build(canvas);
        ui.settingsUi = SettingsScreenBuilder.Build(canvas);
        ui.fpsCounter = FpsReadout(canvas);
    }

    // Low on the left, where no screen has anything: the top corners hold the coin counters and
    // the level's name. Over every screen (the counter moves itself last: the canvas
    // draws in tree order).
    static FpsCounter FpsReadout(Transform canvas)
    {
        var holder = UiKit.Stretch("Frame Rate", canvas);
        var counter = holder.GameObject.AddComponent<FpsCounter>();
        var rect = UiKit.Rect("Readout", holder.Transform, Vector2.Zero, Vector2.Zero, FpsAt, FpsSize);
        counter.readout = UiKit.Label(rect, "", FpsFont, Color.FromHex("#FF2020"), 4f, TextAnchor.MiddleLeft);
        rect.GameObject.SetActive(false);
        return counter;
    }
}
