using Tovik.Engine;
using Tovik.Game.Session;

namespace Tovik.LevelLab.Tests;

/// <summary>
/// The tests' own levels, offered to the game's resources from the output folder while a test
/// class runs: 291 is a low room whose only way in is a gap in its roof; on 292 Tovik stands on
/// spikes, and nothing drawn can save him. Numbers no shipped level will use.
/// </summary>
public sealed class Stages : IDisposable
{
    public const int GapLevel = 291;
    public const int HopelessLevel = 292;

    readonly IDisposable registration;

    public Stages()
    {
        GameResources.EnsureRegistered();
        registration = Resources.Register(new DirectoryResourceProvider(Folder));
    }

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Stages");

    public void Dispose() => registration.Dispose();
}
