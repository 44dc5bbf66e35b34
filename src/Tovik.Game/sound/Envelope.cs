namespace Tovik.Game.Sound;

/// <summary>
/// An ADSR envelope in seconds (sustain is a level 0..1). A note's gate closes at its duration
/// minus the release, so the release always ends with the note. Every edge lasts at least
/// 1 ms, so no note starts or stops with a click; <see cref="Drone"/> is the one exception, for
/// tones that span a whole loop.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    const float MinEdge = 0.001f;
    const float Bend = 4f;
    static readonly float BendFloor = MathF.Exp(-Bend);

    /// <summary>Flat at full level with no edges: only for tones that span a whole loop and join themselves.</summary>
    public static Envelope Drone => new(0f, 0f, 1f, 0f);

    /// <summary>A struck sound: a quick attack, then a fall to silence over decay seconds.</summary>
    public static Envelope Pluck(float decay, float attack = 0.002f) => new(attack, decay, 0f, 0.005f);

    /// <summary>Full level between an attack and a release.</summary>
    public static Envelope Hold(float attack, float release) => new(attack, 0f, 1f, release);

    bool IsDrone => Attack == 0f && Release == 0f && Sustain == 1f;

    /// <summary>The level at t seconds into a note of the given duration; 0 outside it.</summary>
    public float Level(float t, float duration)
    {
        if (t < 0f || t >= duration) return 0f;
        if (IsDrone) return 1f;
        float release = MathF.Max(Release, MinEdge);
        float gate = MathF.Max(0f, duration - release);
        if (t < gate) return Held(t);
        return Held(gate) * Fall((t - gate) / release);
    }

    float Held(float t)
    {
        float attack = MathF.Max(Attack, MinEdge);
        if (t < attack) return t / attack;
        t -= attack;
        if (Decay > 0f && t < Decay) return Sustain + (1f - Sustain) * Fall(t / Decay);
        return Sustain;
    }

    // An exponential fall from 1 at x = 0 to exactly 0 at x = 1.
    static float Fall(float x) => x >= 1f ? 0f : (MathF.Exp(-Bend * x) - BendFloor) / (1f - BendFloor);
}
