namespace Tovik.Engine.Physics;

/// <summary>How a polygon collider's outline was turned into convex pieces.</summary>
public enum PolygonOutlineKind
{
    /// <summary>Too few distinct points for an area: no pieces.</summary>
    Empty,
    /// <summary>Convex and small enough for one piece.</summary>
    Convex,
    /// <summary>A simple (concave) outline split exactly into convex pieces.</summary>
    Decomposed,
    /// <summary>A stroke outline (one side forward, the other back) rebuilt as rectangles and bend circles.</summary>
    Stroke,
    /// <summary>A self-crossing outline that is no stroke: only its border is solid.</summary>
    Border,
}
