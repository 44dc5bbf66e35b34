namespace Tovik.Game.Art;

/// <summary>The colour of a balloon's skin and of the confetti it pops into.</summary>
public enum BalloonColor
{
    Red,
    Blue,
    Yellow,
    Green,
    Pink,
}
