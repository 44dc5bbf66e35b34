using Tovik.Engine.Rendering;

namespace Tovik.Engine.Animation;

/// <summary>What a skin sets on one part: a sprite, a colour, or both; a null leaves that property to the skin below.</summary>
public readonly record struct RigSkinPart(Sprite? Sprite, Color? Color);
