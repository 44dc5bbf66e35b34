using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// The glow of a laser beam: a wide soft halo and a white-hot core along the beam's line, both
/// shimmering, and a sparkle where the beam ends. Follows the beam every frame without allocating.
/// </summary>
public sealed class LaserBeamLook : Component
{
    public PolylineRenderer? beam;
    public PolylineRenderer? glow;
    public PolylineRenderer? core;
    public Transform? sparkle;

    float clock;

    protected override void LateUpdate()
    {
        if (beam == null || beam.PositionCount < 2) return;
        clock += Time.DeltaTime;
        var start = beam.GetPosition(0);
        var end = beam.GetPosition(1);
        float shimmer = 0.5f + 0.5f * MathF.Sin(clock * 31f);
        Follow(glow, start, end, 0.34f + 0.06f * shimmer);
        Follow(core, start, end, 0.05f + 0.015f * shimmer);
        if (sparkle != null)
        {
            sparkle.LocalPosition = end;
            sparkle.LocalRotation = clock * 240f;
            float s = 0.85f + 0.3f * MathF.Sin(clock * 23f);
            sparkle.LocalScale = new System.Numerics.Vector2(s, s);
        }
    }

    static void Follow(PolylineRenderer? line, System.Numerics.Vector2 start, System.Numerics.Vector2 end, float width)
    {
        if (line == null) return;
        if (line.PositionCount < 2) line.PositionCount = 2;
        line.SetPosition(0, start);
        line.SetPosition(1, end);
        line.Width = width;
    }
}
