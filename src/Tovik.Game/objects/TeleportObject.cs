namespace Tovik.Game;

/// <summary>
/// A teleport mouth. Bees that cannot reach a hero head for a reachable teleport; passing through
/// comes with the level mechanisms.
/// </summary>
public class TeleportObject : ObjectBase
{
    public override void Prepare() { }
    public override void StartGame() { }
    public override void EndGame() { }
}
