using System.Numerics;
using Tovik.Engine.Rendering;

namespace Tovik.Engine.Animation;

/// <summary>
/// The keys of one part while a clip is built. Every method takes the key's time first (seconds
/// from the clip's start); the ease shapes the way from this key to the next. Values are
/// relative to the part's rest pose: offsets for position and rotation, factors for scale and
/// colour; a sprite key replaces the skin's sprite (null shows the skin's again).
/// </summary>
public sealed class RigPartKeys
{
    readonly List<RigKey<Vector2>> position = new(), scale = new();
    readonly List<RigKey<float>> rotation = new();
    readonly List<RigKey<Sprite?>> sprite = new();
    readonly List<RigKey<Color>> color = new();

    internal RigPartKeys(string part) => Part = part;

    public string Part { get; }

    /// <summary>Offset from the rest position (local units) at time.</summary>
    public RigPartKeys Move(float time, Vector2 offset, KeyEase ease = KeyEase.Linear) => Add(position, time, offset, ease);

    /// <summary>Offset from the rest position at time, given as x and y.</summary>
    public RigPartKeys Move(float time, float x, float y, KeyEase ease = KeyEase.Linear) => Move(time, new Vector2(x, y), ease);

    /// <summary>Degrees (counter-clockwise) added to the rest rotation at time.</summary>
    public RigPartKeys Rotate(float time, float degrees, KeyEase ease = KeyEase.Linear) => Add(rotation, time, degrees, ease);

    /// <summary>Factors of the rest scale at time.</summary>
    public RigPartKeys Scale(float time, Vector2 factors, KeyEase ease = KeyEase.Linear) => Add(scale, time, factors, ease);

    /// <summary>One factor of the rest scale on both axes at time.</summary>
    public RigPartKeys Scale(float time, float factor, KeyEase ease = KeyEase.Linear) => Scale(time, new Vector2(factor), ease);

    /// <summary>Shows this sprite from time until the next sprite key; null shows the skin's sprite.</summary>
    public RigPartKeys Swap(float time, Sprite? picture) => Add(sprite, time, picture, KeyEase.Step);

    /// <summary>Tint multiplied with the skin's colour at time (alpha fades).</summary>
    public RigPartKeys Tint(float time, Color tint, KeyEase ease = KeyEase.Linear) => Add(color, time, tint, ease);

    RigPartKeys Add<T>(List<RigKey<T>> list, float time, T value, KeyEase ease)
    {
        list.Add(new RigKey<T>(time, value, ease));
        return this;
    }

    internal void AddTimelines(List<RigTimeline> into)
    {
        if (position.Count > 0) into.Add(new PositionTimeline(Part, position));
        if (rotation.Count > 0) into.Add(new RotationTimeline(Part, rotation));
        if (scale.Count > 0) into.Add(new ScaleTimeline(Part, scale));
        if (sprite.Count > 0) into.Add(new SpriteTimeline(Part, sprite));
        if (color.Count > 0) into.Add(new ColorTimeline(Part, color));
    }
}
