using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// A teleport mouth's picture: its pair's colours (the second mouth of a pair swaps them), the ring
/// turning one way and the swirl the other, breathing a little; on game time, so a pause stills it.
/// </summary>
public sealed class TeleportLook : Component
{
    public const float RingSpeed = 70f, SwirlSpeed = -160f;

    public int pair;
    public bool second;
    public SpriteRenderer? ring;
    public SpriteRenderer? swirl;

    float clock;

    protected override void Awake()
    {
        if (ring != null) ring.Sprite = GameArt.FindSprite(TeleportSprites.RingName(pair, second));
        if (swirl != null) swirl.Sprite = GameArt.FindSprite(TeleportSprites.SwirlName(pair, second));
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        clock += dt;
        if (ring != null) ring.Transform.LocalRotation += RingSpeed * dt;
        if (swirl != null)
        {
            swirl.Transform.LocalRotation += SwirlSpeed * dt;
            float s = 1f + 0.06f * MathF.Sin(clock * 5f);
            swirl.Transform.LocalScale = new Vector2(s, s);
        }
    }
}
