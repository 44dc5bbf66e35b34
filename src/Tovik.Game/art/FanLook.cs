using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;

namespace Tovik.Game.Art;

/// <summary>
/// A fan's wind area and its motion: the wind's box (reach units ahead of the fan, width across)
/// on the wind object, blades that spin while the wind blows and streaks of air that flow along
/// it. Set the streaks and blades in the template; the look reuses them every frame.
/// </summary>
public sealed class FanLook : Component
{
    const float BladeTurnsPerSecond = 4f, StreakSpeed = 4.5f;

    public float reach = 4f;
    public float width = 1.2f;
    public Transform? wind;
    public Transform[] blades = [];
    public Transform[] streaks = [];

    AreaEffector? effector;
    float spin, flow;

    bool Blowing => effector is { IsActiveAndEnabled: true };

    protected override void Awake()
    {
        if (wind == null) return;
        var box = wind.GameObject.GetComponent<BoxCollider>();
        if (box != null)
        {
            box.Size = new Vector2(MathF.Max(0.2f, reach), MathF.Max(0.2f, width));
            box.Offset = new Vector2(box.Size.X / 2f, 0f);
        }
        effector = wind.GameObject.GetComponent<AreaEffector>();
    }

    protected override void LateUpdate()
    {
        if (Blowing)
        {
            float dt = Time.DeltaTime;
            spin += dt * BladeTurnsPerSecond * MathF.PI * 2f;
            flow += dt * StreakSpeed;
        }
        Place();
    }

    void Place()
    {
        for (int i = 0; i < blades.Length; i++)
            blades[i].LocalScale = new Vector2(1f, MathF.Cos(spin + i * MathF.PI / blades.Length));
        bool on = Blowing;
        float length = MathF.Max(0.2f, reach), half = MathF.Max(0.2f, width) / 2f;
        for (int i = 0; i < streaks.Length; i++)
        {
            var streak = streaks[i];
            if (streak.GameObject.ActiveSelf != on) streak.GameObject.SetActive(on);
            if (!on) continue;
            // Spread evenly along the reach and across the width, each on its own lane.
            float along = (flow + i * length / streaks.Length) % length;
            float lane = ((i * 0.618f) % 1f * 2f - 1f) * half * 0.8f;
            streak.LocalPosition = new Vector2(0.3f + along, lane);
            float fade = MathF.Min(1f, MathF.Min(along / 0.6f, (length - along) / 0.6f));
            streak.LocalScale = new Vector2(0.6f + 0.6f * fade, MathF.Max(0.05f, fade));
        }
    }
}
