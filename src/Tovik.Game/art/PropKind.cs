namespace Tovik.Game.Art;

/// <summary>What a level piece's block or ball is made of, which decides its look.</summary>
public enum PropKind
{
    Wood,
    Crate,
    Stone,
    Glass,
}
