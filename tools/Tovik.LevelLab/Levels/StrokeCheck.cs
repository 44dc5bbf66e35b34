namespace Tovik.LevelLab.Levels;

/// <summary>Why a stroke is not played: it would not be drawn as it stands.</summary>
public enum StrokeCheck
{
    Playable,
    /// <summary>Fewer than two points: the drawer makes no line of it.</summary>
    TooShort,
    /// <summary>A point off the play band (under the HUD, under the buttons, off screen).</summary>
    OffArea,
    /// <summary>A point on, or a segment through, scenery, a hazard, the hero or a hive.</summary>
    Blocked,
    /// <summary>More ink than the budget: the drawing would stop part way.</summary>
    OverBudget,
}
