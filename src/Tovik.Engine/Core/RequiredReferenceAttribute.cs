namespace Tovik.Engine;

/// <summary>Marks a non-public reference field that the scene must connect (a wiring check reports it when empty).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredReferenceAttribute : Attribute { }
