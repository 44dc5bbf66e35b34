namespace Tovik.Engine;

/// <summary>One member assignment of a component, a nested object or an override.</summary>
internal readonly record struct MemberValue(MemberAccessor Member, ValueSpec Value);
