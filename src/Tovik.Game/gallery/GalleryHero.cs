using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game;

/// <summary>
/// The hero rig ("hero" of the art catalogue) rebuilt from interface images for the gallery:
/// the same part tree, joints and draw order as the hero's piece, so its animations and skins
/// play here as they do in a level. Three of its animations are shown in turn, each with the
/// face the hero wears for it.
/// </summary>
public static class GalleryHero
{
    /// <summary>The animations played in turn.</summary>
    public static readonly string[] Animations = [HeroRig.IdleAnims[0], HeroRig.WinAnims[1], HeroRig.ScareAnims[0]];

    /// <summary>The face sprite shown with each of <see cref="Animations"/>.</summary>
    public static readonly string[] Faces = [HeroFaces.Normal, HeroFaces.Win, HeroFaces.Scared];

    /// <summary>What the skin switch shows for each of the hero's skins, in their order.</summary>
    public static readonly string[] SkinTitles = ["Tan", "Dalmatian", "Husky"];

    /// <summary>Builds the hero under parent, one world unit being zoom × 100 reference pixels, feet at the parent's pivot; null (logged) without the rig.</summary>
    public static RigAnimation? Build(Transform parent, float zoom)
    {
        var data = GameArt.FindRig(HeroRig.Name);
        if (data == null)
        {
            Log.Warning($"Gallery: no \"{HeroRig.Name}\" rig in the art catalogue");
            return null;
        }
        var visual = new GameObject("Visual", parent).AddComponent<RectTransform>();
        visual.SizeDelta = Vector2.Zero;
        visual.Transform.LocalScale = new Vector2(Image.ReferenceUnitsPerWorldUnit * zoom);

        var root = Bone(HeroRig.Root, visual.Transform, V(0f, 0f));
        Part(HeroRig.Tail, root, V(0.24f, 0.12f), "hero_tail");
        Part(HeroRig.LegL, root, V(-0.25f, 0.12f), "hero_leg", mirrored: true);
        Part(HeroRig.LegR, root, V(0.25f, 0.12f), "hero_leg");
        Part(HeroRig.Body, root, V(0f, 0f), "hero_body");
        Part(HeroRig.PawL, root, V(-0.11f, 0.38f), "hero_paw", mirrored: true);
        Part(HeroRig.PawR, root, V(0.11f, 0.38f), "hero_paw");
        var head = Part(HeroRig.Head, root, V(0f, 0.42f), "hero_head");
        Part(HeroRig.Face, head, V(0f, 0f), HeroFaces.Normal);
        Part(HeroRig.Eyelids, head, V(0f, 0f), null);
        Part(HeroRig.EarL, head, V(-0.31f, 0.47f), "hero_ear", mirrored: true);
        Part(HeroRig.EarR, head, V(0.31f, 0.47f), "hero_ear");

        var rig = visual.GameObject.AddComponent<RigAnimation>();
        rig.Data = data;
        rig.InitialSkinName = DogCoat.Tan.Skin;
        return rig;
    }

    static Transform Bone(string name, Transform parent, Vector2 at)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = Vector2.Zero;
        rect.Transform.LocalPosition = at;
        return rect.Transform;
    }

    // A picture part whose joint sits at `at` on its parent; the left-hand parts are the right-hand pictures mirrored.
    static Transform Part(string name, Transform parent, Vector2 at, string? sprite, bool mirrored = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        if (mirrored) go.Transform.LocalScale = new Vector2(-1f, 1f);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite == null ? null : GameArt.FindSprite(sprite);
        if (sprite != null && image.Sprite == null) Log.Warning($"Gallery: no sprite \"{sprite}\" for the hero's {name}");
        return go.Transform;
    }

    static Vector2 V(float x, float y) => new(x, y);
}
