/*
 * Builds a dog as a tree of named image parts and supplies the key-framed motions and coats that
 * play on it. MakeData runs once, when the type is initialised, and Build hands its result to each
 * rig, so a change to Data reaches every dog. Parts are tied to their keys and coat sprites only
 * by name: a part renamed in Build must be renamed in MakeData and AddCoat too. The animation and
 * skin names must likewise match the public arrays.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game;

/// <summary>
/// The gallery's small dog rig: its part tree built from interface images, and one shared
/// <see cref="RigData"/> with three animations (idle, jump, happy) and four coats as skins.
/// </summary>
public static class GalleryDog
{
    /// <summary>The animations, in the order the gallery plays them.</summary>
    public static readonly string[] Animations = ["idle", "jump", "happy"];

    /// <summary>The skins, "default" (the tan coat) first.</summary>
    public static readonly string[] Skins = [RigData.DefaultSkinName, "choco", "snow", "night"];

    /// <summary>What the skin switch shows for each skin.</summary>
    public static readonly string[] SkinTitles = ["Tan", "Choco", "Snow", "Night"];

    /// <summary>
    /// The tan coat is not registered through AddCoat; Build puts its sprites straight on the
    /// parts, which makes it the look without a skin.
    /// </summary>
    static readonly GalleryDogArt Tan = new("tan", Color.FromHex("#E8A25C"), Color.FromHex("#B8733A"));

    /// <summary>The animations and skins every gallery dog shares.</summary>
    public static readonly RigData Data = MakeData();

    /// <summary>Builds the part tree under parent, scaled so one world unit is zoom × 100 reference pixels; returns the rig (not yet playing).</summary>
    public static RigAnimation Build(Transform parent, float zoom)
    {
        var root = new GameObject("hero", parent).AddComponent<RectTransform>();
        root.SizeDelta = Vector2.Zero;
        // The root's scale lets part positions and animation moves be written in world units: at
        // zoom 1 the head's 0.86 becomes 86 reference pixels, at zoom 2 it becomes 172.
        root.Transform.LocalScale = new Vector2(Image.ReferenceUnitsPerWorldUnit * zoom);

        // The shadow hangs from the root, not the torso, so it stays on the ground when a jump or
        // hop lifts the torso. Parts are added back to front, as later siblings draw over earlier
        // ones.
        Part("shadow", root.Transform, V(0f, 0.02f), GalleryDogArt.Shadow);
        var torso = Bone("torso", root.Transform, Vector2.Zero);
        Part("tail", torso, V(0.3f, 0.3f), Tan.Tail);
        Part("body", torso, V(0f, 0.1f), Tan.Body);
        Part("pawLeft", torso, V(-0.25f, 0.1f), Tan.Paw);
        Part("pawRight", torso, V(0.25f, 0.1f), Tan.Paw);
        // Ears, eyes and tongue are children of the head and follow its tilt; their positions
        // count from the head's joint, so the eyes sit at 0.86 + 0.53 = 1.39 above the root.
        var head = Part("head", torso, V(0f, 0.86f), Tan.Head);
        Part("earLeft", head, V(-0.46f, 0.74f), Tan.EarLeft);
        Part("earRight", head, V(0.46f, 0.74f), Tan.EarRight);
        Part("eyes", head, V(0f, 0.53f), GalleryDogArt.EyesOpen);
        // The tongue starts without a picture; only the happy animation swaps one in.
        Part("tongue", head, V(0f, 0.14f), null);

        var rig = root.GameObject.AddComponent<RigAnimation>();
        rig.Data = Data;
        return rig;
    }

    /// <summary>
    /// A joint without a picture: moving or turning it carries its children along.
    /// </summary>
    static Transform Bone(string name, Transform parent, Vector2 at)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = Vector2.Zero;
        rect.Transform.LocalPosition = at;
        return rect.Transform;
    }

    // A picture part: its local position is where its joint sits on the parent.
    static Transform Part(string name, Transform parent, Vector2 at, Sprite? sprite)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.AddComponent<Image>().Sprite = sprite;
        return go.Transform;
    }

    static RigData MakeData()
    {
        var data = new RigData();
        AddCoat(data, "choco", new GalleryDogArt("choco", Color.FromHex("#8D5A3B"), Color.FromHex("#5D3A24")));
        AddCoat(data, "snow", new GalleryDogArt("snow", Color.FromHex("#F7F4EF"), Color.FromHex("#C9CFD6")));
        AddCoat(data, "night", new GalleryDogArt("night", Color.FromHex("#5C6B7A"), Color.FromHex("#37474F")));

        // The eyes are shut from 1.7 to 1.84, a blink of 0.14 s. The ears turn by opposite angles
        // so that they mirror each other.
        data.Animation("idle", 2.4f, a => a
            .Part("body", p => p.Scale(0f, 1f, KeyEase.Smooth).Scale(0.8f, V(1.02f, 1.04f), KeyEase.Smooth).Scale(1.6f, 1f, KeyEase.Smooth).Scale(2.4f, V(1.02f, 1.04f)))
            .Part("head", p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.8f, 5f, KeyEase.Smooth).Rotate(1.6f, -4f, KeyEase.Smooth).Rotate(2.4f, 0f)
                .Move(0f, 0f, 0f, KeyEase.Smooth).Move(0.8f, 0f, 0.03f, KeyEase.Smooth).Move(1.6f, 0f, 0f))
            .Part("tail", p => Wag(p, 0f, 2.4f, 0.4f, 16f))
            .Part("earLeft", p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(1.2f, -6f, KeyEase.Smooth).Rotate(2.4f, 0f))
            .Part("earRight", p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(1.2f, 6f, KeyEase.Smooth).Rotate(2.4f, 0f))
            .Part("eyes", p => p.Swap(0f, null).Swap(1.7f, GalleryDogArt.EyesShut).Swap(1.84f, null)));

        // The torso leaves the ground at 0.22, peaks at 0.6 and lands at 0.98; the shadow shrinks
        // and fades on the same three times, so retime them together. The body squashes just
        // before take-off and just after landing. Its scale does not reach the head, which is its
        // sibling under the torso, so the head has its own dips of 0.12 to stay with it.
        data.Animation("jump", 1.3f, a => a
            .Part("torso", p => p.Move(0f, 0f, 0f).Move(0.22f, 0f, 0f, KeyEase.Smooth).Move(0.6f, 0f, 0.55f, KeyEase.Smooth).Move(0.98f, 0f, 0f).Move(1.3f, 0f, 0f)
                .Rotate(0.22f, 0f, KeyEase.Smooth).Rotate(0.6f, 8f, KeyEase.Smooth).Rotate(0.98f, 0f))
            .Part("body", p => p.Scale(0f, 1f, KeyEase.Smooth).Scale(0.2f, V(1.16f, 0.84f), KeyEase.Smooth).Scale(0.36f, V(0.9f, 1.12f), KeyEase.Smooth)
                .Scale(0.6f, 1f).Scale(0.96f, 1f, KeyEase.Smooth).Scale(1.06f, V(1.16f, 0.84f), KeyEase.Smooth).Scale(1.3f, 1f))
            .Part("head", p => p.Move(0f, 0f, 0f, KeyEase.Smooth).Move(0.2f, 0f, -0.12f, KeyEase.Smooth).Move(0.4f, 0f, 0.06f, KeyEase.Smooth).Move(0.6f, 0f, 0f)
                .Move(1.0f, 0f, 0f, KeyEase.Smooth).Move(1.08f, 0f, -0.12f, KeyEase.Smooth).Move(1.3f, 0f, 0f))
            .Part("earLeft", p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.45f, -40f, KeyEase.Smooth).Rotate(0.8f, 25f, KeyEase.Smooth).Rotate(1.1f, 0f))
            .Part("earRight", p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.45f, 40f, KeyEase.Smooth).Rotate(0.8f, -25f, KeyEase.Smooth).Rotate(1.1f, 0f))
            .Part("pawLeft", p => p.Move(0.3f, 0f, 0f, KeyEase.Smooth).Move(0.6f, -0.06f, 0.2f, KeyEase.Smooth).Move(0.95f, 0f, 0f))
            .Part("pawRight", p => p.Move(0.3f, 0f, 0f, KeyEase.Smooth).Move(0.6f, 0.06f, 0.2f, KeyEase.Smooth).Move(0.95f, 0f, 0f))
            .Part("shadow", p => p.Scale(0.22f, 1f, KeyEase.Smooth).Scale(0.6f, 0.5f, KeyEase.Smooth).Scale(0.98f, 1f).Tint(0.22f, Color.White, KeyEase.Smooth)
                .Tint(0.6f, Color.White.WithAlpha(0.5f), KeyEase.Smooth).Tint(0.98f, Color.White))
            .Part("eyes", p => p.Swap(0f, null).Swap(0.3f, GalleryDogArt.EyesHappy).Swap(0.95f, null)));

        // Four hops of 0.42 s end at 1.68, leaving 0.32 s of rest before the loop length of 2.0.
        // The ears swing every 0.21 s, half a hop, with the left one starting 0.05 s late. Eyes
        // and tongue change back together at 1.85.
        data.Animation("happy", 2.0f, a => a
            .Part("tail", p => Wag(p, 0f, 2.0f, 0.1f, 32f))
            .Part("torso", p => Hops(p, 0f, 4, 0.42f, 0.14f))
            .Part("head", p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.25f, 12f).Rotate(1.6f, 12f, KeyEase.Smooth).Rotate(2.0f, 0f))
            .Part("earLeft", p => Wag(p, 0.05f, 1.9f, 0.21f, 14f))
            .Part("earRight", p => Wag(p, 0f, 1.9f, 0.21f, 14f))
            .Part("eyes", p => p.Swap(0f, GalleryDogArt.EyesHappy).Swap(1.85f, null))
            .Part("tongue", p => p.Swap(0f, GalleryDogArt.Tongue).Swap(1.85f, null).Scale(0f, V(1f, 0.6f), KeyEase.Smooth).Scale(0.2f, 1f)));
        return data;
    }

    /// <summary>
    /// Covers only the coloured parts; shadow, eyes and tongue have no entry, so they are common to
    /// all coats. Both paws share one sprite.
    /// </summary>
    static void AddCoat(RigData data, string skin, GalleryDogArt coat) => data.Skin(skin, s => s
        .Sprite("body", coat.Body).Sprite("head", coat.Head).Sprite("earLeft", coat.EarLeft).Sprite("earRight", coat.EarRight)
        .Sprite("tail", coat.Tail).Sprite("pawLeft", coat.Paw).Sprite("pawRight", coat.Paw));

    // Swings a part either way of its rest angle, one swing per step, back to rest at the end.
    static RigPartKeys Wag(RigPartKeys p, float from, float to, float step, float degrees)
    {
        float sign = 1f;
        p.Rotate(from, 0f, KeyEase.Smooth);
        // Swings start half a step in and stop at least about half a step before the end, keeping
        // the closing rest key last. From 0.05 to 1.9 with step 0.21 gives eight keys, 0.155 to
        // 1.625, alternating from +degrees. The step must be above zero, or the loop would not
        // end.
        for (float t = from + step * 0.5f; t < to - step * 0.5f; t += step, sign = -sign) p.Rotate(t, sign * degrees, KeyEase.Smooth);
        return p.Rotate(to, 0f);
    }

    // Small hops up and back down.
    static RigPartKeys Hops(RigPartKeys p, float from, int count, float length, float height)
    {
        for (int i = 0; i < count; i++)
        {
            // Each hop's opening ground key also lands the hop before it, so only the last hop
            // needs the closing key after the loop. With length 0.42 the second hop starts at 0.42
            // and peaks at 0.63.
            float t = from + i * length;
            p.Move(t, 0f, 0f, KeyEase.Smooth).Move(t + length * 0.5f, 0f, height, KeyEase.Smooth);
        }
        return p.Move(from + count * length, 0f, 0f);
    }

    static Vector2 V(float x, float y) => new(x, y);
}
