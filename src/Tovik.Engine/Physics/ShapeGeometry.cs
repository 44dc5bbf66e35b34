/*
 * Answers point and extent questions about colliders by reading the live pose and shape of each
 * fixture. The collider-level methods loop over the collider's fixtures; containment and closest
 * point hand each one to the fixture-level overload, while bounds reads the shapes directly.
 * Circles and edges are worked out in world space, whereas polygon tests bring the point into the
 * body's space, where corners and normals are stored. Nothing is cached, so results follow the
 * body's pose at the moment of the call.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Tovik.Engine.Physics;

/// <summary>
/// Exact world-space geometry of fixtures: containment, closest points and bounds. Polygons are
/// taken without the library's contact skin, so distances are the drawn shape's.
/// </summary>
internal static class ShapeGeometry
{
    /// <summary>
    /// One containing fixture is enough. A collider made only of edges, or with no fixtures,
    /// contains no point.
    /// </summary>
    public static bool Contains(Collider c, Vector2 point)
    {
        foreach (var f in c.Fixtures)
            if (Contains(f, point)) return true;
        return false;
    }

    /// <summary>
    /// Keeps the nearest result over the fixtures; on a tie the earlier fixture wins, because the
    /// comparison is strict.
    /// </summary>
    public static Vector2 ClosestPoint(Collider c, Vector2 point, out float distance)
    {
        distance = float.PositiveInfinity;
        var best = c.Transform.Position;
        foreach (var f in c.Fixtures)
        {
            var p = ClosestPoint(f, point, out float d);
            if (d < distance) { distance = d; best = p; }
            // Zero means the point is inside or on this fixture, so no other can be nearer.
            if (d <= 0f) break;
        }
        // Still infinite when no fixture gave a distance, so the answer falls back to the object's
        // position.
        if (float.IsPositiveInfinity(distance)) distance = Vector2.Distance(point, best);
        return best;
    }

    public static Bounds2 Bounds(Collider c)
    {
        // Inverted infinities let the first shape replace both corners without a special case.
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        foreach (var f in c.Fixtures)
        {
            if (f.Body == null) continue;
            f.Body.GetTransform(out var xf);
            switch (f.Shape)
            {
                case CircleShape circle:
                    var centre = AetherConvert.Apply(xf, circle.Position);
                    min = Vector2.Min(min, centre - new Vector2(circle.Radius));
                    max = Vector2.Max(max, centre + new Vector2(circle.Radius));
                    break;
                case PolygonShape polygon:
                    foreach (var v in polygon.Vertices)
                    {
                        var w = AetherConvert.Apply(xf, v);
                        min = Vector2.Min(min, w);
                        max = Vector2.Max(max, w);
                    }
                    break;
                case EdgeShape edge:
                    var a = AetherConvert.Apply(xf, edge.Vertex1);
                    var b = AetherConvert.Apply(xf, edge.Vertex2);
                    min = Vector2.Min(min, Vector2.Min(a, b));
                    max = Vector2.Max(max, Vector2.Max(a, b));
                    break;
            }
        }
        // Each shape updates both axes, so min above max on X means none contributed; the box then
        // shrinks to the object's position.
        if (min.X > max.X) { var p = c.Transform.Position; return new Bounds2(p, p); }
        return new Bounds2(min, max);
    }

    public static bool Contains(Fixture f, Vector2 point)
    {
        if (f.Body == null) return false;
        f.Body.GetTransform(out var xf);
        switch (f.Shape)
        {
            case CircleShape circle:
                // Comparing squares avoids a root; a point exactly on the rim counts as inside.
                return Vector2.DistanceSquared(point, AetherConvert.Apply(xf, circle.Position)) <= circle.Radius * circle.Radius;
            case PolygonShape polygon:
                return InsidePolygon(polygon, AetherConvert.Unapply(xf, point));
            default:
                return false;
        }
    }

    /// <summary>The fixture's point nearest to a world point, and the distance (0 inside).</summary>
    public static Vector2 ClosestPoint(Fixture f, Vector2 point, out float distance)
    {
        distance = float.PositiveInfinity;
        // Distance stays infinite here, which makes the collider overload pass over this fixture.
        if (f.Body == null) return point;
        f.Body.GetTransform(out var xf);
        switch (f.Shape)
        {
            case CircleShape circle:
            {
                var centre = AetherConvert.Apply(xf, circle.Position);
                var d = point - centre;
                float length = d.Length();
                // Also guards the division below: past this line length is greater than zero, even
                // for a point at the centre.
                if (length <= circle.Radius) { distance = 0f; return point; }
                distance = length - circle.Radius;
                // With centre (0,0), radius 2 and point (6,0), length is 6, distance 4 and the
                // result (2,0).
                return centre + d * (circle.Radius / length);
            }
            case PolygonShape polygon:
            {
                var local = AetherConvert.Unapply(xf, point);
                if (InsidePolygon(polygon, local)) { distance = 0f; return point; }
                var verts = polygon.Vertices;
                Vector2 best = local;
                float bestSq = float.PositiveInfinity;
                for (int i = 0; i < verts.Count; i++)
                {
                    // The modulo joins the last corner back to the first.
                    var q = ClosestOnSegment(verts[i].ToN(), verts[(i + 1) % verts.Count].ToN(), local);
                    float sq = Vector2.DistanceSquared(q, local);
                    if (sq < bestSq) { bestSq = sq; best = q; }
                }
                // The body transform only turns and shifts, so a length measured in body space
                // holds in the world.
                distance = MathF.Sqrt(bestSq);
                return AetherConvert.Apply(xf, best.ToA());
            }
            case EdgeShape edge:
            {
                var q = ClosestOnSegment(AetherConvert.Apply(xf, edge.Vertex1), AetherConvert.Apply(xf, edge.Vertex2), point);
                distance = Vector2.Distance(q, point);
                return q;
            }
            default:
                return point;
        }
    }

    /// <summary>
    /// Relies on a convex polygon with outward normals, normal i belonging to the side that starts
    /// at corner i. Being in front of one side is enough to be outside; on a side counts as inside.
    /// </summary>
    static bool InsidePolygon(PolygonShape polygon, Vector2 local)
    {
        var verts = polygon.Vertices;
        var normals = polygon.Normals;
        for (int i = 0; i < verts.Count; i++)
        {
            var v = verts[i];
            var n = normals[i];
            if (n.X * (local.X - v.X) + n.Y * (local.Y - v.Y) > 0f) return false;
        }
        return true;
    }

    public static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float lengthSq = ab.LengthSquared();
        // A segment of no length would divide by zero below.
        if (lengthSq <= 0f) return a;
        // For a (0,0), b (4,0), p (6,3) the ratio is 24/16 = 1.5, clamped to 1, which gives b.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSq, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Appends a fixture's world outline for drawing; circles need no points.</summary>
    public static ShapePieceKind Outline(Fixture f, in ATransform xf, List<Vector2> points, out Vector2 centre, out float radius)
    {
        centre = default;
        radius = 0f;
        switch (f.Shape)
        {
            case CircleShape circle:
                centre = AetherConvert.Apply(xf, circle.Position);
                radius = circle.Radius;
                return ShapePieceKind.Circle;
            case PolygonShape polygon:
                // Points are added after whatever the list holds, and the first corner is not
                // repeated to close the loop.
                foreach (var v in polygon.Vertices) points.Add(AetherConvert.Apply(xf, v));
                return ShapePieceKind.Polygon;
            default:
                // A shape other than circle, polygon or edge makes this cast throw.
                var edge = (EdgeShape)f.Shape;
                points.Add(AetherConvert.Apply(xf, edge.Vertex1));
                points.Add(AetherConvert.Apply(xf, edge.Vertex2));
                return ShapePieceKind.Edge;
        }
    }
}
