using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Game.Art;
using Tovik.Game.Session;

namespace Tovik.Game.Tests.Art;

/// <summary>A headless world with the game's layers, resources and art, for building pieces from their templates.</summary>
internal sealed class ArtScene : IDisposable
{
    public ArtScene()
    {
        Host = new HeadlessHost();
        GameResources.EnsureRegistered();
        GameArt.Register();
        Sound.ClipAssets.Register(Host.World, Sound.SoundBank.CreateSilent());
        GameLayers.Setup(Host.World);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>Builds "Pieces/" + name at a position.</summary>
    public GameObject Piece(string name, float x = 0f, float y = 0f)
    {
        var go = Template.Load("Pieces/" + name).Instantiate();
        go.Transform.Position = new System.Numerics.Vector2(x, y);
        return go;
    }

    /// <summary>Warnings and errors logged so far.</summary>
    public List<string> Problems() =>
        World.LogLines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message).ToList();

    public void Dispose()
    {
        Host.Dispose();
    }
}
