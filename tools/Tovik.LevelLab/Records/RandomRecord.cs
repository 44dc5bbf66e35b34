namespace Tovik.LevelLab.Records;

/// <summary>The first stage: how often random playable strokes win, and how many drawn strokes were not playable.</summary>
public sealed class RandomRecord
{
    public int Strokes { get; set; }
    public int Wins { get; set; }
    public double Rate { get; set; }

    /// <summary>The 95% Wilson interval of the rate.</summary>
    public double Low { get; set; }
    public double High { get; set; }

    public int AnywhereStrokes { get; set; }
    public int AnywhereWins { get; set; }
    public int NearStrokes { get; set; }
    public int NearWins { get; set; }

    /// <summary>Strokes drawn but never played: off the play band, through scenery, over the ink budget.</summary>
    public int OffArea { get; set; }
    public int Blocked { get; set; }
    public int OverBudget { get; set; }
}
