/*
 * Tests how objects are looked up and how long they live: the Singleton instance, scene changes
 * and component searches through the hierarchy. Each test makes its own headless host, whose world
 * holds the objects, and ends of life are observed after a Step because destruction waits for the
 * end of a frame.
 */
using Tovik.Engine;

namespace Tovik.Engine.Tests.Core;

public class SceneAndSingletonTests
{
    sealed class Director : Singleton<Director> { public string Label = ""; }

    [Fact]
    public void Instance_finds_the_first_active_object_and_looks_again_after_it_is_destroyed()
    {
        using var host = new HeadlessHost();
        Assert.Null(Director.Instance);

        // Created first but inactive, so a lookup by creation order alone would wrongly return
        // this one.
        var inactive = new GameObject("inactive");
        inactive.SetActive(false);
        inactive.AddComponent<Director>().Label = "inactive";
        var first = new GameObject("first").AddComponent<Director>();
        first.Label = "first";
        var second = new GameObject("second").AddComponent<Director>();
        second.Label = "second";

        Assert.Same(first, Director.Instance);
        first.GameObject.Destroy();
        // Destruction completes at the end of this frame; the next read of Instance must then
        // search again instead of returning the dead object.
        host.Step();
        Assert.Same(second, Director.Instance); // a second object is neither rejected nor destroyed
    }

    [Fact]
    public void Instances_never_leak_from_one_world_into_the_next()
    {
        Director fromFirstWorld;
        // The component is never destroyed by hand, so the null check below depends on the lookup
        // being tied to the current world.
        using (new HeadlessHost())
            fromFirstWorld = new GameObject("d").AddComponent<Director>();
        using var host = new HeadlessHost();
        Assert.Null(Director.Instance);
        var fresh = new GameObject("d").AddComponent<Director>();
        Assert.Same(fresh, Director.Instance);
        Assert.NotSame(fromFirstWorld, fresh);
    }

    [Fact]
    public void Loading_a_scene_replaces_the_old_objects_and_keeps_persistent_ones()
    {
        using var host = new HeadlessHost();
        var scenes = host.World.Scenes;
        scenes.Register(0, "Loading", _ => new GameObject("loading bar"));
        scenes.Register(1, "Game", _ => new GameObject("level root"));
        scenes.LoadSceneNow(0);
        var sound = new GameObject("sound");
        sound.DontDestroyOnLoad();
        var bar = host.World.FindByName("loading bar")!;

        var op = scenes.LoadSceneAsync(1);
        // With activation not yet allowed, progress holds at 0.9 and the old scene stays, however
        // many frames pass.
        host.Step(3);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.NotNull(host.World.FindByName("loading bar")); // activation is held back

        op.AllowSceneActivation = true;
        // The swap happens in this step: objects of the old scene are destroyed, while the one
        // marked DontDestroyOnLoad survives.
        host.Step();
        Assert.True(op.IsDone);
        Assert.True(bar.IsDestroyed);
        Assert.NotNull(host.World.FindByName("level root"));
        Assert.False(sound.IsDestroyed);
        Assert.Equal(1, scenes.ActiveScene.Index);
    }

    [Fact]
    public void Components_are_found_on_the_object_its_children_and_its_parents()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var mid = new GameObject("mid", root.Transform);
        var leaf = new GameObject("leaf", mid.Transform);
        var top = root.AddComponent<Director>();
        var low = leaf.AddComponent<Director>();

        Assert.Same(low, leaf.GetComponentInParent<Director>()); // nearest first, itself included
        Assert.Same(top, mid.GetComponentInParent<Director>());
        Assert.Same(top, root.GetComponentInChildren<Director>());
        Assert.Equal(new[] { top, low }, root.GetComponentsInChildren<Director>());
        // Switching off mid also makes leaf inactive in the hierarchy, so the default search
        // leaves out low.
        mid.SetActive(false);
        Assert.Equal(new[] { top }, root.GetComponentsInChildren<Director>());
        Assert.Equal(new[] { top, low }, root.GetComponentsInChildren<Director>(includeInactive: true));
        // The path starts below root and is still resolved although mid is inactive.
        Assert.Same(leaf.Transform, root.Transform.Find("mid/leaf"));
    }
}
