namespace Tovik.Engine.Animation;

/// <summary>The properties of a rig part that animations can key; flags, so a part's keyed set is one value.</summary>
[Flags]
public enum RigChannels
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
    Sprite = 8,
    Color = 16,
}
