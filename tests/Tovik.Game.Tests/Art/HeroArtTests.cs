/*
 * Covers the hero piece: its look lists, faces, animations and skins. The Hero helper builds a new
 * scene for each test and returns the hero, its visual component and the rig that component holds.
 * The tests play a look, an animation or a skin, and read sprite names or part transforms back
 * from the hierarchy.
 */
using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Rendering;
using Tovik.Game.Actors;
using Tovik.Game.Progress;
using Tovik.Game.Session;

namespace Tovik.Game.Tests.Art;

public class HeroArtTests
{
    /// <summary>
    /// The caller owns the returned scene and must dispose it, which the tests do through the using
    /// on _s.
    /// </summary>
    static (ArtScene Scene, GameObject Hero, MainCharacterVisual Visual, RigAnimation Rig) Hero()
    {
        var scene = new ArtScene();
        var hero = scene.Piece("Hero");
        var visual = hero.GetComponent<MainCharacterVisual>()!;
        return (scene, hero, visual, visual.mainSkelete!);
    }

    [Fact]
    public void Every_look_list_offers_at_least_two_animations_of_the_hero_rig()
    {
        var (scene, _, visual, rig) = Hero();
        using var _s = scene;
        var lists = new[] { visual.startAnims, visual.scareAnims, visual.winAnims, visual.beeHitAnims, visual.beeHurted, visual.deathAnims };
        foreach (var list in lists)
        {
            // Each look picks one of its list at random, so one name would make it always the same.
            Assert.True(list.Distinct().Count() >= 2, string.Join(", ", list));
            foreach (var name in list) Assert.NotNull(rig.Data!.FindAnimation(name));
        }
    }

    [Theory]
    [InlineData("IdleAnim", "hero_face")]
    [InlineData("ScareAnim", "hero_face_scared")]
    [InlineData("WinAnim", "hero_face_win")]
    [InlineData("BeeKickAnim", "hero_face_hurt")]
    [InlineData("BeeHurted", "hero_face_hurt")]
    [InlineData("DeadBee", "hero_face_dead")]
    public void A_look_keeps_its_face_while_its_animation_plays(string look, string face)
    {
        var (scene, _, visual, _) = Hero();
        using var _s = scene;
        // The look is found by name among the public methods, so renaming one, or making it
        // private, fails here at run time and not at compile time.
        typeof(MainCharacterVisual).GetMethod(look)!.Invoke(visual, null);
        // Eight samples 15 steps apart follow the look for 120 steps, so a face that changes back
        // midway is caught.
        for (int i = 0; i < 8; i++)
        {
            scene.Host.Step(15);
            Assert.Equal(face, visual.mainSpr!.Sprite?.Name);
        }
        Assert.Empty(scene.Problems());
    }

    [Fact]
    public void No_hero_animation_keys_a_part_the_hero_lacks_or_the_face()
    {
        var (scene, hero, _, rig) = Hero();
        using var _s = scene;
        var face = hero.Transform.Find("Visual/Root/Head/Face")!;
        // The transform before any animation is the reference. The animations run in turn on the
        // same rig, so a track that moved the face would break the comparison after its 20 steps.
        var start = (face.LocalPosition, face.LocalRotation, face.LocalScale);
        foreach (var name in rig.Data!.AnimationNames.ToList())
        {
            rig.SetAnimation(0, name, true);
            scene.Host.Step(20);
            Assert.Equal(start, (face.LocalPosition, face.LocalRotation, face.LocalScale));
        }
        Assert.Empty(scene.Problems());
    }

    [Fact]
    public void The_three_skins_dress_the_hero_differently()
    {
        var (scene, hero, _, rig) = Hero();
        using var _s = scene;
        string[] parts = ["Visual/Root/Body", "Visual/Root/Head", "Visual/Root/Head/EarR", "Visual/Root/Tail", "Visual/Root/PawR"];
        var looks = new List<string>();
        foreach (var skin in new[] { "skin_1", "skin_2", "skin_3" })
        {
            Assert.True(rig.SetSkin(skin));
            scene.Host.Step();
            var sprites = parts.Select(p => hero.Transform.Find(p)!.GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Name);
            // Names are joined in the order of parts, so that splitting on the bar below gives
            // index p the same part in each look.
            looks.Add(string.Join("|", sprites));
        }
        Assert.Equal(3, looks.Distinct().Count());
        // Every part changes, not just one of them.
        for (int p = 0; p < parts.Length; p++)
            Assert.Equal(3, looks.Select(l => l.Split('|')[p]).Distinct().Count());
    }

    [Fact]
    public void A_skin_change_from_the_shop_reaches_a_hero_on_screen()
    {
        var (scene, hero, _, rig) = Hero();
        using var _s = scene;
        var body = hero.Transform.Find("Visual/Root/Body")!.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal("hero_body", body.Sprite!.Name);
        SLSystem.SetSkin("skin_3");
        GameManager.RaiseChangeSkin();
        // No step is run after the event, so the new skin must reach both the rig and the sprite
        // while the event is being raised.
        Assert.Equal("skin_3", rig.SkinName);
        Assert.Equal("hero_body_skin_3", body.Sprite!.Name);
    }
}
