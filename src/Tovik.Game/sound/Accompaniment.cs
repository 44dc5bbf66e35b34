namespace Tovik.Game.Sound;

/// <summary>How a music track accompanies its melody.</summary>
internal enum Accompaniment
{
    /// <summary>Sustained soft chords, a walking bass and a light shaker.</summary>
    Pads,
    /// <summary>Chords broken into quiet plucked eighths over a soft pad and a slow bass.</summary>
    Arpeggio,
    /// <summary>Plucked chord strums on beats two and four, bass on one and three, shaker.</summary>
    Offbeat,
}
