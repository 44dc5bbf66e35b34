/*
 * Checks the hero's skins in two ways. The theory builds the hero in an art scene, puts one skin
 * on, plays through the rig's animations and compares the sprite names on the parts with those the
 * skin's coat calls for. The fact needs no scene: it reads the coat table alone and checks that
 * looks differ and accessories are spread well. Both rest on HeroCoats.All, which must hold
 * exactly one coat per rig skin for the lookup to succeed.
 */
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Game.Actors;
using Tovik.Game.Art;
using Tovik.Game.Tests.Art;

namespace Tovik.Game.Tests.Skins;

/// <summary>Every skin dresses every part of the hero in every animation, and what it wears rides on its bone.</summary>
public class SkinArtTests
{
    /// <summary>
    /// Left and right parts share a kind, so both legs, paws or ears are expected to show the same
    /// picture name.
    /// </summary>
    static readonly (string Part, string Kind)[] CoatParts =
    [
        (HeroRig.Body, HeroSprites.Body), (HeroRig.Head, HeroSprites.Head), (HeroRig.Tail, HeroSprites.Tail),
        (HeroRig.LegL, HeroSprites.Leg), (HeroRig.LegR, HeroSprites.Leg), (HeroRig.PawL, HeroSprites.Paw), (HeroRig.PawR, HeroSprites.Paw),
        (HeroRig.EarL, HeroSprites.Ear), (HeroRig.EarR, HeroSprites.Ear),
    ];

    // The bone each worn part hangs from, and where on it.
    static readonly (string Part, string Bone)[] Worn = [(HeroRig.Hat, HeroRig.Head), (HeroRig.Glasses, HeroRig.Head), (HeroRig.Neck, HeroRig.Root), (HeroRig.Cape, HeroRig.Root)];

    public static TheoryData<string> Skins() => new(HeroRig.Skins);

    [Theory]
    [MemberData(nameof(Skins))]
    public void A_skin_shows_its_own_picture_on_every_part_through_every_animation(string skin)
    {
        using var scene = new ArtScene();
        var hero = scene.Piece("Hero");
        var rig = hero.GetComponent<MainCharacterVisual>()!.mainSkelete!;
        var coat = HeroCoats.All.Single(c => c.Skin == skin);
        Transform Part(string name) => rig.FindPart(name)!;
        SpriteRenderer Picture(string name) => Part(name).GameObject.GetComponent<SpriteRenderer>()!;
        // Taken before the skin is set or an animation plays, so later samples are compared with
        // the rest pose.
        var setup = Worn.ToDictionary(w => w.Part, w => (Part(w.Part).LocalPosition, Part(w.Part).LocalRotation, Part(w.Part).LocalScale));
        Assert.True(rig.SetSkin(skin));

        foreach (var animation in rig.Data!.AnimationNames.ToList())
        {
            rig.SetAnimation(0, animation, true);
            for (int sample = 0; sample < 8; sample++)
            {
                // Eight samples of nine frames look at 72 frames of each looping animation, not
                // just its first pose.
                scene.Host.Step(9);
                foreach (var (part, kind) in CoatParts)
                    Assert.Equal(HeroSprites.NameOf(kind, coat), Picture(part).Sprite?.Name);
                foreach (var (part, bone) in Worn)
                {
                    var wear = coat.Accessories.SingleOrDefault(a => a.Part == part);
                    // With no accessory for this part the expected name is null, so a picture left
                    // over from elsewhere fails too.
                    Assert.Equal(wear == null ? null : HeroSprites.NameOf(wear, coat), Picture(part).Sprite?.Name);
                    // Never keyed, so it stays where it sits on its bone, however the bone moves.
                    Assert.Same(Part(bone), Part(part).Parent);
                    Assert.Equal(setup[part], (Part(part).LocalPosition, Part(part).LocalRotation, Part(part).LocalScale));
                }
            }
        }
        Assert.Empty(scene.Problems());
    }

    [Fact]
    public void Every_skin_has_a_look_of_its_own_and_most_wear_something()
    {
        // The kinds are joined into one string because lists inside a tuple would compare by
        // reference and make equal looks seem distinct.
        var looks = HeroCoats.All.Select(c => (c.Fill, c.Markings, c.PointyEars, string.Join(",", c.Accessories.Select(a => a.Kind)))).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        // Whole-number form of "at least two thirds": 24 skins would need 16 with an accessory,
        // since 16 * 3 = 48 = 24 * 2.
        Assert.True(HeroCoats.All.Count(c => c.Accessories.Count > 0) * 3 >= HeroCoats.All.Length * 2, "two skins in three wear something");
        // At most one thing per part, and every kind of worn thing is worn by someone.
        Assert.All(HeroCoats.All, c => Assert.Equal(c.Accessories.Count, c.Accessories.Select(a => a.Part).Distinct().Count()));
        Assert.Equal(Enum.GetValues<AccessoryKind>().ToHashSet(), HeroCoats.All.SelectMany(c => c.Accessories).Select(a => a.Kind).ToHashSet());
    }
}
