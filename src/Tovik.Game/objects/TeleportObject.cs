using Tovik.Game.Session;

namespace Tovik.Game.Objects;

/// <summary>
/// A teleport mouth. Bees that cannot reach a hero head for a reachable teleport; passing through
/// comes with the level mechanisms.
/// </summary>
public class TeleportObject : ObjectBase, ITeleportMouth
{
    public override void Prepare() { }
    public override void StartGame() { }
    public override void EndGame() { }
}
