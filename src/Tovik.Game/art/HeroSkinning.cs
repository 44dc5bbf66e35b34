using Tovik.Engine.Animation;

namespace Tovik.Game.Art;

/// <summary>Dresses a hero rig (in a level, on a screen, in a preview) in a skin at once, keeping what it plays.</summary>
public static class HeroSkinning
{
    /// <summary>Puts the skin of this rig name on; an unknown name is logged by the rig and shows the starting look.</summary>
    public static void Wear(RigAnimation rig, string nameAnimSkin)
    {
        rig.InitialSkinName = nameAnimSkin;
        rig.SetSkin(nameAnimSkin);
        rig.Initialize(true); // parts back to their setup pose in the new skin; the tracks play on
    }
}
