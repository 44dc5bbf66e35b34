using Tovik.Engine.Rendering;

namespace Tovik.Engine.Animation;

/// <summary>Sprite swaps of a part: each key shows its sprite until the next key; a null key shows the skin's sprite again.</summary>
public sealed class SpriteTimeline : KeyedTimeline<Sprite?>
{
    /// <summary>Keys in any order (sorted by time, ties kept in order); the list is copied.</summary>
    public SpriteTimeline(string part, IReadOnlyList<RigKey<Sprite?>> keys) : base(part, keys) { }

    public override RigChannels Channel => RigChannels.Sprite;

    // A picture cannot be half swapped: every key holds.
    private protected override Sprite? Interpolate(Sprite? a, Sprite? b, float f) => a;

    private protected override void Write(ref RigPose pose, in RigPose rest, Sprite? value) => pose.Sprite = value ?? rest.Sprite;
}
