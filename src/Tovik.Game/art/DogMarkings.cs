namespace Tovik.Game.Art;

/// <summary>The pattern a dog's coat carries over its base colour.</summary>
public enum DogMarkings
{
    Plain,
    Spots,
    Mask,
    /// <summary>A dark patch round one eye and one on the back.</summary>
    Patch,
    /// <summary>Tiger stripes on the head, body, legs and tail.</summary>
    Stripes,
    /// <summary>A dark back and crown over a lighter face, as a shepherd has.</summary>
    Saddle,
}
