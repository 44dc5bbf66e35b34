using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Strokes;

namespace Tovik.LevelLab.Records;

/// <summary>A stroke kept in a record with the result line its round gave, so a replay can be checked against it.</summary>
public sealed class StoredStroke
{
    public string Family { get; set; } = "";
    public float Ink { get; set; }

    /// <summary>The round's full result line, frames and ink included.</summary>
    public string Result { get; set; } = "";

    /// <summary>The points as the game's --draw option takes them: "x1,y1;x2,y2;…".</summary>
    public string Points { get; set; } = "";

    public static StoredStroke Of(Stroke stroke, RoundOutcome outcome) => new()
    {
        Family = stroke.Family,
        Ink = stroke.Ink,
        Result = outcome.Line,
        Points = stroke.ToString(),
    };
}
