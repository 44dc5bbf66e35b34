using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Screens;

/// <summary>A headless 540 × 960 world with a canvas, the screen stack and presses injected at view pixels.</summary>
internal sealed class ScreenRig : IDisposable
{
    public ScreenRig()
    {
        Host = new HeadlessHost();
        Device.Current = new FakeDevice();
        SLSystem.LoadData();
        var root = new GameObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        Canvas = root.Transform;
        Controller = root.AddComponent<UiController>();
        Stack = root.AddComponent<UiPanelController>();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public Transform Canvas { get; }
    public UiController Controller { get; }
    public UiPanelController Stack { get; }

    /// <summary>The view-pixel centre of an element (as the window would show it).</summary>
    public static Vector2 CentreOf(Component c) => c.GetComponent<RectTransform>()!.ViewBounds.Center;

    /// <summary>A press and a release at a view-pixel point, a frame each.</summary>
    public void Tap(Vector2 at)
    {
        Host.PointerDown(at);
        Host.Step();
        Host.PointerUp(at);
        Host.Step();
    }

    public void Tap(Component c) => Tap(CentreOf(c));

    public void Dispose()
    {
        Time.TimeScale = 1f;
        Host.Dispose();
    }
}
