using Tovik.Engine;

namespace Tovik.Game.Objects;

/// <summary>
/// Holds the season the pictures dress for. A change is announced to listeners; pictures themselves
/// only read it when they next become active, so nothing on screen swaps its look mid-round.
/// </summary>
public sealed class ThemeHandleEventManager : Singleton<ThemeHandleEventManager>
{
    public ThemeType themeType;

    // Kept per world, so two worlds never hear each other's theme.
    sealed class Listeners
    {
        public Action<ThemeType>? onChange;
    }

    static Listeners OfWorld => World.Current.State<Listeners>();

    /// <summary>Raised with the new theme after every <see cref="SetThemeType"/>.</summary>
    public static event Action<ThemeType>? OnThemeChangeHandle
    {
        add => OfWorld.onChange += value;
        remove => OfWorld.onChange -= value;
    }

    /// <summary>The theme pictures show, NORMAL when the scene has no theme keeper.</summary>
    public static ThemeType Current => Instance?.themeType ?? ThemeType.NORMAL;

    public void SetThemeType(ThemeType theme)
    {
        themeType = theme;
        World.State<Listeners>().onChange?.Invoke(theme);
    }
}
