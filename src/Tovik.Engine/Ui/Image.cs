namespace Tovik.Engine.Ui;

/// <summary>
/// A rectangle of colour or of a sprite, tinted by <see cref="Graphic.Color"/>, optionally shown
/// partly (fill), desaturated (greyscale), rounded with an outline (plain colour only) and with a
/// soft drop shadow (panels and buttons).
/// </summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f, greyscale;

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

    public Color OutlineColor { get; set; } = Color.FromHex("#3E2723");

    /// <summary>Draws a soft 20 % black copy of the shape offset below it.</summary>
    public bool DropShadow { get; set; }

    /// <summary>Sets a fill in one call (method, origin, amount).</summary>
    public void SetFill(FillMethod method, FillOrigin origin, float amount)
    {
        FillMethod = method;
        FillOrigin = origin;
        FillAmount = amount;
    }
}
