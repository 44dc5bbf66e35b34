using System.Numerics;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Tests.Ui;

/// <summary>A headless world with one canvas, element builders and pointer gestures in canvas units.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 540, int height = 960)
    {
        Host = new HeadlessHost(width: width, height: height);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public World World => Host.World;
    public EventSystem Events => EventSystem.For(World);

    /// <summary>An element under parent (the canvas when null); anchors and pivot default to the centre.</summary>
    public RectTransform Rect(string name, Vector2 position, Vector2 size, Component? parent = null,
        Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var go = new GameObject(name, (parent ?? Canvas).Transform);
        var r = go.AddComponent<RectTransform>();
        r.AnchorMin = anchorMin ?? new Vector2(0.5f);
        r.AnchorMax = anchorMax ?? anchorMin ?? new Vector2(0.5f);
        r.Pivot = pivot ?? new Vector2(0.5f);
        r.SizeDelta = size;
        r.AnchoredPosition = position;
        return r;
    }

    public Image Image(string name, Vector2 position, Vector2 size, Component? parent = null) =>
        Rect(name, position, size, parent).GameObject.AddComponent<Image>();

    /// <summary>A button with an image; clicks are counted into the returned counter.</summary>
    public Button Button(string name, Vector2 position, Vector2 size, List<string> clicks, Component? parent = null)
    {
        var image = Image(name, position, size, parent);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>The view pixel of a canvas point (anchored positions here are relative to the canvas centre).</summary>
    public Vector2 View(Vector2 canvasFromCentre) => Tovik.Engine.Ui.Canvas.CanvasToView(World.Screen, canvasFromCentre + Canvas.Size / 2f);

    public void Press(Vector2 at) { Host.PointerDown(View(at)); Host.Step(); }
    public void Move(Vector2 to) { Host.PointerMove(View(to)); Host.Step(); }
    public void Release(Vector2 at) { Host.PointerUp(View(at)); Host.Step(); }

    /// <summary>Moves a held pointer in equal steps, one frame each.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        for (int i = 1; i <= frames; i++) Move(Vector2.Lerp(from, to, i / (float)frames));
    }

    public void Dispose() => Host.Dispose();
}
