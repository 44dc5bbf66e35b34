namespace Tovik.Game.Sound;

/// <summary>Pitch helpers: MIDI note numbers (69 = A4 = 440 Hz) and major-scale degrees.</summary>
public static class Notes
{
    static readonly int[] Major = { 0, 2, 4, 5, 7, 9, 11 };

    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>
    /// Semitones above the tonic of a major-scale degree: 1 is the tonic, 8 the octave above,
    /// 0 the leading note below, −1 the sixth below.
    /// </summary>
    public static int Degree(int degree)
    {
        int index = degree - 1;
        int octave = (int)Math.Floor(index / 7.0);
        return Major[index - octave * 7] + 12 * octave;
    }
}
