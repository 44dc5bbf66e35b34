using Tovik.Engine;

namespace Tovik.Game.Services;

/// <summary>The current world's device (the real machine unless a test or tool sets another).</summary>
public static class Device
{
    sealed class Holder { public IDevice device = new DesktopDevice(); }

    public static IDevice Current
    {
        get => World.Current.State<Holder>().device;
        set => World.Current.State<Holder>().device = value;
    }

    public static DateTime Now => Current.Now;
    public static string AppVersion => Current.AppVersion;
}
