using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// The spider's picture and its thread up to where it hangs from. "idle" bobs it gently on the
/// thread; "found" (when it sees a line) makes it jump with a squash; a one-shot goes back to idle.
/// </summary>
public sealed class SpiderLook : Component
{
    public const string Idle = "idle", Found = "found";
    const float FoundSeconds = 0.45f;

    public Transform? picture;
    [OptionalReference] public PolylineRenderer? thread;
    public float threadLength = 3f;

    string current = Idle;
    bool looping = true;
    float clock, played, phase;

    /// <summary>The animation showing now.</summary>
    public string Current => current;

    protected override void Awake()
    {
        var p = Transform.Position;
        phase = MathF.Abs(p.X * 1.3f + p.Y * 0.9f) % 1f * MathF.PI * 2f;
        if (thread == null) return;
        // Straight up from the spider whichever way the piece is turned.
        thread.UseWorldSpace = true;
        thread.SetPositions([p, p + new Vector2(0f, MathF.Max(0f, threadLength))]);
    }

    /// <summary>Shows the named animation (unknown names show idle), looping or once.</summary>
    public void SetAnimation(string name, bool loop)
    {
        current = name == Found ? Found : Idle;
        looping = loop;
        played = 0f;
    }

    protected override void LateUpdate()
    {
        if (picture == null) return;
        float dt = Time.DeltaTime;
        clock += dt;
        played += dt;
        if (current == Found && !looping && played >= FoundSeconds) SetAnimation(Idle, true);
        picture.Rotation = 0f;
        if (current == Found)
        {
            float k = Mathf.Clamp01(played / FoundSeconds);
            float jump = MathF.Sin(k * MathF.PI);
            picture.LocalPosition = new Vector2(0f, 0.12f * jump);
            picture.LocalScale = new Vector2(1f + 0.18f * jump, 1f - 0.12f * jump);
            return;
        }
        float a = clock * 2f + phase;
        picture.LocalPosition = new Vector2(0f, 0.05f * MathF.Sin(a));
        picture.LocalScale = new Vector2(1f + 0.03f * MathF.Sin(a * 2f), 1f - 0.03f * MathF.Sin(a * 2f));
    }
}
