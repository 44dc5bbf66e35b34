using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Game.Art;
using Tovik.Game.Progress;
using Tovik.Game.Ui;

namespace Tovik.Game.Gallery;

/// <summary>
/// The hero rig for the gallery (<see cref="HeroPreview"/>): three of its animations are shown in
/// turn, each with the face the hero wears for it.
/// </summary>
public static class GalleryHero
{
    /// <summary>The animations played in turn.</summary>
    public static readonly string[] Animations = [HeroRig.IdleAnims[0], HeroRig.WinAnims[1], HeroRig.ScareAnims[0]];

    /// <summary>The face sprite shown with each of <see cref="Animations"/>.</summary>
    public static readonly string[] Faces = [HeroFaces.Normal, HeroFaces.Win, HeroFaces.Scared];

    /// <summary>What the skin switch shows for each of the hero's skins, in their order.</summary>
    public static string[] SkinTitles
    {
        get
        {
            var skins = SkinCatalogue.Load();
            return HeroRig.Skins.Select(s => skins.Find(d => d.nameAnimSkin == s)?.nameSkin ?? s).ToArray();
        }
    }

    /// <summary>Builds the hero under parent, one world unit being zoom × 100 reference pixels, feet at the parent's pivot; null (logged) when the piece cannot be read.</summary>
    public static RigAnimation? Build(Transform parent, float zoom)
    {
        var rig = HeroPreview.Build(parent, zoom);
        if (rig != null) rig.Realtime = false;
        return rig;
    }
}
