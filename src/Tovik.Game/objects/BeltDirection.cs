namespace Tovik.Game.Objects;

/// <summary>Which way the top of a conveyor belt runs.</summary>
public enum BeltDirection
{
    LEFT = 0,
    RIGHT = 1,
}
