using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// The body and picture of a block or ball piece: width × height around its position (or a ball
/// of radius, when radius is above 0) in wood, crate, stone or glass, with a collider of the same
/// size. Brittle blocks show hairline cracks. Added components are reused when the template has them.
/// </summary>
public sealed class PropLook : Component
{
    public PropKind kind = PropKind.Wood;
    public float width = 1f;
    public float height = 1f;
    public float radius;
    public bool brittle;

    protected override void Awake() => Apply();

    /// <summary>Builds collider and picture from the fields (at wake-up; again after a change).</summary>
    public void Apply()
    {
        var look = GetComponent<SpriteRenderer>() ?? GameObject.AddComponent<SpriteRenderer>();
        if (look.SortingOrder == 0) look.SortingOrder = SortingOrders.Piece;
        if (radius > 0f)
        {
            Drop<BoxCollider>();
            var circle = GetComponent<CircleCollider>() ?? GameObject.AddComponent<CircleCollider>();
            circle.Radius = radius;
            look.Sprite = PropSprites.Ball(kind, radius);
            return;
        }
        Drop<CircleCollider>();
        var box = GetComponent<BoxCollider>() ?? GameObject.AddComponent<BoxCollider>();
        box.Size = Size;
        look.Sprite = PropSprites.Block(kind, Size.X, Size.Y, brittle ? 1 : 0);
    }

    // A change between block and ball leaves no collider of the other shape behind.
    void Drop<T>() where T : Collider
    {
        var old = GetComponent<T>();
        if (old == null) return;
        old.Enabled = false;
        old.DestroySelf();
    }

    /// <summary>The block's size as drawn.</summary>
    public Vector2 Size => new(MathF.Max(0.1f, width), MathF.Max(0.1f, height));

    /// <summary>The picture of this block at a crack stage (1 hairlines .. 3 shattered).</summary>
    public Sprite CrackStage(int stage) => PropSprites.Block(kind, Size.X, Size.Y, stage);
}
