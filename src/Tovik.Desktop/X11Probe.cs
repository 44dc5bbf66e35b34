using System.Runtime.InteropServices;

namespace Tovik.Desktop;

/// <summary>Tries the X display named by DISPLAY: connects and lets go at once.</summary>
public static partial class X11Probe
{
    /// <summary>True when the display answers, false when it does not, null when the X library is not installed.</summary>
    public static bool? CanConnect()
    {
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
