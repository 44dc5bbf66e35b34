/*
 * Measures the synthesised sounds by their samples, since nobody listens during a test. Most tests
 * read one bank shared through the fixture and check length, loudness, edges, loop joins, pitch
 * and the balance of music against effects. A few build their own small SynthBuffer or Song to
 * test one rule of the synthesis apart from the finished clips. The helpers at the top turn
 * samples into the figures being compared: decibels, average loudness and the usual size of a step
 * between neighbouring samples.
 */
using Tovik.Engine;
using Tovik.Engine.Audio;
using Bank = Tovik.Game.Sound.SoundBank;
using Tovik.Game.Sound;

namespace Tovik.Game.Tests.SoundBank;

/// <summary>
/// The bank is built once for the class, so tests must leave its clips unchanged.
/// </summary>
public class SoundBankTests(BankFixture fixture) : IClassFixture<BankFixture>
{
    /// <summary>
    /// Decibels back to amplitude, 10^(-3/20), about 0.708 of full scale.
    /// </summary>
    static readonly float MinusThreeDb = MathF.Pow(10f, -3f / 20f);

    /// <summary>
    /// Full scale 1 gives 0 dB and 0.5 about -6; an amplitude of 0 gives negative infinity.
    /// </summary>
    static float Db(double amplitude) => (float)(20 * Math.Log10(amplitude));

    /// <summary>
    /// Square root of the mean square, summed in double so long music tracks keep their precision.
    /// An empty span would give NaN.
    /// </summary>
    static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * x;
        return Math.Sqrt(sum / s.Length);
    }

    /// <summary>
    /// Sorts the jumps between neighbouring samples and picks the one at the given fraction. With
    /// 1001 samples there are 1000 steps, and 0.99 picks index 990, the tenth largest. It needs at
    /// least two samples and a fraction below 1.
    /// </summary>
    static float StepPercentile(ReadOnlySpan<float> s, double fraction)
    {
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        return steps[(int)(steps.Length * fraction)];
    }

    [Theory]
    [InlineData(ClipNames.BugFly, 0.3, 1.0)]
    [InlineData(ClipNames.BugCollision, 0.1, 0.4)]
    [InlineData(ClipNames.TovikHurt, 0.2, 0.8)]
    [InlineData(ClipNames.ExplosionDeath, 0.3, 1.2)]
    [InlineData(ClipNames.ExplosionBomb, 0.6, 2.0)]
    [InlineData(ClipNames.TeleportSound, 0.3, 1.0)]
    [InlineData(ClipNames.CoinFly, 0.15, 0.6)]
    [InlineData(ClipNames.ClaimCoinEffect, 0.5, 1.5)]
    [InlineData(ClipNames.ClaimCoinBtn, 0.15, 0.6)]
    [InlineData(ClipNames.HintShowEffect, 0.4, 1.2)]
    [InlineData(ClipNames.ClaimCoinBtnNext, 0.15, 0.6)]
    [InlineData(ClipNames.DogTrollLaugh, 0.5, 1.5)]
    [InlineData(ClipNames.ButtonOpenSound, 0.05, 0.25)]
    [InlineData(ClipNames.ButtonCloseSound, 0.05, 0.25)]
    [InlineData(ClipNames.PopupOpenSound, 0.1, 0.5)]
    [InlineData(ClipNames.PopupCloseSound, 0.1, 0.5)]
    [InlineData(ClipNames.WinAfterLaugh, 0.6, 2.0)]
    [InlineData(ClipNames.WinTing, 0.5, 1.5)]
    [InlineData(ClipNames.WinStar, 0.2, 0.8)]
    [InlineData(ClipNames.WinHandshake, 0.4, 1.5)]
    [InlineData(ClipNames.WinMainSfx, 0.8, 2.5)]
    [InlineData(ClipNames.LoseMainSfx, 1.0, 3.0)]
    [InlineData(ClipNames.TickWin, 0.15, 0.6)]
    [InlineData(ClipNames.TickLose, 0.15, 0.6)]
    [InlineData(ClipNames.StarLost, 0.3, 1.0)]
    [InlineData(ClipNames.CannonShot, 0.3, 1.0)]
    [InlineData(ClipNames.Pop, 0.05, 0.3)]
    [InlineData(ClipNames.DoorSlide, 0.4, 1.5)]
    [InlineData(ClipNames.Spring, 0.3, 1.0)]
    [InlineData(ClipNames.Crack, 0.15, 0.6)]
    [InlineData(ClipNames.ButtonPress, 0.1, 0.5)]
    [InlineData(ClipNames.LavaAppear, 0.4, 1.5)]
    [InlineData(ClipNames.BombTick, 0.05, 0.3)]
    [InlineData(ClipNames.LaserOn, 0.2, 0.8)]
    [InlineData(ClipNames.LineThud, 0.1, 0.3)]
    [InlineData(ClipNames.BeeBuzz, 0.5, 4.0)]
    [InlineData(ClipNames.DrawLoop, 0.5, 4.0)]
    [InlineData(ClipNames.LavaLoop, 1.0, 6.0)]
    [InlineData(ClipNames.Music1, 32.0, 77.0)]  // 16 to 32 bars at 100 to 120 beats per minute
    [InlineData(ClipNames.Music2, 32.0, 77.0)]
    [InlineData(ClipNames.Music3, 32.0, 77.0)]
    public void Every_clip_the_game_names_exists_with_a_sensible_length(string name, double minSeconds, double maxSeconds)
    {
        // TryGet is used because Get answers an unknown name with silence, which would hide a
        // missing clip until the later checks.
        Assert.True(fixture.Bank.TryGet(name, out var clip), $"no clip {name}");
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.Equal(SynthBuffer.Rate, clip.SampleRate);
        Assert.True(clip.Peak() > 0.1f, $"{name} is nearly silent");
    }

    [Fact]
    public void No_clip_peaks_above_minus_3_dBFS()
    {
        // Keeps just the offenders, so a failure lists each loud clip with its level.
        var loud = fixture.Bank.Clips.Where(c => c.Peak() > MinusThreeDb).Select(c => $"{c.Name} {Db(c.Peak()):F2} dB");
        Assert.Empty(loud);
    }

    [Fact]
    public void One_shots_fade_in_from_silence_and_out_to_it()
    {
        // Dividing the rate by 4000 gives the frames in a quarter of a millisecond; 44100 would
        // give 11.
        int edge = SynthBuffer.Rate / 4000;     // the first and last 0.25 ms
        foreach (var clip in fixture.OneShots)
        {
            var s = clip.Samples;
            float peak = clip.Peak();
            Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, $"{clip.Name} starts at {s[0]} and ends at {s[^1]}");
            float head = 0f, tail = 0f;
            for (int i = 0; i < edge; i++)
            {
                head = MathF.Max(head, MathF.Abs(s[i]));
                // Counts back from the last sample, so both edges are measured in one pass.
                tail = MathF.Max(tail, MathF.Abs(s[s.Length - 1 - i]));
            }
            // The limit is relative to the clip's own peak: one peaking at 0.5 must stay under 0.1
            // at its edges, so quiet clips are held to the same shape as loud ones.
            Assert.True(head < 0.2f * peak && tail < 0.2f * peak, $"{clip.Name} has no fade: edges at {head / peak:P0} and {tail / peak:P0} of its peak");
        }
    }

    [Fact]
    public void Loops_start_quietly_and_join_without_a_jump()
    {
        foreach (var clip in fixture.Loops)
        {
            var s = clip.Samples;
            // The loop must span the whole clip, which is why the join tested below is between the
            // last and first samples.
            Assert.Equal((0, clip.FrameCount), (clip.LoopStart, clip.LoopEnd));
            Assert.True(MathF.Abs(s[0]) < 0.01f, $"{clip.Name} starts at {s[0]}: a click when it starts from silence");
            float join = MathF.Abs(s[^1] - s[0]);
            // A join passes if it is no larger than steps the sound makes anyway. The floor of
            // 0.01 keeps very smooth loops from failing over an inaudible difference.
            float typical = MathF.Max(0.01f, StepPercentile(s, 0.99));
            Assert.True(join <= typical, $"{clip.Name} jumps {join:F4} from its last sample to its first (typical step {typical:F4})");
        }
    }

    [Fact]
    public void A_loop_buffer_filters_round_its_end()
    {
        // Low-passed noise moves slowly, so a filter that started cold at the top would leave a step.
        var b = new SynthBuffer(SynthBuffer.Rate / 2, loops: true);
        // The fixed seed makes the noise, and so the measured join, the same on each run.
        b.Add(0f, new Tone { Wave = Waveform.Noise, Duration = b.Seconds, Envelope = Envelope.Drone, Seed = 7 });
        b.LowPass(150f);
        float join = MathF.Abs(b.Data[^1] - b.Data[0]);
        // No floor here, unlike the test of the finished loops: the join must fit the filtered
        // noise's own steps.
        Assert.True(join <= StepPercentile(b.Data, 0.99), $"filtered loop jumps {join} at its join");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Music_loops_are_whole_bars_in_a_major_key_and_tempo_range(int track)
    {
        var song = Songs.All[track];
        var clip = fixture.Bank.Music[track];
        Assert.Equal(song.Name, clip.Name);
        Assert.InRange(song.Bpm, 100, 120);
        Assert.InRange(song.Bars, 16, 32);
        double framesPerBeat = SynthBuffer.Rate * 60.0 / song.Bpm;
        // The exact length may fall between frames, so half a frame is allowed for rounding. At
        // 120 beats per minute a beat is half the sample rate.
        Assert.Equal(song.Beats * framesPerBeat, clip.LoopEnd - clip.LoopStart, 0.5);
        Assert.Equal(0, song.Beats % Song.BeatsPerBar);
        // Every melody note of a major-scale degree sits on the major scale of the key.
        int[] major = [0, 2, 4, 5, 7, 9, 11];
        // The remainder of a negative number is negative in C#, so 12 is added before the second
        // remainder: a note one semitone below the key gives -1, then 11, which is on the scale.
        Assert.All(song.Notes(), n => Assert.Contains(((Tovik.Game.Sound.Notes.Degree(n.Degree) % 12) + 12) % 12, major));
    }

    [Fact]
    public void Music_stays_under_the_effects()
    {
        var effects = fixture.OneShots.ToList();
        float quietestEffectPeak = effects.Min(c => c.Peak());
        // Takes the middle effect by loudness, or the upper of the two middle ones when the count
        // is even, so one very loud or quiet effect does not set the limit.
        double medianEffectRms = effects.Select(c => Rms(c.Samples)).Order().ElementAt(effects.Count / 2);
        foreach (var track in fixture.Bank.Music)
        {
            // Compared with the quietest effect, so music peaks at least 3 dB below the peak of
            // any one-shot.
            Assert.True(Db(track.Peak()) <= Db(quietestEffectPeak) - 3, $"{track.Name} peaks at {Db(track.Peak()):F1} dB");
            Assert.True(Rms(track.Samples) < medianEffectRms, $"{track.Name} is as loud as the effects");
        }
    }

    [Theory]
    [InlineData(ClipNames.BeeBuzz, 200, 260)]        // the sawtooth bees' fundamentals
    [InlineData(ClipNames.CoinFly, 1250, 1400)]      // E6 after the grace note
    [InlineData(ClipNames.WinTing, 2000, 2200)]      // a C7 bell
    [InlineData(ClipNames.TickLose, 120, 300)]       // the falling "bwomp"
    [InlineData(ClipNames.ExplosionBomb, 20, 150)]   // the boom's thump
    [InlineData(ClipNames.LavaLoop, 20, 300)]        // rumble
    [InlineData(ClipNames.DrawLoop, 1500, 6000)]     // pencil hiss
    [InlineData(ClipNames.DogTrollLaugh, 400, 700)]  // voiced "heh"s
    public void Clips_have_their_energy_where_they_should(string name, double fromHz, double toHz)
    {
        var clip = fixture.Bank.Get(name);
        // Looks at the single strongest frequency, so the range must hold the loudest component
        // and not merely some of the energy.
        Assert.InRange(Spectrum.PeakHz(clip.Samples, clip.SampleRate), fromHz, toHz);
    }

    [Theory]
    [InlineData(110f)]
    [InlineData(440f)]
    [InlineData(1568f)]   // a 28-sample period, where the fractional delay matters most
    [InlineData(2093f)]
    public void Plucked_strings_are_in_tune(float hz)
    {
        var b = new SynthBuffer(1f);
        b.Add(0f, new Pluck { Frequency = hz, Duration = 1f, DecaySeconds = 2f });
        // The search stays within 20% of the wanted pitch, so a strong overtone an octave up
        // cannot be taken for the note.
        double measured = Spectrum.PeakHz(b.Data, SynthBuffer.Rate, hz * 0.8, hz * 1.2);
        // An octave is 1200 cents, so 5 cents is about 0.3%: a 440 Hz string may measure up to
        // roughly 441.3.
        Assert.InRange(1200 * Math.Log2(measured / hz), -5, 5);    // cents
    }

    [Fact]
    public void The_bank_comes_out_the_same_every_time_also_when_built_on_one_thread()
    {
        // The shared bank was made with the default settings, so equal samples show that neither
        // thread timing nor leftover random state reaches the sound.
        var again = Bank.Create(parallel: false);
        Assert.Equal(Bank.Names, again.Clips.Select(c => c.Name));
        for (int i = 0; i < again.Clips.Count; i++)
            Assert.True(fixture.Bank.Clips[i].Samples.SequenceEqual(again.Clips[i].Samples), $"{again.Clips[i].Name} differs");
    }

    [Fact]
    public void An_unknown_clip_is_silence_with_one_log_line()
    {
        using var host = new HeadlessHost();
        var clip = fixture.Bank.Get("no_such_clip");
        // The silent clip is remembered under its name, so the second request returns the same
        // object and adds no log line. The host must exist before the first request for its log to
        // receive that line.
        Assert.Same(clip, fixture.Bank.Get("no_such_clip"));
        Assert.Equal(0f, clip.Peak());
        Assert.Single(host.World.LogLines, l => l.Message == "SoundBank: no clip named no_such_clip, playing silence");
    }

    /// <summary>
    /// A note is written degree/beats and bars are split by a bar sign. The cases are a bar one
    /// beat short of four, two bars against the single chord given below, a degree that is no
    /// number, and a negative length.
    /// </summary>
    [Theory]
    [InlineData("1/1 2/1 3/1", "bar 1 holds 3 beats")]
    [InlineData("1/4 | 2/4", "2 melody bars for 1 chords")]
    [InlineData("x/4", "bad degree 'x/4'")]
    [InlineData("1/-4", "bad note '1/-4'")]
    public void A_melody_that_does_not_add_up_is_refused_with_the_place(string melody, string expected)
    {
        var song = new Song("test", 110, 72, Accompaniment.Pads, [1], melody);
        // The constructor stands outside the check because the melody is parsed, and refused, when
        // Notes is called.
        var e = Assert.Throws<FormatException>(() => song.Notes());
        Assert.Contains(expected, e.Message);
    }
}
