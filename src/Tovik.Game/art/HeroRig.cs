using Tovik.Engine.Animation;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// The "hero" rig: the part names its template uses, a skin per coat and every animation, with
/// the lists the hero's looks pick from. The face part is never keyed: the hero swaps its
/// sprite per state, and the animations leave it alone.
/// </summary>
public static class HeroRig
{
    public const string Name = "hero";

    public const string Shadow = "Shadow", Root = "Root", Tail = "Tail", LegL = "LegL", LegR = "LegR", Body = "Body", PawL = "PawL", PawR = "PawR",
        Head = "Head", Face = "Face", Eyelids = "Eyelids", EarL = "EarL", EarR = "EarR";

    /// <summary>The parts that carry what a skin wears; empty on a skin that wears nothing there.</summary>
    public const string Hat = "Hat", Glasses = "Glasses", Neck = "Neck", Cape = "Cape";

    /// <summary>Every part a skin may dress with something worn.</summary>
    public static readonly string[] WearParts = [Hat, Glasses, Neck, Cape];

    public static readonly string[] IdleAnims = ["idle_breathe", "idle_look"];
    public static readonly string[] ScareAnims = ["scared_shiver", "scared_cower"];
    public static readonly string[] WinAnims = ["win_jump", "win_dance"];
    public static readonly string[] KickAnims = ["kick_paw", "kick_swat"];
    public static readonly string[] HurtAnims = ["hurt_flinch", "hurt_sob"];
    public static readonly string[] DeathAnims = ["death_flop", "death_faint"];

    /// <summary>The skin names, the starting one first.</summary>
    public static IEnumerable<string> Skins => DogCoat.All.Select(c => c.Skin);

    /// <summary>Builds the rig data from the named sprites (called once by the art catalogue).</summary>
    internal static RigData Build(Func<string, Sprite> sprite)
    {
        var data = new RigData();
        Dress(data.DefaultSkin, DogCoat.Tan, sprite);
        foreach (var coat in DogCoat.All) data.Skin(coat.Skin, s => Dress(s, coat, sprite));
        HeroCalmAnimations.Add(data, sprite(HeroFaces.Eyelids));
        HeroAlarmAnimations.Add(data);
        return data;
    }

    static void Dress(RigSkin skin, DogCoat coat, Func<string, Sprite> sprite)
    {
        Sprite Of(string part) => sprite(HeroSprites.NameOf(part, coat));
        skin.Sprite(Body, Of(HeroSprites.Body)).Sprite(Head, Of(HeroSprites.Head)).Sprite(Tail, Of(HeroSprites.Tail))
            .Sprite(LegL, Of(HeroSprites.Leg)).Sprite(LegR, Of(HeroSprites.Leg))
            .Sprite(PawL, Of(HeroSprites.Paw)).Sprite(PawR, Of(HeroSprites.Paw))
            .Sprite(EarL, Of(HeroSprites.Ear)).Sprite(EarR, Of(HeroSprites.Ear))
            .Color(Eyelids, coat.Eyelid);
        foreach (var wear in coat.Accessories) skin.Sprite(wear.Part, sprite(HeroSprites.NameOf(wear, coat)));
    }
}
