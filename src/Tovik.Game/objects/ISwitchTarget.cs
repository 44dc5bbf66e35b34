namespace Tovik.Game.Objects;

/// <summary>A piece a floor switch works.</summary>
public interface ISwitchTarget
{
    /// <summary>The switch wired to this piece has been pressed (once a level).</summary>
    void Active();
}
