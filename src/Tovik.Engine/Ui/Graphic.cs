namespace Tovik.Engine.Ui;

/// <summary>
/// Base of every drawn interface element (images, labels). Needs a <see cref="RectTransform"/> on
/// its object and adds one when missing. A disabled graphic is neither drawn nor hit.
/// </summary>
public abstract class Graphic : Component
{
    RectTransform? rect;

    /// <summary>Colour and opacity (straight alpha); multiplied with the groups' alpha when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer raycast can hit this element; invisible elements (alpha 0) still count.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Tint from a button's colour transition, multiplied with <see cref="Color"/> when drawn.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>The element's rectangle on the same object.</summary>
    public RectTransform Rect => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Colour × state tint, before group alpha: what the painter multiplies the art with.</summary>
    public Color DrawColor => Color * StateTint;

    protected override void Awake() => _ = Rect;
}
