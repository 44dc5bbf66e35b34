using System.Numerics;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Animation;

/// <summary>
/// A rig part drawn in the interface by an <see cref="Image"/>. The image's rectangle takes the
/// sprite's size in the sprite's own units and its pivot, and is anchored at its parent's pivot,
/// so the part sits and turns as a sprite renderer would: build the rig with the world art and
/// scale its root by <see cref="Image.ReferenceUnitsPerWorldUnit"/> (times any zoom). A null
/// sprite disables the image. Its pictures take no pointer events. Interface draw order is tree
/// order, so lay the parts out in the order they should draw.
/// </summary>
public sealed class ImageSlot : ISpriteSlot
{
    /// <summary>Fits the image to its sprite at once, keeping the part's local position.</summary>
    public ImageSlot(Image image)
    {
        Image = image;
        image.RaycastTarget = false;
        var t = image.Transform;
        var at = t.LocalPosition;
        var rect = image.Rect;
        var anchor = t.Parent?.GameObject.GetComponent<RectTransform>()?.Pivot ?? new Vector2(0.5f);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        Fit(image.Sprite);
        if (image.Sprite == null) image.Enabled = false;
        t.LocalPosition = at; // the layout adopts it as the anchored position
    }

    /// <summary>The image this slot writes to (owned by its object).</summary>
    public Image Image { get; }

    public Sprite? Sprite
    {
        get => Image.Enabled ? Image.Sprite : null;
        set
        {
            if (value == Image.Sprite && Image.Enabled == (value != null)) return;
            Image.Sprite = value;
            Image.Enabled = value != null;
            Fit(value);
        }
    }

    public Color Color
    {
        get => Image.Color;
        set => Image.Color = value;
    }

    void Fit(Sprite? sprite)
    {
        if (sprite == null) return;
        var rect = Image.Rect;
        rect.Pivot = sprite.Pivot;
        rect.SetSize(sprite.Size);
    }
}
