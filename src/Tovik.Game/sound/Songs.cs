namespace Tovik.Game.Sound;

/// <summary>
/// The game's three music tracks: major keys, 105–120 beats per minute, sixteen bars each.
/// The tempos give a whole number of samples per beat, so each loop is exactly its beats long.
/// The last bar leads back into the first.
/// </summary>
internal static class Songs
{
    public static readonly Song Meadow = new(ClipNames.Music1, 112, 72, Accompaniment.Pads,
        [1, 5, 6, 4, 1, 5, 4, 5, 1, 5, 6, 4, 2, 4, 5, 5],
        "5/1 3/0.5 5/0.5 8/1 7/0.5 8/0.5 | 9/1 7/1 5/2 | 6/1 8/0.5 6/0.5 5/1 3/1 | 4/1.5 5/0.5 6/2 |" +
        "5/1 3/0.5 5/0.5 8/1 9/0.5 10/0.5 | 9/1.5 8/0.5 7/1 5/1 | 6/1 8/1 6/0.5 5/0.5 4/1 | 5/3 r/1 |" +
        "8/1 10/1 12/1 10/1 | 9/1 11/1 9/1 7/1 | 8/1.5 6/0.5 8/1 10/1 | 11/1 10/0.5 9/0.5 8/2 |" +
        "6/1 4/1 6/1 9/1 | 8/1 6/1 4/1 6/1 | 7/1 9/1 7/1 5/1 | 7/2 9/1 r/1");

    public static readonly Song Breeze = new(ClipNames.Music2, 105, 65, Accompaniment.Arpeggio,
        [1, 6, 4, 5, 1, 6, 2, 5, 1, 6, 4, 5, 1, 6, 2, 5],
        "1/1 3/1 5/2 | 6/1.5 5/0.5 3/2 | 4/1 6/1 8/1 6/1 | 5/3 r/1 |" +
        "1/1 3/1 5/1 8/1 | 10/1.5 8/0.5 6/2 | 9/1 8/1 6/1 4/1 | 5/2 7/1 9/1 |" +
        "8/2 10/1 8/1 | 6/1 8/1 10/2 | 11/1.5 10/0.5 8/1 6/1 | 7/1 9/1 12/2 |" +
        "10/1 9/1 8/1 5/1 | 6/1 5/1 3/2 | 4/1 6/1 9/1 8/1 | 7/2 5/1 r/1");

    public static readonly Song Hopscotch = new(ClipNames.Music3, 120, 67, Accompaniment.Offbeat,
        [1, 4, 5, 1, 6, 4, 2, 5, 1, 4, 5, 1, 6, 4, 2, 5],
        "1/0.5 3/0.5 5/0.5 8/0.5 7/1 5/1 | 6/0.5 8/0.5 6/0.5 4/0.5 6/2 | 5/0.5 7/0.5 9/0.5 7/0.5 5/1 r/1 | 3/0.5 5/0.5 8/1 5/2 |" +
        "6/0.5 8/0.5 10/0.5 8/0.5 6/1 5/1 | 4/0.5 6/0.5 8/1 6/1 4/1 | 2/1 4/0.5 6/0.5 9/1 8/1 | 7/1 5/1 7/1 9/1 |" +
        "8/0.5 10/0.5 12/0.5 10/0.5 8/1 5/1 | 8/0.5 6/0.5 4/0.5 6/0.5 8/2 | 9/0.5 7/0.5 5/0.5 7/0.5 9/1 12/1 | 10/1 8/1 5/2 |" +
        "10/0.5 8/0.5 6/0.5 8/0.5 10/1 12/1 | 11/1 10/0.5 8/0.5 6/2 | 6/0.5 8/0.5 9/0.5 8/0.5 6/1 4/1 | 5/1 7/1 9/1 r/1");

    /// <summary>In the order the music plays them.</summary>
    public static readonly Song[] All = [Meadow, Breeze, Hopscotch];
}
