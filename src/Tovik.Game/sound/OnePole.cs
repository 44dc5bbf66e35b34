namespace Tovik.Game.Sound;

/// <summary>A gentle first-order low-pass (6 dB per octave); the high-pass is its complement.</summary>
public struct OnePole
{
    readonly float a;
    float y;

    public OnePole(float sampleRate, float cutoffHz) =>
        a = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 1f, 0.49f * sampleRate) / sampleRate);

    public float LowPass(float x) => y += a * (x - y);

    public float HighPass(float x) => x - LowPass(x);
}
