using System.Numerics;

namespace Tovik.Engine.Navigation;

/// <summary>
/// A node of the navigation grid as a query saw it. Valid until the next scan completes: the
/// index then names the same cell only if the grid's layout did not change.
/// </summary>
public readonly record struct NavNode(int Index, int X, int Y, int Area, Vector2 Position)
{
    /// <summary>No node: an unscanned grid, or no walkable node at all.</summary>
    public static readonly NavNode None = new(-1, -1, -1, 0, Vector2.Zero);

    /// <summary>False for <see cref="None"/>.</summary>
    public bool IsValid => Index >= 0;

    /// <summary>Blocked nodes carry area 0; walkable ones an area id from 1.</summary>
    public bool Walkable => Area > 0;
}
