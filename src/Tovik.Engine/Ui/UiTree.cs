using System.Numerics;
using System.Runtime.InteropServices;

namespace Tovik.Engine.Ui;

/// <summary>
/// Walks the active canvases in draw order (sort order, then tree order: parents before
/// children, siblings in order), laying every rectangle out on the way (flow layouts place their
/// children before the walk reaches them), and keeps the visited
/// objects as a reusable list of nodes. The painter draws the list; raycasts read it backwards.
/// The walk runs again only after something it reads changed (the world's interface version or
/// the screen size), and again after a walk that itself moved something, until one moves nothing.
/// </summary>
public sealed class UiTree
{
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> sorted = new();
    readonly List<UiNode> nodes = new();
    readonly List<Transform> moved = new();
    World? builtFor;
    int builtVersion, builtScreen;
    int cursor;          // the index the walk writes next
    bool refreshing;     // writing a moved subtree over its old nodes instead of appending
    bool refreshMissed;  // the subtree no longer matched its old nodes

    /// <summary>The nodes of the last <see cref="Build"/>; owned by the tree and overwritten by the next build.</summary>
    public IReadOnlyList<UiNode> Nodes => nodes;

    /// <summary>How many canvases are enabled in the world (root or nested).</summary>
    public int CanvasCount => canvases.Count;

    internal void Add(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void Remove(Canvas c) => canvases.Remove(c);

    /// <summary>How many times the canvases were walked whole (a build that found nothing changed does not count).</summary>
    public int WalkCount { get; private set; }

    /// <summary>The nodes as they stand now: walks the active root canvases again when anything they show changed, or only the subtrees that moved; allocation-free once the lists have grown.</summary>
    public IReadOnlyList<UiNode> Build()
    {
        if (canvases.Count == 0)
        {
            nodes.Clear();
            builtFor = null;
            if (World.CurrentOrNull is { } w) TakeMoves(w);
            return nodes;
        }
        var world = canvases[0].World;
        if (world != builtFor || world.InterfaceVersion != builtVersion || world.Screen.Version != builtScreen) return Rebuild();
        if (world.InterfaceMoves.Count == 0) return nodes;
        TakeMoves(world);
        for (int i = 0; i < moved.Count; i++)
            if (!Refresh(moved[i])) return Rebuild();
        return nodes;
    }

    /// <summary>Walks the canvases whether or not anything changed (checks; a host that changed what the tree cannot see).</summary>
    public IReadOnlyList<UiNode> Rebuild()
    {
        nodes.Clear();
        if (canvases.Count == 0) { builtFor = null; return nodes; }
        var world = canvases[0].World;
        TakeMoves(world);
        // A walk that changes something (a layout it ran) leaves the version behind, so the next build walks again.
        builtFor = world;
        builtVersion = world.InterfaceVersion;
        builtScreen = world.Screen.Version;
        WalkCount++;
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
        cursor = 0;
        for (int i = 0; i < sorted.Count; i++)
            Visit(sorted[i].GameObject, null, Matrix3x2.Identity, 1f, true, true, default, false, sorted[i], 0, -1);
        return nodes;
    }

    void TakeMoves(World world)
    {
        moved.Clear();
        var moves = world.InterfaceMoves;
        for (int i = 0; i < moves.Count; i++)
        {
            moves[i].interfaceMoved = false;
            moved.Add(moves[i]);
        }
        moves.Clear();
    }

    // Writes the nodes of a moved object's subtree again in place: its pose changed, nothing else did,
    // so the walk below it visits the same objects. False when only a whole walk will do.
    bool Refresh(Transform t)
    {
        int at = t.interfaceNode;
        if (t.interfaceWalk != WalkCount) return true; // not in the tree (inactive, or new since): a walk will see it
        var all = CollectionsMarshal.AsSpan(nodes);
        if (at <= 0 || at >= all.Length || all[at].Object != t.GameObject) return false;
        int depth = all[at].Depth;
        if (depth == 0) return false; // a root canvas lays itself out whole
        int p = t.interfaceParentNode;
        if (p < 0 || p >= at || all[p].Object != t.Parent?.GameObject) return false;
        ref readonly var parent = ref all[p];
        var clip = parent.Clip;
        bool clipped = parent.Clipped;
        if (parent.Masks) Clip(parent.Rect!, parent.Matrix, ref clip, ref clipped);
        cursor = at;
        refreshing = true;
        refreshMissed = false;
        Visit(t.GameObject, parent.Rect, parent.Matrix, parent.Alpha, parent.BlocksRaycasts, parent.Interactable, clip, clipped, parent.Canvas, depth, p);
        refreshing = false;
        return !refreshMissed;
    }

    static bool Before(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.Sequence < b.Sequence;

    void Visit(GameObject go, RectTransform? parentRect, in Matrix3x2 parentMatrix, float alpha, bool blocks, bool interactable,
        UiRect clip, bool clipped, Canvas canvas, int depth, int parentNode)
    {
        if (!go.ActiveInHierarchy) return;
        if (refreshing && (cursor >= nodes.Count || CollectionsMarshal.AsSpan(nodes)[cursor].Object != go)) { refreshMissed = true; return; }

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
        mask &= rect != null;
        var node = new UiNode(go, rect, graphic, canvas, matrix, alpha, blocks, interactable, clip, clipped, depth, mask);
        int self = cursor++;
        var t = go.Transform;
        (t.interfaceNode, t.interfaceParentNode, t.interfaceWalk) = (self, parentNode, WalkCount);
        if (refreshing) nodes[self] = node;
        else nodes.Add(node);

        if (mask) Clip(rect!, matrix, ref clip, ref clipped);

        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i].GameObject, rect, matrix, alpha, blocks, interactable, clip, clipped, canvas, depth + 1, self);
    }

    static void Clip(RectTransform rect, in Matrix3x2 matrix, ref UiRect clip, ref bool clipped)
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

    /// <summary>True when the node's graphic takes pointer events at a canvas point (ignores the graphic's colour and alpha).</summary>
    public static bool Hits(in UiNode node, Vector2 canvasPoint)
    {
        if (node.Graphic is not { RaycastTarget: true } || !node.BlocksRaycasts || node.Rect == null) return false;
        if (node.Clipped && !node.Clip.Contains(canvasPoint)) return false;
        return Matrix3x2.Invert(node.Matrix, out var inverse) &&
               node.Rect.LocalRectUnchecked.Contains(Vector2.Transform(canvasPoint, inverse));
    }
}
