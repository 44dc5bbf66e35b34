namespace Tovik.Game.Art;

/// <summary>The pattern a dog's coat carries over its base colour.</summary>
public enum DogMarkings
{
    Plain,
    Spots,
    Mask,
}
