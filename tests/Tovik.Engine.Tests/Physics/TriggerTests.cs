/*
 * Checks when trigger colliders report bodies entering and leaving, and which side hears of it.
 * The tests attach a ContactLog to the trigger, and in most cases to the body too, step the scene,
 * and compare the recorded strings, which join the event and the other object's name. Logs are
 * attached before the steps whose events they should catch. The cases cover body types, a type
 * changed in mid-run, objects killed inside a handler, and triggers switched on or off.
 */
using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Tests.Physics;

public class TriggerTests
{
    // A body placed overlapping a trigger; the library only pairs shapes when one body is dynamic.
    [Theory]
    [InlineData(RigidBodyType.Dynamic, null, true)]
    [InlineData(RigidBodyType.Dynamic, RigidBodyType.Kinematic, true)]
    [InlineData(RigidBodyType.Kinematic, null, false)]
    [InlineData(RigidBodyType.Kinematic, RigidBodyType.Kinematic, false)]
    [InlineData(RigidBodyType.Static, RigidBodyType.Kinematic, false)]
    public void A_trigger_reports_a_body_only_when_one_side_is_dynamic(RigidBodyType mover, RigidBodyType? triggerBody, bool fires)
    {
        using var scene = new PhysicsScene();
        var trigger = new GameObject("trigger");
        // A null type adds no RigidBody at all, so the trigger is then a bare collider.
        if (triggerBody is { } t) trigger.AddComponent<RigidBody>().Type = t;
        var area = trigger.AddComponent<CircleCollider>();
        area.Radius = 2f;
        area.IsTrigger = true;
        var log = trigger.AddComponent<ContactLog>();
        var body = scene.Ball(new Vector2(0f, 0.5f), type: mover, name: "hero");
        // Without gravity the body stays inside the radius of 2, so one enter event and no exit is
        // the full expected log.
        body.GravityScale = 0f;
        var bodyLog = PhysicsScene.Add<ContactLog>(body);

        scene.Steps(5);
        Assert.Equal(fires ? new[] { "TriggerEnter:hero" } : Array.Empty<string>(), log.Events);
        Assert.Equal(fires ? new[] { "TriggerEnter:trigger" } : Array.Empty<string>(), bodyLog.Events);
    }

    [Fact]
    public void A_kinematic_body_in_a_static_trigger_enters_when_it_turns_dynamic()
    {
        using var scene = new PhysicsScene();
        var pit = new GameObject("Pike_Die Down");
        pit.AddComponent<BoxCollider>().IsTrigger = true;
        var pitLog = pit.AddComponent<ContactLog>();
        // Gravity is left on here, because the fall after the switch to Dynamic is what ends the
        // overlap.
        var hero = scene.Ball(new Vector2(0f, 0.2f), type: RigidBodyType.Kinematic, name: "hero");
        var heroLog = PhysicsScene.Add<ContactLog>(hero);

        // The 30 silent steps show that the overlap alone is not enough. The pair already exists
        // when the type changes, so the enter event must come from the change and not from
        // movement into the pit.
        scene.Steps(30);
        Assert.Empty(pitLog.Events);
        Assert.Empty(heroLog.Events);

        hero.Type = RigidBodyType.Dynamic;
        scene.Steps(1);
        Assert.Equal(new[] { "TriggerEnter:hero" }, pitLog.Events);
        Assert.Equal(new[] { "TriggerEnter:Pike_Die Down" }, heroLog.Events);

        // Falling out of the bottom of the pit ends the overlap.
        scene.Seconds(1f);
        Assert.Equal(new[] { "TriggerEnter:hero", "TriggerExit:hero" }, pitLog.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_killed_by_a_handler_hears_nothing_more_but_the_others_do(bool destroy)
    {
        using var scene = new PhysicsScene();
        var triggers = new List<ContactLog>();
        for (int i = 0; i < 2; i++)
        {
            var go = new GameObject("spike" + i);
            // The spikes are centred at x = 0 and 0.2 and the bee at 0.1, so it overlaps both from
            // the start and both enter events fall due together.
            go.Transform.Position = new Vector2(i * 0.2f, 0f);
            go.AddComponent<BoxCollider>().IsTrigger = true;
            triggers.Add(go.AddComponent<ContactLog>());
        }
        var bee = scene.Ball(new Vector2(0.1f, 0f), name: "bee");
        bee.GravityScale = 0f;
        var beeLog = PhysicsScene.Add<ContactLog>(bee);
        // The bee dies at the first spike it meets, in the middle of the dispatch of both.
        beeLog.OnTrigger = (log, _) =>
        {
            if (destroy) log.GameObject.Destroy();
            else log.GameObject.SetActive(false);
        };

        scene.Steps(2);
        // The bee hears one event only: neither the second spike's enter nor an exit reaches it
        // once it is destroyed or inactive.
        Assert.Equal(1, beeLog.Count("Trigger"));
        // Both spikes get a matched enter and exit, including the one whose event the bee no
        // longer heard.
        foreach (var t in triggers) Assert.Equal(new[] { "TriggerEnter:bee", "TriggerExit:bee" }, t.Events);
    }

    [Fact]
    public void Disabling_a_trigger_collider_ends_the_overlap_for_the_other_side_only()
    {
        using var scene = new PhysicsScene();
        var zone = new GameObject("zone");
        var area = zone.AddComponent<CircleCollider>();
        area.IsTrigger = true;
        area.Radius = 1f;
        var zoneLog = zone.AddComponent<ContactLog>();
        var ball = scene.Ball(Vector2.Zero);
        ball.GravityScale = 0f;
        var ballLog = PhysicsScene.Add<ContactLog>(ball);
        scene.Steps(2);

        // Only the collider is disabled; the zone object and its log stay active. The ball gets an
        // exit while the zone's own log stays at its single enter.
        area.Enabled = false;
        scene.Steps(1);
        Assert.Equal(new[] { "TriggerEnter:ball", }, zoneLog.Events);
        Assert.Equal(new[] { "TriggerEnter:zone", "TriggerExit:zone" }, ballLog.Events);

        // Switching the collider back on counts as a new overlap, so the ball, which has not
        // moved, hears a second enter.
        area.Enabled = true;
        scene.Steps(2);
        Assert.Equal(new[] { "TriggerEnter:zone", "TriggerExit:zone", "TriggerEnter:zone" }, ballLog.Events);
    }

    [Fact]
    public void A_trigger_switched_on_around_a_sleeping_body_reports_it()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var hero = scene.Box(new Vector2(0f, 0.25f), name: "hero");
        // The hero must be asleep before the zone exists. RunUntil gives up after 600 steps, and
        // the assert then fails rather than testing an awake body.
        Assert.True(scene.Host.RunUntil(() => !hero.IsAwake, 600));
        var zone = new GameObject("zone");
        // The zone is centred at the origin and the hero rests just above it, so they overlap
        // without anything moving to wake the body.
        zone.AddComponent<CircleCollider>().IsTrigger = true;
        var log = zone.AddComponent<ContactLog>();
        scene.Steps(2);
        Assert.Equal(new[] { "TriggerEnter:hero" }, log.Events);
    }
}
