/*
 * Times one build before any other in this run, then repeats builds with and without parallelism.
 * The bank from that first build is kept to report its size and to time one pass of WAV encoding.
 */
using System.Diagnostics;
using Tovik.Engine.Audio;
using Bank = Tovik.Game.Sound.SoundBank;
using Tovik.Game.Sound;

namespace Tovik.Benchmarks;

/// <summary>Start-up cost of the sound bank: the first build (with JIT) and warm builds, on all cores and on one.</summary>
public sealed class SoundBankBenchmark : IBenchmark
{
    public string Name => "soundbank";

    public void Run(TextWriter output)
    {
        long t0 = Stopwatch.GetTimestamp();
        var first = Bank.Create();
        output.WriteLine($"{"first build (cold, parallel)",-40} {Stopwatch.GetElapsedTime(t0).TotalMilliseconds,8:F1} ms");
        output.WriteLine(Measure.Run("warm build, parallel", () => Bank.Create(), 2, 15));
        output.WriteLine(Measure.Run("warm build, one thread", () => Bank.Create(parallel: false), 1, 7));

        // Sums frames over the clips, then divides by the first clip's rate and counts four bytes
        // per frame: 441,000 frames at 44,100 Hz print as 10.0 s and 1.8 MB.
        long samples = 0;
        foreach (var clip in first.Clips) samples += clip.FrameCount;
        output.WriteLine($"{first.Clips.Count} clips, {samples / (double)first.Clips[0].SampleRate:F1} s of sound, {samples * 4 / 1e6:F1} MB of float samples");
        t0 = Stopwatch.GetTimestamp();
        long wavBytes = 0;
        foreach (var clip in first.Clips) wavBytes += WavEncoder.Encode(clip).Length;
        output.WriteLine($"{"WAV encoding of the whole bank",-40} {Stopwatch.GetElapsedTime(t0).TotalMilliseconds,8:F1} ms   ({wavBytes / 1e6:F1} MB)");
    }
}
