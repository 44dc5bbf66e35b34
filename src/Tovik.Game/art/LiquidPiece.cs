using System.ComponentModel.DataAnnotations;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// A pool of deadly liquid, width × depth around its position: a trigger over its whole body,
/// a body picture, a glowing surface that rolls in waves and bubbles that rise and pop. It is
/// drawn behind the terrain, so the pit's walls and floor frame it; <see cref="Widen"/> lets the
/// picture reach in under the walls beside it. The motion runs on game time and allocates
/// nothing per frame.
/// </summary>
public sealed class LiquidPiece : Component
{
    const float WaveStep = 0.15f, SurfaceWidth = 0.16f;

    [Range(PieceSize.Min, PieceSize.Max)] public float width = 3f;
    [Range(PieceSize.Min, PieceSize.Max)] public float depth = 1.5f;
    public LiquidKind kind = LiquidKind.Lava;

    /// <summary>Height of the surface waves above and below the rest level, units.</summary>
    [Range(0, 1)] public float waveHeight = 0.045f;

    PolylineRenderer? surface, crest;
    SpriteRenderer? glow, shade;
    Transform[] bubbles = [];
    SpriteRenderer[] bubbleLooks = [];
    float[] bubbleX = [], bubblePeriod = [], bubblePhase = [];
    float clock, reachLeft, reachRight;

    protected override void Awake() => Apply();

    /// <summary>The trigger's box in world units.</summary>
    public (Vector2 Min, Vector2 Max) WorldBox() => Box(0f, 0f);

    /// <summary>The picture's box in world units (the trigger's, widened by <see cref="Widen"/>).</summary>
    public (Vector2 Min, Vector2 Max) ShownBox() => Box(reachLeft, reachRight);

    /// <summary>The picture reaches this far past the trigger's left and right sides (under walls); the trigger stays.</summary>
    public void Widen(float left, float right)
    {
        reachLeft = MathF.Max(0f, left);
        reachRight = MathF.Max(0f, right);
        Apply();
    }

    (Vector2 Min, Vector2 Max) Box(float left, float right)
    {
        var size = Size * Vector2.Abs(Transform.LossyScale);
        var centre = Transform.Position;
        return (centre - size * 0.5f - new Vector2(left, 0f), centre + size * 0.5f + new Vector2(right, 0f));
    }

    /// <summary>Builds the trigger, the body, the surface lines and the bubbles from the fields.</summary>
    public void Apply()
    {
        var size = Size;
        var trigger = GetComponent<BoxCollider>() ?? GameObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;

        // The picture: square-cornered, so it meets the walls that frame it without a gap.
        float left = -size.X * 0.5f - reachLeft, right = size.X * 0.5f + reachRight, top = size.Y * 0.5f;
        var shown = new Vector2(right - left, size.Y);
        float middle = (left + right) * 0.5f;
        var body = GetComponent<ShapeRenderer>() ?? GameObject.AddComponent<ShapeRenderer>();
        body.Style = kind == LiquidKind.Water ? ShapeStyle.Water : ShapeStyle.Lava;
        body.SetPoints([new(left, -top), new(right, -top), new(right, top), new(left, top)]);
        if (body.SortingOrder == 0) body.SortingOrder = SortingOrders.Liquid;

        bool lava = kind == LiquidKind.Lava;
        // Darker towards the bottom, and (for lava) a warm haze rising off the top.
        shade ??= Overlay("Depth", EffectSprites.Depth, SortingOrders.Liquid);
        shade.Transform.LocalPosition = new Vector2(middle, 0f);
        shade.Size = shown;
        glow ??= Overlay("Glow", EffectSprites.Glow, SortingOrders.Liquid);
        // The haze rises from the open surface only, not from where the picture runs under a wall.
        glow.Transform.LocalPosition = new Vector2(0f, top);
        glow.Size = new Vector2(size.X, lava ? 0.6f : 0.3f);
        glow.Color = lava ? ArtColors.LavaGlow.WithAlpha(0.6f) : Color.White.WithAlpha(0.4f);
        surface ??= Line("Surface", SortingOrders.LiquidSurface);
        surface.Color = lava ? ArtColors.LavaGlow : ArtColors.WaterFoam;
        surface.Width = SurfaceWidth;
        crest ??= Line("Crest", SortingOrders.LiquidSurface);
        crest.Color = Color.White.WithAlpha(lava ? 0.55f : 0.8f);
        crest.Width = 0.035f;
        int points = Math.Max(4, (int)MathF.Ceiling(shown.X / WaveStep) + 1);
        surface.PositionCount = points;
        crest.PositionCount = points;
        MakeBubbles(size, lava);
        Wave(0f);
    }

    Vector2 Size => new(PieceSize.Clamp(width, 0.2f), PieceSize.Clamp(depth, 0.2f));

    protected override void Update()
    {
        clock += Time.DeltaTime;
        Wave(clock);
    }

    SpriteRenderer Overlay(string name, string sprite, int order)
    {
        var go = new GameObject(name, Transform) { Layer = GameObject.Layer };
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = GameArt.FindSprite(sprite);
        look.SortingOrder = order;
        return look;
    }

    PolylineRenderer Line(string name, int order)
    {
        var go = new GameObject(name, Transform) { Layer = GameObject.Layer };
        var line = go.AddComponent<PolylineRenderer>();
        line.UseWorldSpace = false;
        line.RoundCaps = true;
        line.SortingOrder = order;
        return line;
    }

    void MakeBubbles(Vector2 size, bool lava)
    {
        int count = Math.Clamp((int)(size.X * 1.2f), 1, 12);
        if (bubbles.Length != count)
        {
            foreach (var old in bubbles) old.GameObject.Destroy();
            bubbles = new Transform[count];
            bubbleLooks = new SpriteRenderer[count];
            bubbleX = new float[count];
            bubblePeriod = new float[count];
            bubblePhase = new float[count];
            var sprite = GameArt.FindSprite(EffectSprites.Bubble);
            for (int i = 0; i < count; i++)
            {
                var go = new GameObject("Bubble", Transform) { Layer = GameObject.Layer };
                var look = go.AddComponent<SpriteRenderer>();
                look.Sprite = sprite;
                look.SortingOrder = SortingOrders.Liquid;
                bubbles[i] = go.Transform;
                bubbleLooks[i] = look;
            }
        }
        // A fixed scatter, not the game's random numbers: looks must never change the game's rolls.
        for (int i = 0; i < count; i++)
        {
            float h = Hash(i);
            bubbleX[i] = (-0.5f + (i + 0.2f + 0.6f * h) / count) * (size.X - 0.3f);
            bubblePeriod[i] = 1.6f + 1.2f * Hash(i + 17);
            bubblePhase[i] = Hash(i + 31);
            bubbleLooks[i].Color = lava ? ArtColors.LavaGlow.WithAlpha(0.85f) : Color.White.WithAlpha(0.7f);
        }
    }

    void Wave(float t)
    {
        if (surface == null || crest == null) return;
        float top = Size.Y * 0.5f, left = -Size.X * 0.5f - reachLeft, w = Size.X + reachLeft + reachRight;
        int n = surface.PositionCount;
        for (int i = 0; i < n; i++)
        {
            float x = left + w * i / (n - 1);
            // The ends stay pinned to the rim; two travelling waves make the surface roll.
            float edge = MathF.Min(1f, MathF.Min(i, n - 1 - i) / 2f);
            float y = waveHeight * edge * (0.65f * MathF.Sin(x * 2.6f + t * 2.2f) + 0.35f * MathF.Sin(x * 5.3f - t * 3.1f));
            surface.SetPosition(i, new Vector2(x, top + y));
            crest.SetPosition(i, new Vector2(x, top + y + 0.035f));
        }
        float bottom = -top + 0.15f;
        for (int i = 0; i < bubbles.Length; i++)
        {
            float f = (t / bubblePeriod[i] + bubblePhase[i]) % 1f;
            // Rise, then swell and vanish at the surface.
            float rise = MathF.Min(f / 0.85f, 1f);
            float pop = MathF.Max(0f, (f - 0.85f) / 0.15f);
            bubbles[i].LocalPosition = new Vector2(bubbleX[i] + 0.05f * MathF.Sin(t * 3f + i), bottom + (top - 0.08f - bottom) * rise);
            float s = (0.06f + 0.08f * rise) * (1f + pop * 0.8f);
            bubbles[i].LocalScale = new Vector2(s);
            var c = bubbleLooks[i].Color;
            bubbleLooks[i].Color = c.WithAlpha((1f - pop) * (kind == LiquidKind.Lava ? 0.85f : 0.7f) * MathF.Min(1f, rise * 4f));
        }
    }

    static float Hash(int i)
    {
        uint h = (uint)i * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFF) / 65535f;
    }
}
