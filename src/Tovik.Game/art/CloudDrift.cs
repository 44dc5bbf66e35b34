using Tovik.Engine;

namespace Tovik.Game.Art;

/// <summary>A backdrop cloud drifting sideways and wrapping round past the screen's edges; real time, so it moves under the pause screen too.</summary>
public sealed class CloudDrift : Component
{
    /// <summary>Units per second, positive to the right.</summary>
    public float speed = 0.2f;

    /// <summary>The cloud wraps when its centre passes ±range.</summary>
    public float range = 7.5f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        p.X += speed * Time.UnscaledDeltaTime;
        if (p.X > range) p.X -= 2f * range;
        else if (p.X < -range) p.X += 2f * range;
        Transform.LocalPosition = p;
    }
}
