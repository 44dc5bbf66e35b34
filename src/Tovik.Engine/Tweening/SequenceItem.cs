namespace Tovik.Engine;

/// <summary>One entry of a sequence's timeline: a tween or a callback at a time from the sequence's start.</summary>
internal sealed class SequenceItem
{
    public float Time;
    public Tween? Tween;
    public Action? Callback;
    /// <summary>Played to its end (or fired) in the current loop.</summary>
    public bool Done;
}
