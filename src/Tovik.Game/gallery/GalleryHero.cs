using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Game.Art;
using Tovik.Game.Ui;

namespace Tovik.Game.Gallery;

/// <summary>
/// The hero rig in the gallery (built from interface images by <see cref="HeroFigure"/>): three of
/// its animations are shown in turn, each with the face the hero wears for it.
/// </summary>
public static class GalleryHero
{
    /// <summary>The animations played in turn.</summary>
    public static readonly string[] Animations = [HeroRig.IdleAnims[0], HeroRig.WinAnims[1], HeroRig.ScareAnims[0]];

    /// <summary>The face sprite shown with each of <see cref="Animations"/>.</summary>
    public static readonly string[] Faces = [HeroFaces.Normal, HeroFaces.Win, HeroFaces.Scared];

    /// <summary>What the skin switch shows for each of the hero's skins, in their order.</summary>
    public static readonly string[] SkinTitles = ["Tan", "Dalmatian", "Husky"];

    /// <summary>Builds the hero under parent, one world unit being zoom × 100 reference pixels, feet at the parent's pivot; null (logged) when the piece cannot be read.</summary>
    public static RigAnimation? Build(Transform parent, float zoom) => HeroFigure.Build(parent, zoom);
}
