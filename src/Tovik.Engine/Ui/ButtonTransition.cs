namespace Tovik.Engine.Ui;

/// <summary>How a button shows that it is pressed or not interactable.</summary>
public enum ButtonTransition
{
    None,

    /// <summary>Multiplies the target graphic's colour (fades over <see cref="Button.FadeDuration"/>).</summary>
    Tint,

    /// <summary>Shrinks the button about its pivot while pressed, without touching its Transform.</summary>
    Scale,

    /// <summary>Shows the pressed or disabled sprite on the target image.</summary>
    SpriteSwap,
}
