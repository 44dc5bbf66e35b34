/*
 * Checks how a rig settles each part's sprite and colour from layers: the part's own look, the
 * default skin, the chosen skin, and animation keys over them. The tests share Data, where the
 * default skin changes the tail, skin_1 sets nothing and skin_2 changes the head sprite and body
 * colour, so the winning layer can be told from a sprite or colour. TestRig supplies the dog and
 * reads back what its parts show.
 */
using Tovik.Engine.Animation;
using Tovik.Engine.Rendering;

namespace Tovik.Engine.Tests.Animation;

public class RigSkinTests
{
    static readonly Sprite StripedTail = TestRig.Art("striped tail"), RobotHead = TestRig.Art("robot head"), Blink = TestRig.Art("blink");
    static readonly Color Gold = Color.FromHex("#FFC107");

    static RigData Data() => new RigData()
        .Skin(RigData.DefaultSkinName, s => s.Sprite("tail", StripedTail))
        .Skin("skin_1", _ => { })
        .Skin("skin_2", s => s.Sprite("head", RobotHead).Color("body", Gold))
        // Blinks: the eye closes at 0.5 s and opens again (the skin's eye) at 0.6 s.
        .Animation("idle", 1f, a => a
            .Part("eye", p => p.Swap(0.5f, Blink).Swap(0.6f, null))
            .Part("body", p => p.Tint(0f, Color.White).Tint(0.5f, new Color(1f, 1f, 1f, 0.5f)).Tint(1f, Color.White)));

    [Theory]
    [InlineData(null, "head", "striped tail", "#FFFFFFFF")]
    [InlineData("skin_1", "head", "striped tail", "#FFFFFFFF")]
    [InlineData("skin_2", "robot head", "striped tail", "#FFC107FF")]
    public void A_skin_swaps_what_it_sets_and_leaves_the_rest_to_the_default_skin_and_the_parts(
        string? skin, string head, string tail, string body)
    {
        using var host = new HeadlessHost();
        var dog = new TestRig(Data());
        Assert.True(dog.Rig.SetSkin("skin_2")); // a different skin first: switching must undo it
        // Null drops the chosen skin and leaves the default one in force: the tail stays striped
        // while the head and body return to their own look.
        Assert.True(dog.Rig.SetSkin(skin));
        Assert.Equal((head, tail, "eye"), (TestRig.SpriteOf(dog.Head)!.Name, TestRig.SpriteOf(dog.Tail)!.Name, TestRig.SpriteOf(dog.Eye)!.Name));
        Assert.Equal(body, TestRig.ColorOf(dog.Body).ToHex());
        Assert.Equal(skin, dog.Rig.SkinName);

        Assert.False(dog.Rig.SetSkin("skin_9"));
        Assert.True(host.World.HasLogged("Rig 'dog' has no skin 'skin_9'"));
        Assert.Equal(skin, dog.Rig.SkinName);
    }

    [Fact]
    public void Animation_keys_play_over_the_skin_and_a_cleared_sprite_key_shows_the_skin_again()
    {
        using var host = new HeadlessHost();
        var dog = new TestRig(Data(), "skin_2");
        dog.Rig.SetAnimation(0, "idle", true);
        // 30 frames reach 0.5 s, where the blink key and the half-alpha tint both fall; six more
        // reach 0.6 s, where the null key gives the eye back.
        host.Step(30);
        Assert.Same(Blink, TestRig.SpriteOf(dog.Eye));
        Assert.Equal(Gold.WithAlpha(0.5f), TestRig.ColorOf(dog.Body)); // the tint multiplies the skin's colour
        host.Step(6);
        Assert.Same(TestRig.EyeSprite, TestRig.SpriteOf(dog.Eye));
    }

    [Fact]
    public void Initialize_with_overwrite_shows_the_new_initial_skin_at_once_and_keeps_the_tracks_playing()
    {
        using var host = new HeadlessHost();
        var dog = new TestRig(Data(), "skin_1");
        // Held so that the test can show that re-initialising keeps this very entry on the track
        // instead of starting a new one.
        var idle = dog.Rig.SetAnimation(0, "idle", true)!;
        host.Step(15);
        dog.Head.LocalPosition = new(5f, 5f); // moved by hand: re-initialising puts it back

        // The hero's re-skin: new initial skin, apply it, re-initialise.
        dog.Rig.InitialSkinName = "skin_2";
        dog.Rig.SetSkin("skin_2");
        dog.Rig.Initialize(overwrite: true);

        Assert.Same(RobotHead, TestRig.SpriteOf(dog.Head)); // no frame needed
        Assert.Equal(new System.Numerics.Vector2(0.8f, 0.5f), dog.Head.LocalPosition);
        // Only red is compared: the idle tint is between two keys, so the alpha is on the move,
        // while its white leaves the gold's red unchanged.
        Assert.Equal(Gold.R, TestRig.ColorOf(dog.Body).R);
        Assert.Same(idle, dog.Rig.GetCurrent(0));
        // 15 frames before re-initialising and 15 after make 0.5 s, so the blink shows here only
        // if the track time carried on.
        host.Step(15);
        Assert.Same(Blink, TestRig.SpriteOf(dog.Eye));

        // Without overwrite an initialised rig is left as it is.
        dog.Rig.InitialSkinName = "skin_1";
        dog.Rig.Initialize(overwrite: false);
        // skin_1 sets no head sprite, so a rebuild would have brought back the plain head.
        Assert.Same(RobotHead, TestRig.SpriteOf(dog.Head));
    }

    [Fact]
    public void A_rig_built_with_a_start_animation_and_initial_skin_shows_both_before_its_first_frame()
    {
        using var host = new HeadlessHost();
        var dog = new TestRig(Data(), "skin_2");
        // Set after the constructor and still in time, because the rig is not built until
        // something first uses it.
        dog.Rig.StartAnimation = "idle";
        Assert.Equal(4, dog.Rig.PartCount); // first use builds it
        Assert.Equal("idle", dog.Rig.GetCurrent(0)?.Name);
        Assert.True(dog.Rig.GetCurrent(0)!.Loop);
        Assert.Same(RobotHead, TestRig.SpriteOf(dog.Head));
    }
}
