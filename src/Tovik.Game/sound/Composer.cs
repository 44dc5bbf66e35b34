using Tovik.Engine.Audio;

namespace Tovik.Game.Sound;

/// <summary>
/// Renders a <see cref="Song"/> into a looping clip: a plucked melody over soft chords and a
/// bass, in a loop buffer exactly the song's beats long, so melody notes that ring past the end
/// carry on at the start. Accompaniment notes end inside their own bar, which keeps the first
/// sample quiet and lets a bar be rendered once per chord and laid down wherever the chord
/// returns. Music is kept well below the effects.
/// </summary>
internal static class Composer
{
    const float MusicPeak = -12f;

    public static AudioClip Render(Song song)
    {
        double framesPerBeat = SynthBuffer.Rate * song.SecondsPerBeat;
        var b = new SynthBuffer((int)Math.Round(song.Beats * framesPerBeat), loops: true);
        float beat = (float)song.SecondsPerBeat;
        uint seed = NoiseSource.SeedFrom(song.Name);

        foreach (var note in song.Notes())
        {
            bool downbeat = note.Beat % Song.BeatsPerBar == 0, onBeat = note.Beat % 1 == 0;
            b.Add((float)(note.Beat * beat), new Pluck
            {
                Frequency = Notes.Hz(song.TonicMidi + Notes.Degree(note.Degree)),
                Duration = MathF.Min((float)note.Beats * beat + 0.25f, 1.6f),
                Gain = downbeat ? 0.34f : onBeat ? 0.3f : 0.26f,
                Brightness = 0.75f,
                DecaySeconds = 1.3f,
                Seed = seed++,
            });
        }

        var bars = new Dictionary<int, SynthBuffer>();
        for (int i = 0; i < song.Bars; i++)
        {
            int chord = song.Chords[i];
            if (!bars.TryGetValue(chord, out var accompaniment))
                bars[chord] = accompaniment = Accompany(song, chord, seed + 1000u * (uint)chord);
            b.Mix(accompaniment, (float)(i * Song.BeatsPerBar * song.SecondsPerBeat));
        }
        return b.Finish(song.Name, MusicPeak);
    }

    // One bar of chords, bass and shaker for a chord of the song.
    static SynthBuffer Accompany(Song song, int degree, uint seed)
    {
        float beat = (float)song.SecondsPerBeat, bar = beat * Song.BeatsPerBar;
        var b = new SynthBuffer((int)Math.Round(Song.BeatsPerBar * SynthBuffer.Rate * song.SecondsPerBeat), loops: false);
        var chord = ChordTones(degree, song.TonicMidi - 12);
        int root = Fold(song.TonicMidi - 24 + Notes.Degree(degree), song.TonicMidi - 29), fifth = root + 7;
        switch (song.Style)
        {
            case Accompaniment.Pads:
                Pad(b, bar, chord, 0.04f);
                Bass(b, 0f, beat * 1.5f, root);
                Bass(b, 2 * beat, beat, root);
                Bass(b, 3 * beat, beat, fifth);
                Shaker(b, beat, ref seed);
                break;
            case Accompaniment.Arpeggio:
                Pad(b, bar, chord, 0.025f);
                ReadOnlySpan<int> pattern = [0, 1, 2, 3, 2, 1, 2, 1];
                for (int k = 0; k < pattern.Length; k++)
                {
                    int midi = pattern[k] == 3 ? chord[0] + 12 : chord[pattern[k]];
                    b.Add(k * beat / 2, new Pluck { Frequency = Notes.Hz(midi), Duration = MathF.Min(beat * 0.9f, bar - k * beat / 2), Gain = 0.14f, Brightness = 0.45f, DecaySeconds = 0.8f, Seed = seed++ });
                }
                Bass(b, 0f, beat * 2, root);
                Bass(b, 2 * beat, beat * 2, fifth);
                break;
            default:
                Pad(b, bar, chord, 0.02f);
                for (int k = 1; k < Song.BeatsPerBar; k += 2)
                    for (int n = 0; n < chord.Length; n++)
                        b.Add(k * beat + n * 0.012f, new Pluck { Frequency = Notes.Hz(chord[n]), Duration = beat * 0.7f, Gain = 0.13f, Brightness = 0.55f, DecaySeconds = 0.5f, Seed = seed++ });
                Bass(b, 0f, beat, root);
                Bass(b, 2 * beat, beat * 1.5f, fifth);
                Bass(b, 3.5f * beat, beat * 0.5f, root);
                Shaker(b, beat, ref seed);
                break;
        }
        return b;
    }

    /// <summary>The triad on a scale degree, each tone folded into the octave above low.</summary>
    static int[] ChordTones(int degree, int low)
    {
        var tones = new int[3];
        for (int k = 0; k < 3; k++) tones[k] = Fold(low + Notes.Degree(degree + 2 * k), low - 3);
        Array.Sort(tones);
        return tones;
    }

    static int Fold(int midi, int low)
    {
        while (midi < low) midi += 12;
        while (midi >= low + 12) midi -= 12;
        return midi;
    }

    // Soft chords: two slightly detuned triangles per tone, released before the bar ends.
    static void Pad(SynthBuffer b, float bar, int[] chord, float gain)
    {
        Span<float> voices = stackalloc float[chord.Length * 2];
        for (int k = 0; k < chord.Length; k++)
        {
            voices[2 * k] = Notes.Hz(chord[k] - 0.06f);
            voices[2 * k + 1] = Notes.Hz(chord[k] + 0.06f);
        }
        b.AddChord(0f, new Tone { Wave = Waveform.Triangle, Frequency = voices[0], Duration = bar, Envelope = new Envelope(0.12f, 0.4f, 0.75f, 0.3f), Gain = gain, LowPass = 1600f }, voices);
    }

    static void Bass(SynthBuffer b, float start, float length, int midi) =>
        b.Add(start, new Tone { Wave = Waveform.Triangle, Frequency = Notes.Hz(midi), Duration = length * 0.92f, Envelope = new Envelope(0.005f, 0.35f, 0.4f, 0.08f), Gain = 0.18f, LowPass = 700f });

    // A whisper of noise on every off-beat eighth.
    static void Shaker(SynthBuffer b, float beat, ref uint seed)
    {
        for (int k = 0; k < Song.BeatsPerBar; k++)
            b.Add((k + 0.5f) * beat, new Tone { Wave = Waveform.Noise, Duration = 0.05f, Envelope = Envelope.Pluck(0.045f), Gain = 0.05f, HighPass = 6000f, Seed = seed++ });
    }
}
