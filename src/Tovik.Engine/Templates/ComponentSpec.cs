namespace Tovik.Engine;

/// <summary>A component of a template node: its class, enabled flag and field values.</summary>
internal sealed class ComponentSpec
{
    public required Type Type { get; init; }
    public bool Enabled { get; init; } = true;
    public required MemberValue[] Members { get; init; }
}
