using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// The moment a brittle block breaks, on its debris: when the debris burst starts, the block's
/// picture cracks open through its stages and falls apart, swelling and fading as the chips fly.
/// </summary>
public sealed class CrackFlash : Component
{
    const float StageSeconds = 0.06f, FadeSeconds = 0.25f;

    public ParticleSystem? burst;
    public SpriteRenderer? picture;

    readonly Sprite?[] stages = new Sprite?[3];
    float clock = -1f;
    bool wasEmitting;

    protected override void Start()
    {
        // Read the block's look while the debris still hangs under it.
        var block = Transform.Parent?.GameObject.GetComponent<PropLook>();
        if (block == null) return;
        for (int i = 0; i < stages.Length; i++) stages[i] = block.CrackStage(i + 1);
        if (burst != null) burst.EmitRadius = MathF.Min(block.Size.X, block.Size.Y) * 0.5f;
        if (picture != null) picture.Enabled = false;
    }

    protected override void Update()
    {
        if (burst == null || picture == null) return;
        bool emitting = burst.IsEmitting;
        if (emitting && !wasEmitting) clock = 0f;
        wasEmitting = emitting;
        if (clock < 0f) return;
        clock += Time.DeltaTime;
        int stage = (int)(clock / StageSeconds);
        if (stage < stages.Length)
        {
            picture.Enabled = true;
            picture.Sprite = stages[stage];
            picture.Color = Color.White;
            return;
        }
        float fade = (clock - stages.Length * StageSeconds) / FadeSeconds;
        if (fade >= 1f)
        {
            picture.Enabled = false;
            clock = -1f;
            return;
        }
        picture.Color = Color.White.WithAlpha(1f - fade);
        Transform.LocalScale = Vector2.One * (1f + 0.15f * fade);
    }
}
