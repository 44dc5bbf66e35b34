namespace Tovik.Game.Ui;

/// <summary>The three looks of a chapter or level card.</summary>
public enum LevelCardKind
{
    Open,
    Locked,
    Current,
}
