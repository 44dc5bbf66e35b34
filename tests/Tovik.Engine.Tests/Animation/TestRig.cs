/*
 * Builds a four-part object tree for animation tests and hangs a RigAnimation on its root. The
 * constructor works parent first, because Part needs the parent's Transform, so eye sits under
 * head and head under body. Tests then drive the rig and read back what each part shows through
 * SpriteOf and ColorOf.
 */
using System.Numerics;
using Tovik.Engine.Animation;
using Tovik.Engine.Rendering;

namespace Tovik.Engine.Tests.Animation;

/// <summary>A small dog-like rig: body with a head (and its eye) and a tail, each part with its own sprite.</summary>
internal sealed class TestRig
{
    /// <summary>
    /// Created once and shared by all rigs, whereas each call to Art makes a new Sprite.
    /// </summary>
    public static readonly Sprite BodySprite = Art("body"), HeadSprite = Art("head"), EyeSprite = Art("eye"), TailSprite = Art("tail");

    public TestRig(RigData data, string? initialSkin = null)
    {
        Root = new GameObject("dog");
        Body = Part("body", Root.Transform, new Vector2(0f, 1f), 0f, BodySprite);
        Head = Part("head", Body, new Vector2(0.8f, 0.5f), 10f, HeadSprite);
        Eye = Part("eye", Head, new Vector2(0.1f, 0.1f), 0f, EyeSprite);
        Tail = Part("tail", Body, new Vector2(-0.8f, 0.2f), -20f, TailSprite);
        Rig = Root.AddComponent<RigAnimation>();
        Rig.Data = data;
        Rig.InitialSkinName = initialSkin;
    }

    public GameObject Root { get; }
    public RigAnimation Rig { get; }
    public Transform Body { get; }
    public Transform Head { get; }
    public Transform Eye { get; }
    public Transform Tail { get; }

    public static Sprite Art(string name) => new(name, Vector2.One);

    /// <summary>
    /// Pass one of the four parts: Root gets no SpriteRenderer here, so there is nothing to read on
    /// it.
    /// </summary>
    public static Sprite? SpriteOf(Transform part) => part.GameObject.GetComponent<SpriteRenderer>()!.Sprite;

    public static Color ColorOf(Transform part) => part.GameObject.GetComponent<SpriteRenderer>()!.Color;

    static Transform Part(string name, Transform parent, Vector2 position, float rotation, Sprite sprite)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = rotation;
        go.AddComponent<SpriteRenderer>().Sprite = sprite;
        return go.Transform;
    }
}
