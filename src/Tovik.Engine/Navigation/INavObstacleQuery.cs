using System.Numerics;

namespace Tovik.Engine.Navigation;

/// <summary>
/// What a scan asks of the world: is anything solid on these layers within a circle. The physics
/// bridge answers it in play; tests answer it with plain shapes.
/// </summary>
public interface INavObstacleQuery
{
    /// <summary>Called once when a scan starts, before its first test.</summary>
    void BeginScan() { }

    /// <summary>Called once per node during a scan; centre and radius in world units, mask of layer bits.</summary>
    bool IsBlocked(Vector2 centre, float radius, int mask);

    /// <summary>
    /// Called once per block of nodes before their own tests: false promises that nothing on the
    /// mask touches the box (world units), so the whole block is walkable. True is always safe.
    /// </summary>
    bool MayBlock(Vector2 min, Vector2 max, int mask) => true;
}
