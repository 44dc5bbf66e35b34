using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// A pendulum hung from its position: a chain length units down to an iron ball of ballRadius,
/// with the ball's collider and the hinge at the top. The object turns about the hinge, so the
/// chain and the ball swing with it.
/// </summary>
public sealed class PendulumLook : Component
{
    public float length = 2.5f;
    public float ballRadius = 0.45f;
    public SpriteRenderer? chain;
    public Transform? ball;

    protected override void Awake() => Apply();

    public void Apply()
    {
        float len = MathF.Max(0.3f, length), r = MathF.Max(0.1f, ballRadius);
        var collider = GetComponent<CircleCollider>() ?? GameObject.AddComponent<CircleCollider>();
        collider.Radius = r;
        collider.Offset = new Vector2(0f, -len);
        if (chain != null) chain.Sprite = MechanismSprites.Chain(len - r * 0.8f);
        if (ball != null)
        {
            ball.LocalPosition = new Vector2(0f, -len);
            ball.LocalScale = new Vector2(r / 0.5f);
        }
        var hinge = GetComponent<HingeJoint>();
        if (hinge != null) hinge.Anchor = Vector2.Zero;
    }
}
