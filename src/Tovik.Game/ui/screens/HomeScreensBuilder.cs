using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>Builds the home and settings screens and the frame-rate readout under the canvas and hands them to the screen controller.</summary>
public static class HomeScreensBuilder
{
    public static void Build(Transform canvas, UiController ui)
    {
        ui.menuUI = HomeScreenBuilder.Build(canvas);
        ui.settingsUi = SettingsScreenBuilder.Build(canvas);
        ui.fpsCounter = FpsReadout(canvas);
    }

    // Top left of the view, over every screen (the counter moves itself last: the canvas draws in tree order).
    static FpsCounter FpsReadout(Transform canvas)
    {
        var holder = UiKit.Stretch("Frame Rate", canvas);
        var counter = holder.GameObject.AddComponent<FpsCounter>();
        var rect = UiKit.Rect("Readout", holder.Transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(10f, -10f), new Vector2(300f, 60f));
        counter.readout = UiKit.Label(rect, "", 50f, Color.FromHex("#FF2020"), 5f, TextAnchor.MiddleLeft);
        rect.GameObject.SetActive(false);
        return counter;
    }
}
