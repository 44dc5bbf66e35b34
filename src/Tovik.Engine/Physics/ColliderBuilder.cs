/*
 * Build picks the body a collider lives on, refreshes its local pieces if they are dirty, maps
 * them into that body's space, then either edits the existing fixtures or replaces them, and
 * finishes with layer and mass. Apart from a scratch list, the state is held in the Collider's own
 * internal fields, such as Host, OwnsHost, Attached and Fixtures. PlacementChanged compares the
 * transform with the scale and version sum that the last Build stored, so it only has meaning
 * after one. PushOwnHost moves a body-less collider without rebuilding it, and Clear undoes Build
 * and leaves the collider marked for another.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Vector2 = System.Numerics.Vector2;

namespace Tovik.Engine.Physics;

/// <summary>
/// Turns a collider's pieces into physics fixtures on its body (or on a static body of its own),
/// in the body's space with the transform's scale applied, and keeps them in step with the
/// collider's layer, material and placement.
/// </summary>
internal static class ColliderBuilder
{
    // Corners closer than this (in world units) are welded; the library needs distinct corners.
    const float Weld = 0.005f;

    /// <summary>
    /// One list per thread, created on first use in CreateFixtures, because an initializer on a
    /// ThreadStatic field would run for one thread only.
    /// </summary>
    [ThreadStatic] static List<Vector2>? scratch;

    public static void Build(PhysicsWorld physics, Collider c)
    {
        // Cleared before the finite check, so a refused collider is not tried again until
        // something marks it again.
        c.NeedsBuild = false;
        c.BuildCount++;
        if (!IsFinite(c.Transform.LocalToWorld))
        {
            // Keep what was built before rather than hand the library NaN or infinite corners.
            Refuse(c);
            return;
        }
        c.RefusedPlacement = false;
        var rb = PhysicsWorld.FindAttachedBody(c);
        Transform hostTransform;
        if (rb != null)
        {
            DropOwnHost(physics, c);
            var body = rb.Body;
            // Fixtures on a different body must go before Host is switched; on the same body they
            // stay, so that TryUpdateInPlace can reuse them.
            if (c.Host != body) RemoveFixtures(c);
            c.Host = body;
            hostTransform = rb.Transform;
        }
        else
        {
            // A static body that is no longer in a world cannot be reused, so it is replaced just
            // like a missing one.
            if (!c.OwnsHost || c.Host?.World == null)
            {
                RemoveFixtures(c);
                c.Host = physics.CreateBody(c.Transform.Position, c.Transform.Rotation, ABodyType.Static);
                c.Host.Tag = c;
                c.OwnsHost = true;
                physics.ApplySweepPolicy(c.Host, null);
            }
            hostTransform = c.Transform;
            // A reused static body may lag behind the transform, and the matrix below assumes that
            // the host stands at the transform's pose.
            PushOwnHost(c);
        }
        c.Attached = rb;

        // Read before the flag is cleared below. A rebuild without a shape change, such as a new
        // trigger flag or scale, skips the in-place path and recreates the fixtures.
        bool shapeOnly = c.LocalDirty;
        if (c.LocalDirty)
        {
            c.Local.Clear();
            c.BuildShape(c.Local);
            c.LocalDirty = false;
        }

        // Row-vector order: collider space to world, then world to host. With an unrotated host at
        // (10, 0) and an unscaled child at (12, 0), local point (1, 0) becomes world (13, 0) and
        // host (3, 0). The host matrix has no scale, so the whole world scale remains in the
        // result.
        var toHost = c.Transform.LocalToWorld * Inverse(PoseMatrix(hostTransform));
        if (!(shapeOnly && TryUpdateInPlace(c, toHost)))
        {
            RemoveFixtures(c);
            CreateFixtures(physics, c, toHost);
        }

        c.BuiltScale = c.Transform.LossyScale;
        c.BuiltChain = ChainVersion(c.Transform, hostTransform);
        c.Surface = c.GameObject.GetComponent<SurfaceEffector>();
        ApplyLayer(physics, c);
        // Runs last because the body's mass can depend on the fixtures just built.
        rb?.ApplyMass();
    }

    /// <summary>True when the collider's scale or its place under its body changed since it was built.</summary>
    public static bool PlacementChanged(Collider c)
    {
        if (c.Host == null) return false;
        var t = c.Transform;
        if (t.LossyScale != c.BuiltScale) return true;
        // Without a body the host is the collider's own transform, so the version sum is 0 on both
        // sides and only scale can trigger a rebuild; movement is left to PushOwnHost.
        var hostTransform = c.Attached?.Transform ?? t;
        return ChainVersion(t, hostTransform) != c.BuiltChain;
    }

    /// <summary>Moves a collider's own static body to its transform's pose when code moved it.</summary>
    public static void PushOwnHost(Collider c)
    {
        var host = c.Host;
        if (host == null) return;
        var t = c.Transform;
        var p = t.Position;
        float r = t.Rotation;
        // The body's actual position is compared too, so a body that is no longer where it was
        // last put is set again even if the transform stood still.
        if (p == c.SyncedPosition && r == c.SyncedRotation && host.Position.ToN() == p) return;
        if (!RigidBody.IsFinitePose(p, r))
        {
            Refuse(c);
            return;
        }
        host.SetTransform(p.ToA(), r * Mathf.Deg2Rad);
        c.RefusedPlacement = false;
        c.SyncedPosition = p;
        c.SyncedRotation = r;
    }

    static bool IsFinite(System.Numerics.Matrix3x2 m) =>
        float.IsFinite(m.M11) && float.IsFinite(m.M12) && float.IsFinite(m.M21) && float.IsFinite(m.M22) && float.IsFinite(m.M31) && float.IsFinite(m.M32);

    static void Refuse(Collider c)
    {
        // Logs once per bad spell: the flag stays set until Build or PushOwnHost accepts a
        // placement again.
        if (c.RefusedPlacement) return;
        c.RefusedPlacement = true;
        Log.Error($"{c}: its transform is not a finite pose or scale; the shape stays where it was");
    }

    /// <summary>Removes the collider's fixtures and its own static body (on disable or destroy).</summary>
    public static void Clear(Collider c)
    {
        RemoveFixtures(c);
        // Only a body made for this collider is removed from the world; a RigidBody's body stays
        // and just has its mass reapplied below, after the fixtures are gone.
        if (c.OwnsHost && c.Host?.World is { } w) w.Remove(c.Host);
        c.OwnsHost = false;
        c.Host = null;
        c.NeedsBuild = true;
        c.Attached?.ApplyMass();
    }

    public static void ApplyLayer(PhysicsWorld physics, Collider c)
    {
        // Masking keeps the shift within 0 to 31; layer 3 gives category bit 8. BuiltLayer keeps
        // the unmasked value.
        int layer = c.GameObject.Layer & 31;
        c.BuiltLayer = c.GameObject.Layer;
        var category = (Category)(1 << layer);
        var mask = (Category)physics.LayerMask(layer);
        foreach (var f in c.Fixtures)
        {
            if (f.Body == null) continue;
            f.CollisionCategories = category;
            f.CollidesWith = mask;
        }
    }

    public static void ApplyMaterial(Collider c)
    {
        // The collider's own material wins, then its body's, then the default.
        var m = c.Material ?? c.Attached?.Material ?? PhysicsMaterial.Default;
        foreach (var f in c.Fixtures)
        {
            f.Friction = m.Friction;
            f.Restitution = m.Bounciness;
        }
        // Touches under way mixed the old values when they began.
        for (var edge = c.Host?.ContactList; edge != null; edge = edge.Next)
        {
            // The list holds contacts of the whole body, so those of sibling colliders are passed
            // over.
            if (edge.Contact.FixtureA.Tag != c && edge.Contact.FixtureB.Tag != c) continue;
            edge.Contact.ResetFriction();
            edge.Contact.ResetRestitution();
        }
    }

    static void DropOwnHost(PhysicsWorld physics, Collider c)
    {
        if (!c.OwnsHost) return;
        RemoveFixtures(c);
        if (c.Host?.World != null) physics.Aether.Remove(c.Host);
        c.Host = null;
        c.OwnsHost = false;
    }

    static void RemoveFixtures(Collider c)
    {
        // Fixtures whose body has left the world are only forgotten, not removed from it.
        foreach (var f in c.Fixtures)
            if (f.Body is { World: not null } body) body.Remove(f);
        c.Fixtures.Clear();
    }

    static void CreateFixtures(PhysicsWorld physics, Collider c, Matrix3x2 toHost)
    {
        var host = c.Host!;
        var local = c.Local;
        var corners = scratch ??= new List<Vector2>();
        // The matrix rows are the images of the unit axes. A circle cannot become an ellipse, so
        // the longer one scales it: radius 0.5 under scale (2, 3) becomes 1.5.
        float circleScale = MathF.Max(new Vector2(toHost.M11, toHost.M12).Length(), new Vector2(toHost.M21, toHost.M22).Length());
        bool mirrored = toHost.GetDeterminant() < 0;
        foreach (var piece in local.Pieces)
        {
            Shape? shape = null;
            switch (piece.Kind)
            {
                case ShapePieceKind.Circle:
                    shape = new CircleShape(piece.Radius * circleScale, c.Density) { Position = Vector2.Transform(piece.Centre, toHost).ToA() };
                    break;
                case ShapePieceKind.Polygon:
                    shape = MakePolygon(local, piece, toHost, mirrored, c.Density, corners);
                    break;
                case ShapePieceKind.Edge:
                    shape = MakeEdge(local, piece, toHost);
                    break;
            }
            // A skipped piece leaves fewer fixtures than pieces, which makes TryUpdateInPlace
            // decline later, since it pairs them by index.
            if (shape == null) continue;
            var f = host.CreateFixture(shape);
            // ContactDispatcher and the effectors find the collider through this tag.
            f.Tag = c;
            c.Fixtures.Add(f);
        }
        c.BuiltAsTrigger = c.IsTrigger;
        ApplyMaterial(c);
        WakeNeighbours(physics, c);
    }

    // Sleeping bodies are not tested against new shapes; a trigger switched on around one must still see it.
    static void WakeNeighbours(PhysicsWorld physics, Collider c)
    {
        foreach (var f in c.Fixtures)
        {
            // A fixture without broad-phase proxies has no box to query.
            if (f.ProxyCount == 0) continue;
            f.GetAABB(out var box, 0);
            physics.Aether.QueryAABB(other =>
            {
                if (other.Body != f.Body) other.Body.Awake = true;
                return true;
            }, ref box);
        }
    }

    static PolygonShape? MakePolygon(ShapeBuffer local, ShapePiece piece, Matrix3x2 toHost, bool mirrored, float density, List<Vector2> corners)
    {
        corners.Clear();
        for (int i = 0; i < piece.Count; i++)
        {
            // Mirroring, such as scale (-1, 1), reverses the winding, so the corners are read
            // backwards (3, 2, 1, 0 for four) to keep the area positive for the check below.
            int k = mirrored ? piece.Count - 1 - i : i;
            corners.Add(Vector2.Transform(local.Points[piece.First + k], toHost));
        }
        var cleaned = new List<Vector2>(corners.Count);
        // Welding comes after the transform, so a shape scaled very small can lose corners here.
        PolygonMath.Clean(CollectionsMarshal.AsSpan(corners), cleaned, Weld);
        var span = CollectionsMarshal.AsSpan(cleaned);
        // The area is signed, so this drops clockwise outlines as well as slivers; null means the
        // piece gets no fixture.
        if (span.Length < 3 || span.Length > PolygonCollider.MaxPieceVertices || PolygonMath.SignedArea(span) < 1e-6) return null;
        var vertices = new Vertices(span.Length);
        foreach (var v in span) vertices.Add(v.ToA());
        return new PolygonShape(vertices, density);
    }

    static EdgeShape? MakeEdge(ShapeBuffer local, ShapePiece piece, Matrix3x2 toHost)
    {
        var a = Vector2.Transform(local.Points[piece.First], toHost);
        var b = Vector2.Transform(local.Points[piece.First + 1], toHost);
        // Compares squared lengths: edges shorter than 0.00001 units get no fixture.
        if (Vector2.DistanceSquared(a, b) < 1e-10f) return null;
        var edge = new EdgeShape(a.ToA(), b.ToA());
        SetGhosts(edge, local, piece, toHost);
        return edge;
    }

    static void SetGhosts(EdgeShape edge, ShapeBuffer local, ShapePiece piece, Matrix3x2 toHost)
    {
        // Neighbouring corners let the library smooth contacts where edges join. Their slots are
        // fixed, two and three after First, even when only one neighbour exists.
        edge.HasVertex0 = piece.HasBefore;
        edge.HasVertex3 = piece.HasAfter;
        if (piece.HasBefore) edge.Vertex0 = Vector2.Transform(local.Points[piece.First + 2], toHost).ToA();
        if (piece.HasAfter) edge.Vertex3 = Vector2.Transform(local.Points[piece.First + 3], toHost).ToA();
    }

    // A circle or edge collider whose numbers changed keeps its fixtures, so contacts with it carry
    // on instead of ending and beginning again (a beam that follows its target every frame).
    static bool TryUpdateInPlace(Collider c, Matrix3x2 toHost)
    {
        var pieces = c.Local.Pieces;
        // This first pass changes nothing, so declining at any piece leaves the fixtures intact
        // for the full rebuild. Polygons always decline.
        if (c.Fixtures.Count == 0 || c.Fixtures.Count != pieces.Count) return false;
        for (int i = 0; i < pieces.Count; i++)
        {
            var f = c.Fixtures[i];
            if (f.Body != c.Host || c.BuiltAsTrigger != c.IsTrigger) return false;
            bool fits = pieces[i].Kind switch
            {
                ShapePieceKind.Circle => f.Shape is CircleShape && f.Shape.Density == c.Density,
                ShapePieceKind.Edge => f.Shape is EdgeShape,
                _ => false,
            };
            if (!fits) return false;
        }
        float circleScale = MathF.Max(new Vector2(toHost.M11, toHost.M12).Length(), new Vector2(toHost.M21, toHost.M22).Length());
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (c.Fixtures[i].Shape is CircleShape circle)
            {
                circle.Radius = piece.Radius * circleScale;
                circle.Position = Vector2.Transform(piece.Centre, toHost).ToA();
            }
            else if (c.Fixtures[i].Shape is EdgeShape edge)
            {
                var a = Vector2.Transform(c.Local.Points[piece.First], toHost);
                var b = Vector2.Transform(c.Local.Points[piece.First + 1], toHost);
                edge.Set(a.ToA(), b.ToA());
                SetGhosts(edge, c.Local, piece, toHost);
            }
        }
        var host = c.Host!;
        // Re-placing the body at its own pose refreshes the broad-phase boxes of its fixtures.
        var position = host.Position;
        host.SetTransformIgnoreContacts(ref position, host.Rotation);
        // A new radius or centre changes the mass and its centre; Build then applies the
        // RigidBody's own mass settings on top.
        if (host.BodyType == ABodyType.Dynamic) host.ResetMassData();
        // A sleeping neighbour would never notice the shape moved away from it.
        for (var edge = host.ContactList; edge != null; edge = edge.Next)
            if (edge.Contact.FixtureA.Tag == c || edge.Contact.FixtureB.Tag == c) edge.Other.Awake = true;
        return true;
    }

    static Matrix3x2 PoseMatrix(Transform t) =>
        Matrix3x2.CreateRotation(t.Rotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(t.Position);

    static Matrix3x2 Inverse(Matrix3x2 m) => Matrix3x2.Invert(m, out var inverse) ? inverse : Matrix3x2.Identity;

    /// <summary>Sum of the versions of the transforms from t up to, not including, the host's: any local change below the body shows.</summary>
    static int ChainVersion(Transform t, Transform host)
    {
        // The host's version is left out, so moving the body itself does not force a rebuild.
        // Versions 4 on the collider and 7 on a parent below the host give 11.
        int sum = 0;
        for (var x = t; x != null && x != host; x = x.Parent) sum += x.Version;
        return sum;
    }
}
