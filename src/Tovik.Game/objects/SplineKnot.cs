using System.Numerics;

namespace Tovik.Game.Objects;

/// <summary>One point of a curved path with its two tangents (offsets to the neighbouring Bezier controls), in the path's own space.</summary>
public readonly record struct SplineKnot(Vector2 Position, Vector2 LeftTangent, Vector2 RightTangent);
