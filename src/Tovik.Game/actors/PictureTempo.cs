using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Animation;

namespace Tovik.Game.Actors;

/// <summary>
/// The tempo of what the player sees once a round is lost, presentation only: a moment's freeze
/// (a hit-stop), then half a second of slow motion easing back to full speed. The pictures of the
/// hero and the bees, and their animations, run at that tempo while their bodies go on exactly as
/// the physics says; afterwards each picture catches up with its body and is back on it. Game
/// time, the physics and the round's timed steps are never touched. Real time.
/// </summary>
public sealed class PictureTempo : Component
{
    public const float SlowScale = 0.35f, CatchUpSeconds = 0.2f;

    sealed class Held
    {
        public Transform Picture = null!;
        public Transform Body = null!;
        public RigAnimation? Rig;
        public Vector2 LastBody, Offset;
    }

    readonly List<Held> held = new();
    readonly Stack<Held> spare = new();
    float freezeLeft, slowLeft, slowSeconds = 1f, catchUp;

    /// <summary>True while pictures do not simply follow their bodies.</summary>
    public bool IsActive => held.Count > 0;

    /// <summary>The tempo now: 0 frozen, 1 full speed.</summary>
    public float Scale => freezeLeft > 0f ? 0f : slowLeft > 0f ? SlowScale + (1f - SlowScale) * Ease(1f - slowLeft / slowSeconds) : 1f;

    /// <summary>Takes a picture (a child of body, at rest on it) and its animation into the tempo; once per picture.</summary>
    public void Add(Transform picture, Transform body, RigAnimation? rig)
    {
        foreach (var h in held)
            if (h.Picture == picture) return;
        var entry = spare.Count > 0 ? spare.Pop() : new Held();
        entry.Picture = picture;
        entry.Body = body;
        entry.Rig = rig;
        entry.LastBody = body.Position;
        entry.Offset = Vector2.Zero;
        held.Add(entry);
    }

    /// <summary>Freezes the pictures for this many real seconds.</summary>
    public void Freeze(float seconds) => freezeLeft = MathF.Max(freezeLeft, seconds);

    /// <summary>Slows the pictures for this many real seconds (after any freeze), easing back to full speed.</summary>
    public void Slow(float seconds)
    {
        slowSeconds = MathF.Max(seconds, 0.01f);
        slowLeft = slowSeconds;
    }

    /// <summary>Every picture back on its body at full speed at once.</summary>
    public void Stop()
    {
        freezeLeft = slowLeft = 0f;
        foreach (var h in held) Release(h);
        held.Clear();
    }

    protected override void LateUpdate()
    {
        if (held.Count == 0) return;
        float dt = Time.UnscaledDeltaTime;
        float scale = Scale;
        if (freezeLeft > 0f) freezeLeft -= dt;
        else if (slowLeft > 0f) slowLeft -= dt;
        bool done = scale >= 1f;
        catchUp = done ? catchUp + dt : 0f;
        float keep = done ? MathF.Max(0f, 1f - catchUp / CatchUpSeconds) : 1f;
        for (int i = held.Count - 1; i >= 0; i--)
        {
            var h = held[i];
            if (h.Picture.GameObject.IsDestroyed || h.Body.GameObject.IsDestroyed || !h.Body.GameObject.ActiveInHierarchy)
            {
                Drop(i);
                continue;
            }
            // The picture moves only a share of what its body moved; the rest piles up as a lag.
            var body = h.Body.Position;
            h.Offset -= (body - h.LastBody) * (1f - scale);
            h.LastBody = body;
            if (done) h.Offset *= keep;
            if (h.Rig != null) h.Rig.TimeScale = scale;
            h.Picture.Position = body + h.Offset;
        }
        if (done && keep <= 0f) Stop();
    }

    void Drop(int i)
    {
        Release(held[i]);
        held.RemoveAt(i);
    }

    void Release(Held h)
    {
        if (!h.Picture.GameObject.IsDestroyed) h.Picture.LocalPosition = Vector2.Zero;
        if (h.Rig != null && !h.Rig.IsDestroyed) h.Rig.TimeScale = 1f;
        h.Rig = null;
        spare.Push(h);
    }

    static float Ease(float t) => t * t;
}
