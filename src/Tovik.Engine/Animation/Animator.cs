using System.Numerics;

namespace Tovik.Engine.Animation;

/// <summary>
/// Plays named clips on its object, each built on demand as a tween by a factory given the
/// object's transform (the clock's tick: a scale punch). A trigger plays the clip of its name
/// once; an optional default clip loops whenever no other clip plays. Playing a clip first
/// ends the one before by jumping it to its end (its callbacks fire), so every clip starts from
/// the pose the last one ends in. Clips are linked to the object: deactivation kills their
/// tweens and puts the object's transform back to the local pose it had when the clip began
/// (a clip cut short cannot jump to its end then), and activation starts the default clip again.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, Func<Transform, Tween>> clips = new(StringComparer.Ordinal);
    // Clips built once and restarted on every play, by name; only those added with reuse.
    readonly Dictionary<string, Sequence?> reused = new(StringComparer.Ordinal);
    readonly Action onClipComplete;
    Sequence? playing;
    string? current, defaultClip;
    Vector2 startPosition, startScale;
    float startRotation;

    public Animator() => onClipComplete = OnClipComplete;

    /// <summary>The clip looped while no other clip plays, or null; setting it on an idle animator starts it.</summary>
    public string? DefaultClip
    {
        get => defaultClip;
        set
        {
            defaultClip = string.IsNullOrEmpty(value) ? null : value;
            if (playing == null && IsActiveAndEnabled) PlayDefault();
        }
    }

    /// <summary>The name of the clip playing now, or null.</summary>
    public string? CurrentClip => playing is { IsActive: true } ? current : null;

    /// <summary>
    /// Registers (or replaces) a clip. build makes one pass of it each time it plays; the animator
    /// loops it when asked. With reuse, build runs once and every later play restarts that pass with
    /// the start values it read the first time: for a clip that always starts from the same pose
    /// (a tick's punch), played often without building anything.
    /// </summary>
    public Animator AddClip(string name, Func<Transform, Tween> build, bool reuse = false)
    {
        clips[name] = build;
        if (reuse) reused[name] = null;
        else reused.Remove(name);
        if (name == defaultClip && playing == null && IsActiveAndEnabled) PlayDefault();
        return this;
    }

    /// <summary>Whether a clip of this name was added.</summary>
    public bool HasClip(string name) => clips.ContainsKey(name);

    /// <summary>Fires a trigger: the clip of that name plays once from its start, then the default clip resumes.</summary>
    public void SetTrigger(string trigger) => Play(trigger);

    /// <summary>
    /// Plays a clip from its start (once, or looping until another clip plays), ending the one
    /// before. Ignored while the object is inactive; an unknown name is logged and ignored.
    /// </summary>
    public void Play(string name, bool loop = false)
    {
        if (!clips.TryGetValue(name, out var build))
        {
            Log.Warning($"Animator on '{GameObject.Name}' has no clip '{name}'");
            return;
        }
        if (!IsActiveAndEnabled) return;
        EndCurrent();
        var t = Transform;
        (startPosition, startRotation, startScale) = (t.LocalPosition, t.LocalRotation, t.LocalScale);
        var clip = reused.TryGetValue(name, out var kept) && kept != null ? Replay(kept) : Build(name, build(t));
        clip.loops = loop ? -1 : 1;
        clip.onComplete = loop ? null : onClipComplete;
        playing = clip;
        current = name;
    }

    // One wrapper per build: it owns the pass, carries the link and the loops, and tells us when it ends.
    Sequence Build(string name, Tween pass)
    {
        var clip = Tweens.Sequence().Append(pass).SetLink(this);
        if (reused.ContainsKey(name)) reused[name] = clip;
        return clip;
    }

    static Sequence Replay(Sequence clip)
    {
        clip.Restart();
        return clip;
    }

    /// <summary>Ends the playing clip (jumping it to its end) and plays nothing, the default clip included, until the next play.</summary>
    public void Stop() => EndCurrent();

    protected override void OnEnable()
    {
        if (playing == null) PlayDefault();
    }

    protected override void OnDisable()
    {
        if (playing == null) return;
        // The link kills the clip's tweens without rendering them, so its end pose is out of reach.
        EndCurrent();
        var t = Transform;
        t.LocalPosition = startPosition;
        t.LocalRotation = startRotation;
        t.LocalScale = startScale;
    }

    void PlayDefault()
    {
        if (defaultClip != null && clips.ContainsKey(defaultClip)) Play(defaultClip, loop: true);
    }

    void EndCurrent()
    {
        var old = playing;
        playing = null;
        current = null;
        old?.Kill(complete: true);
    }

    void OnClipComplete()
    {
        // An ended-by-hand clip was detached first, so only a clip that played out gets here.
        if (playing == null || !playing.IsComplete) return;
        playing = null;
        current = null;
        if (IsActiveAndEnabled) PlayDefault();
    }
}
