namespace Tovik.Game.Ui;

/// <summary>Which axes of a <see cref="ReCenterRect"/> follow the middle of its group.</summary>
public enum CenterType
{
    HORIZONTAL = 0,
    VERTICAL = 1,
    FREE = 2,
}
