using System.Numerics;
using Tovik.Engine;

namespace Tovik.Game.Actors;

/// <summary>
/// A short shake of the camera that dies away, on real time; the camera returns exactly where it
/// was. The pattern is fixed (no random numbers), so the game's rolls are never touched.
/// </summary>
public sealed class CameraShake : Component
{
    Transform? target;
    Vector2 home;
    float left, seconds = 1f, reach;

    public bool IsShaking => left > 0f;

    /// <summary>Shakes target up to reach units for seconds of real time, easing out.</summary>
    public void Shake(Transform camera, float reachUnits, float durationSeconds)
    {
        if (left <= 0f || target != camera)
        {
            Settle();
            target = camera;
            home = camera.Position;
        }
        reach = reachUnits;
        seconds = MathF.Max(durationSeconds, 0.01f);
        left = seconds;
    }

    /// <summary>Puts the camera back at once.</summary>
    public void Settle()
    {
        if (left > 0f && target != null && !target.GameObject.IsDestroyed) target.Position = home;
        left = 0f;
    }

    protected override void LateUpdate()
    {
        if (left <= 0f || target == null) return;
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f || target.GameObject.IsDestroyed)
        {
            Settle();
            return;
        }
        float fade = left / seconds, t = seconds - left;
        var offset = new Vector2(MathF.Sin(t * 71f), MathF.Cos(t * 53f + 1.3f)) * (reach * fade * MathF.Sqrt(fade));
        target.Position = home + offset;
    }
}
