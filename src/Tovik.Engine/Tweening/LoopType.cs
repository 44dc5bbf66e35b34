namespace Tovik.Engine;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play again.</summary>
    Restart,
    /// <summary>Play backwards on every second loop (there and back).</summary>
    Yoyo,
    /// <summary>Each loop starts where the last one ended and adds the same change again.</summary>
    Incremental,
}
