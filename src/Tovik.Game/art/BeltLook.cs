using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// The body and picture of a conveyor belt: a loop round two rollers length apart, height thick.
/// Sizes its two runs (the upper and the lower half of the loop, each a collider carried by its
/// own surface effector), its rollers' pictures, and lays cleats round the loop that
/// <see cref="Scroll"/> moves clockwise (the top to the right) for a positive distance.
/// </summary>
public sealed class BeltLook : Component
{
    public const float TreadPitch = 0.34f;

    public float length = 3f;
    public float height = 0.5f;
    public SpriteRenderer? body;
    public BoxCollider? top;
    public BoxCollider? bottom;
    public SpriteRenderer? leftRoller;
    public SpriteRenderer? rightRoller;

    readonly List<Transform> cleats = new();
    float offset;

    protected override void Awake()
    {
        float radius = height / 2f;
        if (body != null) body.Sprite = BeltSprites.Body(length, height);
        var run = new Vector2(length + height, height / 2f);
        if (top != null) { top.Size = run; top.Offset = new Vector2(0f, height / 4f); }
        if (bottom != null) { bottom.Size = run; bottom.Offset = new Vector2(0f, -height / 4f); }
        var roller = BeltSprites.Roller(MathF.Max(0.1f, radius - 0.09f));
        if (leftRoller != null) leftRoller.Sprite = roller;
        if (rightRoller != null) rightRoller.Sprite = roller;
        var tread = GameArt.FindSprite(BeltSprites.Tread);
        int count = Math.Max(4, (int)MathF.Round(Perimeter / TreadPitch));
        for (int i = 0; i < count; i++)
        {
            var cleat = new GameObject("Cleat", Transform);
            var look = cleat.AddComponent<SpriteRenderer>();
            look.Sprite = tread;
            look.SortingOrder = SortingOrders.PieceDetail;
            cleats.Add(cleat.Transform);
        }
        Place();
    }

    float Perimeter => 2f * length + MathF.PI * height;

    /// <summary>Moves the cleats distance units round the loop (clockwise when positive).</summary>
    public void Scroll(float distance)
    {
        if (distance == 0f || cleats.Count == 0) return;
        offset = (offset + distance) % Perimeter;
        Place();
    }

    /// <summary>Where a cleat at u units clockwise from the top-left end sits, and its turn.</summary>
    public (Vector2 position, float rotation) OnLoop(float u)
    {
        float p = Perimeter, r = height / 2f, half = length / 2f;
        u = ((u % p) + p) % p;
        if (u < length) return (new Vector2(-half + u, r), 0f);
        u -= length;
        float arc = MathF.PI * r;
        if (u < arc) return Round(new Vector2(half, 0f), 90f - u / arc * 180f, r);
        u -= arc;
        if (u < length) return (new Vector2(half - u, -r), 180f);
        u -= length;
        return Round(new Vector2(-half, 0f), -90f - u / arc * 180f, r);
    }

    static (Vector2, float) Round(Vector2 centre, float degrees, float r) => (centre + Mathf.Direction(degrees) * r, degrees - 90f);

    void Place()
    {
        float pitch = Perimeter / cleats.Count;
        for (int i = 0; i < cleats.Count; i++)
        {
            var (position, rotation) = OnLoop(offset + i * pitch);
            cleats[i].LocalPosition = position;
            cleats[i].LocalRotation = rotation;
        }
    }
}
