using System.Globalization;

namespace Tovik.Game.Sound;

/// <summary>
/// A music track as written: tempo, key (the tonic as a MIDI note of the melody's octave), one
/// chord per bar (a scale degree, 1 = the tonic's chord) and the melody. The melody is written
/// bar by bar, bars split by '|', notes as degree/beats ("5/1.5"), rests as r/beats; every bar
/// must fill its four beats.
/// </summary>
internal sealed record Song(string Name, int Bpm, int TonicMidi, Accompaniment Style, int[] Chords, string Melody)
{
    public const int BeatsPerBar = 4;

    public int Bars => Chords.Length;

    public int Beats => Bars * BeatsPerBar;

    public double SecondsPerBeat => 60.0 / Bpm;

    /// <summary>The melody's notes in order; throws when a bar does not add up (a writing mistake).</summary>
    public List<MelodyNote> Notes()
    {
        var notes = new List<MelodyNote>();
        var bars = Melody.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (bars.Length != Bars) throw new FormatException($"{Name}: {bars.Length} melody bars for {Bars} chords");
        for (int bar = 0; bar < bars.Length; bar++)
        {
            double beat = bar * BeatsPerBar;
            foreach (var token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = token.Split('/');
                if (parts.Length != 2 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double length) || length <= 0)
                    throw new FormatException($"{Name}: bad note '{token}' in bar {bar + 1}");
                if (parts[0] != "r")
                {
                    if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int degree))
                        throw new FormatException($"{Name}: bad degree '{token}' in bar {bar + 1}");
                    notes.Add(new MelodyNote(beat, length, degree));
                }
                beat += length;
            }
            if (Math.Abs(beat - (bar + 1) * BeatsPerBar) > 1e-9)
                throw new FormatException($"{Name}: bar {bar + 1} holds {beat - bar * BeatsPerBar} beats, not {BeatsPerBar}");
        }
        return notes;
    }
}
