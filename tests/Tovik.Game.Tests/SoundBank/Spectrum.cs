/*
 * Turns sound samples into power per frequency bin and finds the strongest frequency among them.
 * PeakHz calls Power, which windows each block, runs Transform over it in place and adds up the
 * squared magnitudes. Only the lower half of the bins is kept, since real input mirrors it in the
 * upper half.
 */
using System.Numerics;
using Tovik.Game.Sound;

namespace Tovik.Game.Tests.SoundBank;

/// <summary>Power spectra for the listening checks: a plain radix-2 FFT over Hann-windowed blocks.</summary>
internal static class Spectrum
{
    public const int Size = 1 << 14;

    /// <summary>Power per bin (bin width = rate / Size), summed over every whole block of the samples.</summary>
    public static double[] Power(ReadOnlySpan<float> samples)
    {
        var total = new double[Size / 2];
        var block = new Complex[Size];
        // The first block runs even when samples are short, padded with zeros below. Later blocks
        // must be whole: 20000 samples give one block, and the last 3616 are not read.
        for (int offset = 0; offset == 0 || offset + Size <= samples.Length; offset += Size)
        {
            for (int i = 0; i < Size; i++)
            {
                float s = offset + i < samples.Length ? samples[offset + i] : 0f;
                block[i] = s * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Size));
            }
            Transform(block);
            for (int i = 0; i < total.Length; i++) total[i] += block[i].Magnitude * block[i].Magnitude;
        }
        return total;
    }

    /// <summary>The frequency of the strongest bin, refined between its neighbours.</summary>
    public static double PeakHz(ReadOnlySpan<float> samples, int rate, double fromHz = 20, double toHz = 20000)
    {
        var power = Power(samples);
        double bin = rate / (double)Size;
        // Keeps a neighbour on both sides of the best bin, which the refinement reads.
        int lo = Math.Max(1, (int)(fromHz / bin)), hi = Math.Min(power.Length - 2, (int)(toHz / bin));
        int best = lo;
        for (int i = lo; i <= hi; i++) if (power[i] > power[best]) best = i;
        double a = Math.Sqrt(power[best - 1]), b = Math.Sqrt(power[best]), c = Math.Sqrt(power[best + 1]);
        // The top of a parabola through three magnitudes: 1, 3, 2 shift the peak by +0.17 bin.
        // Equal magnitudes divide zero by zero, and the shift becomes 0.
        double shift = 0.5 * (a - c) / (a - 2 * b + c);
        return (best + (double.IsFinite(shift) ? shift : 0)) * bin;
    }

    /// <summary>
    /// The length must be a power of two; the result is not scaled.
    /// </summary>
    static void Transform(Complex[] a)
    {
        int n = a.Length;
        // Puts the elements in bit-reversed order, which the butterflies below need. With n = 8,
        // index 1 swaps with 4; the i < j test stops a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int i = 0; i < n; i += length)
            {
                Complex w = 1;
                for (int k = 0; k < length / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + length / 2] * w;
                    a[i + k] = u + v;
                    a[i + k + length / 2] = u - v;
                    w *= step;
                }
            }
        }
    }
}
