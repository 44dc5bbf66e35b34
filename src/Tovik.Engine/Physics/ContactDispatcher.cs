using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;

namespace Tovik.Engine.Physics;

/// <summary>
/// Collects touch begins and ends while the world steps (when it may not be changed) and hands
/// them to components afterwards. Touches are counted per collider pair, so a collider made of
/// many pieces begins and ends once. Also sets conveyor speeds on contacts with surface effectors.
/// </summary>
internal sealed class ContactDispatcher
{
    enum Kind : byte { CollisionEnter, CollisionExit, TriggerEnter, TriggerExit }

    struct Pending
    {
        public Kind Kind;
        public Collider A, B;
        public int Points;
        public Vector2 Normal, P0, P1, Relative0, Relative1;
    }

    struct Pair
    {
        public int Touching;
        public bool Trigger;
    }

    const int MaxEventsPerDispatch = 100_000;

    readonly PhysicsWorld physics;
    readonly Dictionary<long, Pair> pairs = new(256);
    readonly List<Pending> pending = new(64);
    readonly Collision collision = new();

    public ContactDispatcher(PhysicsWorld physics) => this.physics = physics;

    public bool IsDispatching { get; private set; }

    static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) return true;
        long key = Key(a, b);
        pairs.TryGetValue(key, out var pair);
        if (pair.Touching++ == 0)
        {
            pair.Trigger = a.BuiltAsTrigger || b.BuiltAsTrigger;
            var e = new Pending { Kind = pair.Trigger ? Kind.TriggerEnter : Kind.CollisionEnter, A = a, B = b };
            if (!pair.Trigger) ReadManifold(contact, ref e);
            pending.Add(e);
        }
        pairs[key] = pair;
        return true;
    }

    public void OnEnd(Contact contact)
    {
        if (contact.FixtureA?.Tag is not Collider a || contact.FixtureB?.Tag is not Collider b) return;
        long key = Key(a, b);
        if (!pairs.TryGetValue(key, out var pair)) return;
        if (--pair.Touching > 0) { pairs[key] = pair; return; }
        pairs.Remove(key);
        var e = new Pending { Kind = pair.Trigger ? Kind.TriggerExit : Kind.CollisionExit, A = a, B = b };
        var bodyA = contact.FixtureA.Body;
        var bodyB = contact.FixtureB.Body;
        if (bodyA != null && bodyB != null) e.Relative0 = bodyB.LinearVelocity.ToN() - bodyA.LinearVelocity.ToN();
        pending.Add(e);
    }

    static void ReadManifold(Contact contact, ref Pending e)
    {
        contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
        e.Normal = normal.ToN();
        e.Points = Math.Min(contact.Manifold.PointCount, 2);
        var bodyA = contact.FixtureA.Body;
        var bodyB = contact.FixtureB.Body;
        if (e.Points > 0)
        {
            e.P0 = points[0].ToN();
            e.Relative0 = (bodyB.GetLinearVelocityFromWorldPoint(points[0]) - bodyA.GetLinearVelocityFromWorldPoint(points[0])).ToN();
        }
        else e.Relative0 = (bodyB.LinearVelocity - bodyA.LinearVelocity).ToN();
        if (e.Points > 1)
        {
            e.P1 = points[1].ToN();
            e.Relative1 = (bodyB.GetLinearVelocityFromWorldPoint(points[1]) - bodyA.GetLinearVelocityFromWorldPoint(points[1])).ToN();
        }
    }

    /// <summary>Runs inside the step for every touching contact: a trigger's contact never pushes; a belt gives its contact a surface speed.</summary>
    public void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) return;
        if (a.BuiltAsTrigger || b.BuiltAsTrigger)
        {
            contact.Enabled = false;
            return;
        }
        if (!a.UsedByEffector && !b.UsedByEffector) return;
        contact.TangentSpeed = BeltSpeed(a, b) + BeltSpeed(b, a);
    }

    // The library drives the contact's tangent (n.y, −n.x), n from A to B, at TangentSpeed for B
    // relative to A. Taking the belt's outward normal that is the same for either order, so a
    // positive speed always runs clockwise round the belt: to the right along its top.
    static float BeltSpeed(Collider belt, Collider other)
    {
        if (!belt.UsedByEffector || belt.Surface is not { } effector || !effector.IsActiveAndEnabled) return 0f;
        if (!Layers.Contains(effector.ColliderMask, other.GameObject.Layer)) return 0f;
        return effector.Speed;
    }

    /// <summary>After a step: every pending event goes to the live components of both sides, in the order they happened.</summary>
    public void Dispatch()
    {
        if (pending.Count == 0) return;
        IsDispatching = true;
        try
        {
            // Handlers may end further touches (by deactivating objects); those are delivered in this same pass.
            for (int i = 0; i < pending.Count && i < MaxEventsPerDispatch; i++)
            {
                var e = pending[i];
                Deliver(e, e.A, e.B, first: true);
                Deliver(e, e.B, e.A, first: false);
            }
        }
        finally
        {
            pending.Clear();
            IsDispatching = false;
        }
    }

    void Deliver(in Pending e, Collider self, Collider other, bool first)
    {
        if (!IsLive(self)) return;
        if (e.Kind is Kind.CollisionEnter or Kind.CollisionExit)
        {
            // Seen from A the normal points A→B; each side gets it pointing from the other toward itself.
            float sign = first ? -1f : 1f;
            var c0 = new ContactPoint(e.P0, e.Normal * sign, e.Relative0 * -sign);
            var c1 = new ContactPoint(e.P1, e.Normal * sign, e.Relative1 * -sign);
            collision.Set(self, other, e.Relative0 * -sign, e.Kind == Kind.CollisionEnter ? e.Points : 0, c0, c1);
        }
        var go = self.GameObject;
        Send(go, e.Kind, self, other);
        var bodyObject = self.Attached?.GameObject;
        if (bodyObject != null && bodyObject != go && IsLive(bodyObject)) Send(bodyObject, e.Kind, self, other);
    }

    static bool IsLive(Collider c) => !c.IsDestroyed && c.Enabled && c.Registered && IsLive(c.GameObject);

    static bool IsLive(GameObject go) => go.ActiveInHierarchy && !go.IsDestroyRequested;

    void Send(GameObject go, Kind kind, Collider self, Collider other)
    {
        var components = go.Components;
        int count = components.Count;
        for (int k = 0; k < count && k < components.Count; k++)
        {
            if (!IsLive(go) || !IsLive(self)) return;
            var component = components[k];
            if (!component.Enabled || component.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case Kind.CollisionEnter when component is ICollisionEnterHandler h: h.OnCollisionEnter(collision); break;
                    case Kind.CollisionExit when component is ICollisionExitHandler h: h.OnCollisionExit(collision); break;
                    case Kind.TriggerEnter when component is ITriggerEnterHandler h: h.OnTriggerEnter(other); break;
                    case Kind.TriggerExit when component is ITriggerExitHandler h: h.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex) when (!physics.World.RethrowExceptions)
            {
                physics.World.ReportException(ex, $"{component} {kind}");
            }
        }
    }
}
