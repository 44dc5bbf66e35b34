using Tovik.Engine.Physics;

namespace Tovik.Game.Drawing;

/// <summary>Where the drawing takes its line objects and end caps from; the pool above implements it.</summary>
public interface ILinePool
{
    /// <summary>The next free line object.</summary>
    LineDraw SpawnLine();

    /// <summary>The next free end cap.</summary>
    CircleCollider SpawnCircleGAP();

    /// <summary>Frees the end caps only.</summary>
    void RePoolCircles();
}
