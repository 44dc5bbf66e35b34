using System.Numerics;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Tests.Ui;

/// <summary>A canvas with one 600 × 400 container in its middle, children to fill it, and their boxes read back in layout terms.</summary>
internal sealed class FlowScene : IDisposable
{
    public FlowScene(Vector2? containerSize = null)
    {
        Ui = new UiScene();
        Container = Ui.Rect("container", Vector2.Zero, containerSize ?? new Vector2(600, 400));
    }

    public UiScene Ui { get; }
    public RectTransform Container { get; }

    /// <summary>A child of parent (the container when null), centre-pivoted, with its own size.</summary>
    public RectTransform Child(string name, float width, float height, Component? parent = null) =>
        Ui.Rect(name, Vector2.Zero, new Vector2(width, height), parent ?? Container);

    /// <summary>Runs one frame and walks the tree again, as the painter does after it.</summary>
    public void Frame()
    {
        Ui.Host.Step();
        Ui.Events.Tree.Build();
    }

    /// <summary>A rectangle's box relative to an ancestor's top-left corner, y down: (left, top, width, height).</summary>
    public static (float X, float Y, float W, float H) Box(RectTransform r, RectTransform within)
    {
        var b = r.CanvasBounds;
        var c = within.CanvasBounds;
        return (Round(b.X - c.X), Round(c.Y + c.Height - (b.Y + b.Height)), Round(b.Width), Round(b.Height));
    }

    public (float X, float Y, float W, float H) Box(RectTransform r) => Box(r, Container);

    // Two decimals: the layouts' sums are exact, the canvas matrices are not quite.
    static float Round(float v) => MathF.Round(v, 2);

    public void Dispose() => Ui.Dispose();
}
