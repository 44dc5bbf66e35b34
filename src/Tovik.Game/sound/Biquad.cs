namespace Tovik.Game.Sound;

/// <summary>
/// A second-order filter (the audio-cookbook low-pass, high-pass and band-pass), transposed
/// direct form II. Changing the cutoff keeps the state, so sweeps stay smooth.
/// </summary>
public struct Biquad
{
    public enum Kind { LowPass, HighPass, BandPass }

    float b0, b1, b2, a1, a2;
    float z1, z2;

    public static Biquad Make(Kind kind, float sampleRate, float cutoffHz, float q = 0.7071f)
    {
        var f = new Biquad();
        f.Set(kind, sampleRate, cutoffHz, q);
        return f;
    }

    /// <summary>Sets the coefficients; cutoff is clamped to 10 Hz .. 0.45 × the sample rate.</summary>
    public void Set(Kind kind, float sampleRate, float cutoffHz, float q = 0.7071f)
    {
        float fc = Math.Clamp(cutoffHz, 10f, 0.45f * sampleRate);
        double w0 = 2.0 * Math.PI * fc / sampleRate;
        double cos = Math.Cos(w0), alpha = Math.Sin(w0) / (2.0 * Math.Max(q, 0.1f));
        double n0, n1, n2;
        switch (kind)
        {
            case Kind.LowPass: n0 = (1 - cos) / 2; n1 = 1 - cos; n2 = n0; break;
            case Kind.HighPass: n0 = (1 + cos) / 2; n1 = -(1 + cos); n2 = n0; break;
            default: n0 = alpha; n1 = 0; n2 = -alpha; break;   // peak gain 1 at the centre
        }
        double a0 = 1 + alpha;
        b0 = (float)(n0 / a0);
        b1 = (float)(n1 / a0);
        b2 = (float)(n2 / a0);
        a1 = (float)(-2 * cos / a0);
        a2 = (float)((1 - alpha) / a0);
    }

    public float Process(float x)
    {
        float y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }
}
