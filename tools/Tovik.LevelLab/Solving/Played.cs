using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Strokes;

namespace Tovik.LevelLab.Solving;

/// <summary>A stroke and the outcome of its round.</summary>
public sealed record Played(Stroke Stroke, RoundOutcome Outcome)
{
    public bool Won => Outcome.Won;
    public float Ink => Stroke.Ink;
}
