using System.Numerics;

namespace Tovik.Engine.Navigation;

/// <summary>
/// What a scan asks of the world: is anything solid on these layers within a circle. The physics
/// bridge answers it in play; tests answer it with plain shapes.
/// </summary>
public interface INavObstacleQuery
{
    /// <summary>Called once per node during a scan; centre and radius in world units, mask of layer bits.</summary>
    bool IsBlocked(Vector2 centre, float radius, int mask);
}
