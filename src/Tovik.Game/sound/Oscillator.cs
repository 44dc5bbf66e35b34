using System.Runtime.CompilerServices;

namespace Tovik.Game.Sound;

/// <summary>
/// One oscillator voice. Saw and square are band-limited with polynomial steps (PolyBLEP) so
/// bright tones do not alias into whistles; triangle and sine are clean as they are.
/// </summary>
public struct Oscillator
{
    readonly Waveform wave;
    readonly float duty;
    double phase;            // cycles, 0..1
    NoiseSource noise;

    public Oscillator(Waveform wave, float phaseCycles = 0f, float duty = 0.5f, uint seed = 1)
    {
        this.wave = wave;
        this.duty = Math.Clamp(duty, 0.05f, 0.95f);
        phase = phaseCycles - Math.Floor(phaseCycles);
        noise = new NoiseSource(seed);
    }

    /// <summary>The next sample; increment is the frequency over the sample rate (cycles per sample).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(double increment)
    {
        if (increment > 0.45) increment = 0.45;     // keep below Nyquist
        float t = (float)phase, dt = (float)increment;
        float v = wave switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * t),
            Waveform.Triangle => 1f - 4f * MathF.Abs(t - 0.5f),
            Waveform.Saw => 2f * t - 1f - Blep(t, dt),
            Waveform.Square => (t < duty ? 1f : -1f) + Blep(t, dt) - Blep(Wrap(t - duty), dt),
            _ => noise.NextSigned(),
        };
        phase += increment;
        if (phase >= 1.0) phase -= Math.Floor(phase);
        return v;
    }

    static float Wrap(float t) => t < 0f ? t + 1f : t;

    // The residual of a unit step smoothed over one sample on each side of the jump.
    static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
