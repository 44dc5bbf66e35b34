namespace Tovik.Engine;

/// <summary>
/// Marks a public reference field of a component that may stay empty in a built scene (a screen
/// not built yet, a piece that works without it). Every other reference field is required.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalReferenceAttribute : Attribute { }
