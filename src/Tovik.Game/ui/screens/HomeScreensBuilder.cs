using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>Builds the home and settings screens and the frame-rate readout under the canvas and hands them to the screen controller.</summary>
public static class HomeScreensBuilder
{
    // Beside the HUD's hint and no-ads buttons, and on home between the version line and the
    // Levels and Shop buttons.
    static readonly Vector2 FpsAt = new(HudBuilder.Margin + HudBuilder.HintButton + HudBuilder.NoAdsButton + 2f * HudBuilder.ButtonSpacing + 20f, 100f);

    public static void Build(Transform canvas, UiController ui)
    {
        ui.menuUI = HomeScreenBuilder.Build(canvas);
        ui.settingsUi = SettingsScreenBuilder.Build(canvas);
        ui.fpsCounter = FpsReadout(canvas);
    }

    // Low on the left, where neither home nor the HUD has anything: the top corners hold the coin
    // counters and the level's name. Over every screen (the counter moves itself last: the canvas
    // draws in tree order).
    static FpsCounter FpsReadout(Transform canvas)
    {
        var holder = UiKit.Stretch("Frame Rate", canvas);
        var counter = holder.GameObject.AddComponent<FpsCounter>();
        var rect = UiKit.Rect("Readout", holder.Transform, Vector2.Zero, Vector2.Zero, FpsAt, new Vector2(280f, 60f));
        counter.readout = UiKit.Label(rect, "", 50f, Color.FromHex("#FF2020"), 5f, TextAnchor.MiddleLeft);
        rect.GameObject.SetActive(false);
        return counter;
    }
}
