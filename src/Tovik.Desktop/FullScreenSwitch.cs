using Raylib_cs;
using Tovik.Engine;

namespace Tovik.Desktop;

/// <summary>
/// Full screen on F11 and Alt+Enter: a borderless window over the whole monitor (no video mode
/// change), the portrait view letterboxed in its dark-blue frame. The choice is kept in the
/// preferences and restored at the next start.
/// </summary>
public static class FullScreenSwitch
{
    /// <summary>Stored preference: 1 for full screen, 0 (or absent) for a window.</summary>
    public const string PreferenceKey = "pFullScreen";

    public static bool IsOn => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>At start, once the preferences are loaded: goes full screen if it was left so.</summary>
    public static void Restore(PreferenceStore preferences)
    {
        if (preferences.GetInt(PreferenceKey) == 1 && !IsOn) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Goes to full screen or a window as asked (the settings switch) when it is not so already.</summary>
    public static void Set(PreferenceStore preferences, bool on)
    {
        if (on != IsOn) Toggle(preferences);
    }

    /// <summary>Switches between the window and full screen and remembers the choice.</summary>
    public static void Toggle(PreferenceStore preferences)
    {
        Raylib.ToggleBorderlessWindowed();
        preferences.SetInt(PreferenceKey, IsOn ? 1 : 0);
        Log.Info(IsOn ? "Full screen" : "Windowed");
    }
}
