using System.Runtime.InteropServices;

namespace Tovik.Desktop;

/// <summary>
/// Looks a path up without opening it. .NET reports devices and pipes as ordinary files on Unix,
/// so the type comes from the runtime's own native stat (present in every .NET runtime on Linux
/// and macOS, with the same mode bits on both); Windows answers through the file attributes.
/// </summary>
public static partial class PathProbe
{
    const int TypeMask = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000;

    /// <summary>The kind of path; Unknown when the system could not say (then only the size can be checked).</summary>
    public static PathKind Of(string path)
    {
        if (Directory.Exists(path)) return PathKind.Directory;
        if (!File.Exists(path)) return PathKind.Missing;
        if (OperatingSystem.IsWindows())
            return (File.GetAttributes(path) & FileAttributes.Device) != 0 ? PathKind.Special : PathKind.Regular;
        try
        {
            if (!TryStatMode(path, out int mode)) return PathKind.Unknown;
            return (mode & TypeMask) switch
            {
                RegularType => PathKind.Regular,
                DirectoryType => PathKind.Directory,
                _ => PathKind.Special,
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return PathKind.Unknown;
        }
    }

    static unsafe bool TryStatMode(string path, out int mode)
    {
        // The runtime's status record starts with two 32-bit fields, flags and mode; the buffer is
        // far larger than the whole record so that fields added later never overrun it.
        byte* status = stackalloc byte[512];
        mode = 0;
        if (Stat(path, status) != 0) return false;
        mode = *(int*)(status + 4);
        return true;
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Stat(string path, byte* status);
}
