using System.Numerics;
using Tovik.Engine.Physics;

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

    /// <summary>
    /// Called once per scan, after <see cref="BeginScan"/>: adds the world boxes where anything on
    /// the mask changed since the previous call. False (the default) when it cannot tell, and the
    /// whole grid is scanned; true with nothing added promises the last scan's answers all stand.
    /// </summary>
    bool CollectChanges(int mask, List<Bounds2> changed) => false;
}
