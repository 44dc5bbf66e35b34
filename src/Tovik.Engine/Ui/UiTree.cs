using System.Numerics;

namespace Tovik.Engine.Ui;

/// <summary>
/// Walks the active canvases in draw order (sort order, then tree order: parents before
/// children, siblings in order), laying every rectangle out on the way (flow layouts place their
/// children before the walk reaches them), and keeps the visited
/// objects as a reusable list of nodes. The painter draws the list; raycasts read it backwards.
/// </summary>
public sealed class UiTree
{
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> sorted = new();
    readonly List<UiNode> nodes = new();

    /// <summary>The nodes of the last <see cref="Build"/>; owned by the tree and overwritten by the next build.</summary>
    public IReadOnlyList<UiNode> Nodes => nodes;

    /// <summary>How many canvases are enabled in the world (root or nested).</summary>
    public int CanvasCount => canvases.Count;

    internal void Add(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void Remove(Canvas c) => canvases.Remove(c);

    /// <summary>Walks every active root canvas again; allocation-free once the lists have grown.</summary>
    public IReadOnlyList<UiNode> Build()
    {
        nodes.Clear();
        sorted.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsActiveAndEnabled && c.IsRoot) sorted.Add(c);
        }
        // Insertion sort: few canvases, and it keeps equal keys in order.
        for (int i = 1; i < sorted.Count; i++)
        {
            var c = sorted[i];
            int j = i - 1;
            while (j >= 0 && Before(c, sorted[j])) { sorted[j + 1] = sorted[j]; j--; }
            sorted[j + 1] = c;
        }
        for (int i = 0; i < sorted.Count; i++)
            Visit(sorted[i].GameObject, null, Matrix3x2.Identity, 1f, true, true, default, false, sorted[i], 0);
        return nodes;
    }

    static bool Before(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.Sequence < b.Sequence;

    void Visit(GameObject go, RectTransform? parentRect, in Matrix3x2 parentMatrix, float alpha, bool blocks, bool interactable,
        UiRect clip, bool clipped, Canvas canvas, int depth)
    {
        if (!go.ActiveInHierarchy) return;

        RectTransform? rect = null;
        Graphic? graphic = null;
        FlowLayout? flow = null;
        bool mask = false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case RectTransform r when !r.IsDestroyed:
                    rect ??= r;
                    break;
                case Graphic g when graphic == null && g.IsActiveAndEnabled:
                    graphic = g;
                    break;
                case CanvasGroup group when group.IsActiveAndEnabled:
                    alpha *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                    interactable &= group.Interactable;
                    break;
                case RectMask m when m.IsActiveAndEnabled:
                    mask = true;
                    break;
                case FlowLayout f when flow == null && f.IsActiveAndEnabled:
                    flow = f;
                    break;
            }
        }

        rect?.Layout(parentRect);
        flow?.Arrange(); // before the children are visited, so they are walked where it puts them
        var matrix = RectTransform.LocalMatrix(go.Transform, rect?.VisualScale ?? 1f) * (depth == 0 ? Matrix3x2.Identity : parentMatrix);
        nodes.Add(new UiNode(go, rect, graphic, canvas, matrix, alpha, blocks, interactable, clip, clipped, depth));

        if (mask && rect != null)
        {
            var r = rect.LocalRectUnchecked;
            Span<Vector2> corners =
            [
                Vector2.Transform(r.Min, matrix), Vector2.Transform(r.Max, matrix),
                Vector2.Transform(new Vector2(r.X, r.Y + r.Height), matrix), Vector2.Transform(new Vector2(r.X + r.Width, r.Y), matrix),
            ];
            var bounds = UiRect.Bounds(corners);
            clip = clipped ? clip.Intersect(bounds) : bounds;
            clipped = true;
        }

        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i].GameObject, rect, matrix, alpha, blocks, interactable, clip, clipped, canvas, depth + 1);
    }

    /// <summary>True when the node's graphic takes pointer events at a canvas point (ignores the graphic's colour and alpha).</summary>
    public static bool Hits(in UiNode node, Vector2 canvasPoint)
    {
        if (node.Graphic is not { RaycastTarget: true } || !node.BlocksRaycasts || node.Rect == null) return false;
        if (node.Clipped && !node.Clip.Contains(canvasPoint)) return false;
        return Matrix3x2.Invert(node.Matrix, out var inverse) &&
               node.Rect.LocalRectUnchecked.Contains(Vector2.Transform(canvasPoint, inverse));
    }
}
