namespace Tovik.Game.Objects;

/// <summary>The season the pictures dress for; the value indexes a picture's list of looks.</summary>
public enum ThemeType
{
    NORMAL = 0,
    HALLOWEEN = 1,
}
