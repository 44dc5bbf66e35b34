using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Gallery;

/// <summary>Throws a burst of gold sparks wherever the pointer goes down, over everything else on the canvas.</summary>
public sealed class GalleryBurst : Component
{
    /// <summary>Sparks per press.</summary>
    public const int Count = 26;

    /// <summary>The interface-space particles the sparks live in.</summary>
    public ParticleSystem? Sparks { get; set; }

    /// <summary>Adds the burst as the last child of the canvas, so it draws on top.</summary>
    public static GalleryBurst Create(Transform canvas, GalleryArt art)
    {
        var go = new GameObject("Gold Burst", canvas);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Space = RenderSpace.Interface;
        ps.PlayOnEnable = false;
        ps.Sprite = art.Spark;
        ps.MaxParticles = 320;
        ps.StartLifetime = new FloatRange(0.55f, 1.0f);
        ps.StartSpeed = new FloatRange(420f, 1050f);
        ps.StartSize = new FloatRange(30f, 62f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.AngularVelocity = new FloatRange(-420f, 420f);
        ps.Direction = 90f;
        ps.Spread = 360f;
        ps.EmitRadius = 12f;
        ps.Gravity = new Vector2(0f, -2300f);
        ps.Drag = 1.6f;
        ps.SizeOverLife = [0.5f, 1f, 1f, 0f];
        ps.ColorOverLife = [Color.White, Color.White, Color.White.WithAlpha(0f)];
        var burst = go.AddComponent<GalleryBurst>();
        burst.Sparks = ps;
        return burst;
    }

    /// <summary>Bursts at a point in canvas units (bottom-left origin, y up).</summary>
    public void BurstAt(Vector2 canvasPoint)
    {
        if (Sparks == null) return;
        Transform.Position = canvasPoint;
        Sparks.Emit(Count);
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.PointerWentDown) BurstAt(Canvas.ViewToCanvas(World.Screen, input.PointerPosition));
    }
}
