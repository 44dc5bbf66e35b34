namespace Tovik.Engine.Animation;

/// <summary>Keys of a part's colour, as a tint multiplied with the skin's colour (white leaves it).</summary>
public sealed class ColorTimeline : KeyedTimeline<Color>
{
    /// <summary>Keys in any order (sorted by time, ties kept in order); the list is copied.</summary>
    public ColorTimeline(string part, IReadOnlyList<RigKey<Color>> keys) : base(part, keys) { }

    public override RigChannels Channel => RigChannels.Color;

    private protected override Color Interpolate(Color a, Color b, float f) =>
        new(a.R + (b.R - a.R) * f, a.G + (b.G - a.G) * f, a.B + (b.B - a.B) * f, a.A + (b.A - a.A) * f);

    private protected override void Write(ref RigPose pose, in RigPose rest, Color value) => pose.Color = rest.Color * value;
}
