using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>A balloon's colour: its skin and the colour of the confetti it pops into. It bobs a little on its string.</summary>
public sealed class BalloonLook : Component
{
    public BalloonColor color = BalloonColor.Red;
    public SpriteRenderer? skin;
    [OptionalReference] public ParticleSystem? confetti;

    float clock, phase;

    protected override void Awake()
    {
        if (skin != null) skin.Sprite = GameArt.FindSprite(BalloonSprites.Name(color));
        if (confetti != null) confetti.Color = BalloonSprites.Fill(color);
        var p = Transform.Position;
        phase = MathF.Abs(p.X * 1.9f + p.Y * 0.6f) % 1f * MathF.PI * 2f;
    }

    // The picture alone wobbles; the body stays where the physics puts it.
    protected override void Update()
    {
        if (skin == null) return;
        clock += Time.DeltaTime;
        float a = clock * 2.4f + phase;
        skin.Transform.LocalRotation = 4f * MathF.Sin(a);
        skin.Transform.LocalScale = new System.Numerics.Vector2(1f + 0.02f * MathF.Sin(a * 2f), 1f - 0.02f * MathF.Sin(a * 2f));
    }
}
