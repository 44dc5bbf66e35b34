using Tovik.Engine.Rendering;

namespace Tovik.Engine.Ui;

/// <summary>
/// A rectangle of colour or of a sprite, tinted by <see cref="Graphic.Color"/>, optionally shown
/// partly (fill), desaturated (greyscale), rounded with an outline (plain colour only) and with a
/// soft drop shadow (panels and buttons).
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Reference units per world unit: the camera shows 10.8 units across the 1080-unit canvas.</summary>
    public const float ReferenceUnitsPerWorldUnit = 100f;

    float fillAmount = 1f, greyscale;

    /// <summary>The art drawn stretched over the rectangle; null draws a plain (optionally rounded) colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> while set (a button's sprite swap).</summary>
    public Sprite? OverrideSprite { get; internal set; }

    /// <summary>What is drawn: the override sprite, else the sprite, else null (plain colour).</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    /// <summary>Keeps the sprite's width-to-height ratio, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>How a partial fill amount is shown (None: the whole image).</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>Left or Right for horizontal fills; any edge for radial fills (Top by default).</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Radial fills sweep clockwise when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much is shown, 0..1; values outside are clamped, NaN becomes 0.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>0 = full colour, 1 = grey; clamped.</summary>
    public float Greyscale
    {
        get => greyscale;
        set => greyscale = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Corner radius of a plain-colour image, in reference units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Outline width of a plain-colour image, in reference units (0 = none).</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Colour of the outline of a plain-colour image.</summary>
    public Color OutlineColor { get; set; } = Color.FromHex("#3E2723");

    /// <summary>Draws a soft 20 % black copy of the shape offset below it.</summary>
    public bool DropShadow { get; set; }

    /// <summary>The part of the local rectangle the art covers (smaller than the rectangle with <see cref="PreserveAspect"/>).</summary>
    public UiRect DrawRect()
    {
        var r = Rect.LocalRect;
        var sprite = ActiveSprite;
        if (!PreserveAspect || sprite == null || r.Width <= 0f || r.Height <= 0f) return r;
        float aspect = sprite.Size.X / sprite.Size.Y;
        float w = r.Width, h = r.Height;
        if (w / h > aspect) w = h * aspect; else h = w / aspect;
        var c = r.Center;
        return new UiRect(c.X - w * 0.5f, c.Y - h * 0.5f, w, h);
    }

    /// <summary>Sizes the rectangle to the sprite's own size (world-unit sprites at 100 reference units per unit).</summary>
    public void SetNativeSize()
    {
        var sprite = ActiveSprite;
        if (sprite == null) return;
        Rect.SetSize(sprite.Units == SpriteUnits.Reference ? sprite.Size : sprite.Size * ReferenceUnitsPerWorldUnit);
    }

    /// <summary>Sets a fill in one call (method, origin, amount).</summary>
    public void SetFill(FillMethod method, FillOrigin origin, float amount)
    {
        FillMethod = method;
        FillOrigin = origin;
        FillAmount = amount;
    }
}
