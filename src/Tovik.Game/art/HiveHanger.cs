namespace Tovik.Game.Art;

/// <summary>What a hive hangs from: a tree's limb or a wooden bracket reaching in from the nearer side of the view, or nothing.</summary>
public enum HiveHanger
{
    Branch,
    Bracket,
    None,
}
