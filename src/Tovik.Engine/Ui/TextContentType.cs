namespace Tovik.Engine.Ui;

/// <summary>Which characters a text field accepts.</summary>
public enum TextContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits, with one minus sign allowed in front.</summary>
    IntegerNumber,
}
