using System.Numerics;

namespace Tovik.LevelLab.Rounds;

/// <summary>One round to play: a level and the stroke drawn on it.</summary>
public readonly record struct RoundJob(int Level, IReadOnlyList<Vector2> Stroke);
