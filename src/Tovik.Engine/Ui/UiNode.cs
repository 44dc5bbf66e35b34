using System.Numerics;

namespace Tovik.Engine.Ui;

/// <summary>
/// One active object of an interface tree as the last walk saw it, in draw order: its
/// local-to-canvas matrix, the product of its groups' alpha, whether the pointer can reach it,
/// whether it may be interacted with, and the clip rectangle of the masks above it.
/// </summary>
public readonly struct UiNode
{
    internal UiNode(GameObject obj, RectTransform? rect, Graphic? graphic, Canvas canvas, in Matrix3x2 matrix,
        float alpha, bool blocksRaycasts, bool interactable, UiRect clip, bool clipped, int depth, bool masks)
    {
        Masks = masks;
        Object = obj;
        Rect = rect;
        Graphic = graphic;
        Canvas = canvas;
        Matrix = matrix;
        Alpha = alpha;
        BlocksRaycasts = blocksRaycasts;
        Interactable = interactable;
        Clip = clip;
        Clipped = clipped;
        Depth = depth;
    }

    /// <summary>True when the object clips its children to its rectangle (an enabled mask).</summary>
    internal bool Masks { get; }

    /// <summary>The visited object.</summary>
    public GameObject Object { get; }
    /// <summary>The object's rectangle, or null for a plain object in the tree.</summary>
    public RectTransform? Rect { get; }

    /// <summary>The first enabled graphic on the object, or null.</summary>
    public Graphic? Graphic { get; }

    /// <summary>The root canvas the node was reached from.</summary>
    public Canvas Canvas { get; }

    /// <summary>Local space (pivot at the origin) to canvas units, including visual scale.</summary>
    public Matrix3x2 Matrix { get; }

    /// <summary>The product of the canvas groups' alpha on this object and above.</summary>
    public float Alpha { get; }

    /// <summary>False under a group that does not block raycasts.</summary>
    public bool BlocksRaycasts { get; }

    /// <summary>False under a group that is not interactable.</summary>
    public bool Interactable { get; }

    /// <summary>The masks' clip rectangle in canvas units; meaningful only when <see cref="Clipped"/>.</summary>
    public UiRect Clip { get; }

    /// <summary>True when a mask above limits the node to Clip.</summary>
    public bool Clipped { get; }

    /// <summary>0 for the canvas root, 1 for its children, and so on.</summary>
    public int Depth { get; }
}
