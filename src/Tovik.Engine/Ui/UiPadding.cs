namespace Tovik.Engine.Ui;

/// <summary>Space kept free inside each edge of a rectangle, in reference units.</summary>
public struct UiPadding
{
    public float Left, Top, Right, Bottom;

    /// <summary>The same space inside every edge.</summary>
    public UiPadding(float all) : this(all, all, all, all) { }

    /// <summary>One space inside the left and right edges, another inside the top and bottom ones.</summary>
    public UiPadding(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public UiPadding(float left, float top, float right, float bottom)
    {
        Left = left;
        Top = top;
        Right = right;
        Bottom = bottom;
    }

    /// <summary>Left plus right.</summary>
    public readonly float Horizontal => Left + Right;

    /// <summary>Top plus bottom.</summary>
    public readonly float Vertical => Top + Bottom;

    public override readonly string ToString() => $"(left {Left}, top {Top}, right {Right}, bottom {Bottom})";
}
