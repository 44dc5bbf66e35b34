using Tovik.Engine;

namespace Tovik.Game.Objects;

/// <summary>
/// Dresses a level for a season: it sets the theme when the level is built (put it first in the
/// file, so the level's pictures wake after it) and puts the normal theme back when the level goes.
/// </summary>
public sealed class SeasonTheme : Component
{
    public ThemeType themeType = ThemeType.HALLOWEEN;

    protected override void Awake()
    {
        var keeper = ThemeHandleEventManager.Instance;
        if (keeper == null) Log.Info($"SeasonTheme on '{Name}': the scene has no ThemeHandleEventManager");
        else keeper.SetThemeType(themeType);
    }

    protected override void OnDestroy()
    {
        var keeper = ThemeHandleEventManager.Instance;
        if (keeper != null && keeper.themeType == themeType) keeper.SetThemeType(ThemeType.NORMAL);
    }
}
