using Tovik.Engine;

namespace Tovik.Game.Boot;

/// <summary>The first scene: goes straight on to the game scene (the loading screen comes later).</summary>
public sealed class SceneBoot : Component
{
    protected override void Start() => World.Scenes.LoadScene(GameScene.Index);
}
