/*
 * Checks what Objects.Instantiate does with a live object tree: which references are redirected
 * into the copy, which stay shared, and which values are left behind. Build makes a tree with
 * references in both directions, a reference to an outside object, nested data and an asset, and
 * the first two tests copy it and compare the result field by field. The last test does the same
 * for engine components whose settings are in properties. A HeadlessHost is created before any
 * object in each test.
 */
using System.Numerics;
using static Tovik.Engine.Tests.Templates.Fixtures;

namespace Tovik.Engine.Tests.Templates;

public class LiveCopyTests
{
    /// <summary>A bee-like tree: references into itself, to an outside object, nested data and an asset.</summary>
    static (GameObject Original, GameObject Outside, TestLook Look) Build()
    {
        var outside = new GameObject("Outside");
        var outsideHero = outside.AddComponent<TestHero>();
        var look = new TestLook("look_gold");
        var bee = new GameObject("Bee") { Tag = "Bee", Layer = 4 };
        bee.Transform.LocalPosition = new Vector2(1000, 1000);
        bee.Transform.LocalRotation = 15;
        var wing = new GameObject("Wing", bee.Transform);
        wing.Transform.LocalScale = new Vector2(-1, 1);
        var wingHero = wing.AddComponent<TestHero>();
        var hive = bee.AddComponent<TestHive>();
        // With hive.hero below this makes a cycle between parent and child, so copying has to cope
        // with references that point up the tree as well as down.
        wingHero.home = hive;
        // The component is disabled and its object inactive, two separate flags that the copy must
        // both keep.
        wingHero.Enabled = false;
        wing.SetActive(false);
        hive.numberOfEnemies = 6;
        hive.label = "copied";
        hive.target = wing.Transform;
        hive.hero = wingHero;
        hive.door = outside;
        // One entry lies inside the tree and one outside, so a single list needs both treatments:
        // redirect the first, keep the second.
        hive.heroes = new List<TestHero> { wingHero, outsideHero };
        hive.order = new[] { 1, 2 };
        hive.settings = new TestSettings { speed = 3, anchor = wing.Transform };
        // The first wave is the same object as settings, not an equal one. This lets the test see
        // whether sharing survives the copy.
        hive.waves = new[] { hive.settings, new TestSettings { count = 2 } };
        hive.range = new TestRange { min = 1, max = 2 };
        hive.look = look;
        return (bee, outside, look);
    }

    [Fact]
    public void A_copy_points_into_itself_shares_what_is_outside_and_owns_its_lists()
    {
        using var host = new HeadlessHost();
        var (original, outside, look) = Build();
        var holder = new GameObject("Pool");
        var source = original.GetComponent<TestHive>()!;

        var copy = Objects.Instantiate(original, holder.Transform);
        var hive = copy.GetComponent<TestHive>()!;
        var wing = copy.Transform.Find("Wing")!;
        var wingHero = wing.GameObject.GetComponent<TestHero>()!;

        Assert.Same(holder.Transform, copy.Transform.Parent);
        // The name gets no suffix, and the local position is taken over unchanged although the
        // copy has a new parent.
        Assert.Equal(("Bee", "Bee", 4, new Vector2(1000, 1000), 15f), (copy.Name, copy.Tag, copy.Layer, copy.Transform.LocalPosition, copy.Transform.LocalRotation));
        Assert.Equal((false, false, new Vector2(-1, 1)), (wing.GameObject.ActiveSelf, wingHero.Enabled, wing.LocalScale));
        Assert.Equal((6, "copied"), (hive.numberOfEnemies, hive.label));
        Assert.Same(wing, hive.target);
        Assert.Same(wingHero, hive.hero);
        Assert.Same(hive, wingHero.home);
        Assert.Same(outside, hive.door);
        Assert.Same(look, hive.look);
        Assert.Equal(new object[] { wingHero, outside.GetComponent<TestHero>()! }, hive.heroes);
        // Lists, arrays and nested objects must be new instances, or a change to the copy would
        // also change the original.
        Assert.NotSame(source.heroes, hive.heroes);
        Assert.NotSame(source.order, hive.order);
        Assert.Equal(source.order, hive.order);
        Assert.NotSame(source.settings, hive.settings);
        Assert.Same(wing, hive.settings.anchor);
        Assert.Same(hive.settings, hive.waves[0]); // shared within the original, shared within the copy
        Assert.Equal((1f, 2f), (hive.range.min, hive.range.max));
        // Awake of the copy ran after its fields and references were filled. "Wing" is the name of
        // the object the copied hero is on, and the final 0 is Power, which Build does not set.
        Assert.Equal("6 copied Wing 3 0", hive.sawInAwake);
        Assert.Equal(0, wingHero.awakeCount); // its object is inactive
    }

    [Fact]
    public void An_inactive_template_object_copies_asleep_and_wakes_with_its_fields_when_activated()
    {
        using var host = new HeadlessHost();
        var (original, _, _) = Build();
        original.SetActive(false);
        // Changed after the original was built, so the 9 below shows that copying reads the
        // current values.
        original.GetComponent<TestHive>()!.numberOfEnemies = 9;

        var copy = Objects.Instantiate(original);
        var hive = copy.GetComponent<TestHive>()!;
        // The copy takes over the inactive state, so Awake has not run and the text is still
        // empty.
        Assert.Equal("", hive.sawInAwake);
        copy.SetActive(true);
        Assert.Equal("9 copied Wing 3 0", hive.sawInAwake);

        // A copy of a copy is just as complete.
        var again = Objects.Instantiate(copy).GetComponent<TestHive>()!;
        Assert.Same(again.Transform.Find("Wing"), again.target);
        // The first copy is active by now, so this one wakes during Instantiate, without a call to
        // SetActive.
        Assert.Equal("9 copied Wing 3 0", again.sawInAwake);
    }

    [Fact]
    public void A_copy_keeps_the_settings_engine_components_hold_in_properties_but_not_their_motion()
    {
        using var host = new HeadlessHost();
        var hero = new GameObject("Hero");
        var body = hero.AddComponent<Tovik.Engine.Physics.RigidBody>();
        body.Mass = 1.5f;
        hero.AddComponent<Tovik.Engine.Physics.BoxCollider>().Size = new Vector2(1f, 0.9f);
        var ring = new GameObject("Ring", hero.Transform).AddComponent<Tovik.Engine.Physics.CircleCollider>();
        ring.Radius = 1.8f;
        ring.IsTrigger = true;
        var line = hero.AddComponent<Tovik.Engine.Rendering.PolylineRenderer>();
        line.SetPositions(new[] { new Vector2(0, 0), new Vector2(1, 2) });
        host.Step(5);
        // Set after the steps, so the original is certainly moving at the moment it is copied.
        body.Velocity = new Vector2(3f, 0f);

        var copy = Objects.Instantiate(hero);
        Assert.Equal(new Vector2(1f, 0.9f), copy.GetComponent<Tovik.Engine.Physics.BoxCollider>()!.Size);
        Assert.Equal(1.5f, copy.GetComponent<Tovik.Engine.Physics.RigidBody>()!.Mass);
        var copiedRing = copy.Transform.Find("Ring")!.GameObject.GetComponent<Tovik.Engine.Physics.CircleCollider>()!;
        Assert.Equal(1.8f, copiedRing.Radius);
        Assert.True(copiedRing.IsTrigger);
        Assert.Equal(line.Points, copy.GetComponent<Tovik.Engine.Rendering.PolylineRenderer>()!.Points);
        host.Step();
        // Only X is checked, the axis on which the original was given its speed. A copied velocity
        // would still show here after a single step.
        Assert.Equal(0f, copy.GetComponent<Tovik.Engine.Physics.RigidBody>()!.Velocity.X); // motion is not a setting
    }
}
