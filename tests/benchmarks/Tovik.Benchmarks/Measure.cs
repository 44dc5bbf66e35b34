using System.Diagnostics;

namespace Tovik.Benchmarks;

/// <summary>Times a call many times and reports median, p99 and allocated bytes per call.</summary>
public static class Measure
{
    public readonly record struct Result(string Label, double MedianMs, double P99Ms, double BytesPerCall, int Samples)
    {
        public override string ToString() =>
            $"{Label,-40} median {MedianMs,8:F4} ms   p99 {P99Ms,8:F4} ms   {BytesPerCall,10:F1} B/call   ({Samples} samples)";
    }

    /// <summary>Runs warmup calls, then samples calls; allocation is measured over all samples on this thread.</summary>
    public static Result Run(string label, Action call, int warmup = 300, int samples = 2000)
    {
        for (int i = 0; i < warmup; i++) call();
        var times = new double[samples];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < samples; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            call();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        Array.Sort(times);
        return new Result(label, times[samples / 2], times[(int)(samples * 0.99)], (after - before) / (double)samples, samples);
    }
}
