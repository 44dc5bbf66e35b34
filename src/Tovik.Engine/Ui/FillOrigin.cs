namespace Tovik.Engine.Ui;

/// <summary>The edge a fill starts from: Left or Right for horizontal fills, any of the four for radial ones.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Top,
    Bottom,
}
