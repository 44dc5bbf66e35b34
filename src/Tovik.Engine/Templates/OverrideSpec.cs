namespace Tovik.Engine;

/// <summary>
/// Field values set on a component inside an included piece: key "EnemiesSpawn" is the piece
/// root's component, "Body/Sprite#1" the second Sprite on the piece's child Body.
/// </summary>
internal sealed class OverrideSpec
{
    public required string ObjectPath { get; init; }
    public required Type Type { get; init; }
    public required int Index { get; init; }
    public required string Path { get; init; }
    public required MemberValue[] Members { get; init; }
}
