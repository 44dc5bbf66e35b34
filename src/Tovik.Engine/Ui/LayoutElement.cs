namespace Tovik.Engine.Ui;

/// <summary>
/// What one child asks of the flow layout above it: a preferred size that replaces its own,
/// a flexible weight for its share of the free space (0 keeps it at its preferred or own size),
/// or to be left out of the layout altogether (a badge or a backdrop placed by hand).
/// Unset values (null) follow the layout's sizing. A disabled element counts as absent.
/// </summary>
public sealed class LayoutElement : Component
{
    float? preferredWidth, preferredHeight, flexibleWidth, flexibleHeight;
    bool ignoreLayout;

    /// <summary>True keeps the child out of the layout: it takes no space and is never moved or sized.</summary>
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set
        {
            ignoreLayout = value;
            gameObjectOrNull?.InterfaceChanged();
        }
    }

    /// <summary>Width in reference units used instead of the child's own; null: its own (or none when it stretches).</summary>
    public float? PreferredWidth { get => preferredWidth; set => preferredWidth = Checked(value, "preferred width"); }

    /// <summary>Height in reference units used instead of the child's own; null: its own (or none when it stretches).</summary>
    public float? PreferredHeight { get => preferredHeight; set => preferredHeight = Checked(value, "preferred height"); }

    /// <summary>Weight of the free width this child takes (along a row; across a column or in a grid any weight fills); null: the layout's sizing.</summary>
    public float? FlexibleWidth { get => flexibleWidth; set => flexibleWidth = Checked(value, "flexible width"); }

    /// <summary>Weight of the free height this child takes (down a column; across a row or in a grid any weight fills); null: the layout's sizing.</summary>
    public float? FlexibleHeight { get => flexibleHeight; set => flexibleHeight = Checked(value, "flexible height"); }

    /// <summary>The layout element on a rectangle's object, added when there is none; for chaining the setters below.</summary>
    public static LayoutElement On(RectTransform rect) => rect.GetComponent<LayoutElement>() ?? rect.GameObject.AddComponent<LayoutElement>();

    /// <summary>Sets the preferred sizes (null leaves an axis to the layout) and returns this element.</summary>
    public LayoutElement Preferred(float? width, float? height = null)
    {
        PreferredWidth = width;
        PreferredHeight = height;
        return this;
    }

    /// <summary>Sets the flexible weights (null leaves an axis to the layout) and returns this element.</summary>
    public LayoutElement Flexible(float? width, float? height = null)
    {
        FlexibleWidth = width;
        FlexibleHeight = height;
        return this;
    }

    internal float? PreferredOn(int axis) => axis == 0 ? preferredWidth : preferredHeight;

    internal float? FlexibleOn(int axis) => axis == 0 ? flexibleWidth : flexibleHeight;

    float? Checked(float? value, string what)
    {
        gameObjectOrNull?.InterfaceChanged();
        return value is { } v ? LayoutChecks.NotNegative(v, "Layout element", this, what) : null;
    }
}
