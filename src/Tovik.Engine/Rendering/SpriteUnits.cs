namespace Tovik.Engine.Rendering;

/// <summary>What a sprite's size is measured in, which decides how many pixels its raster needs.</summary>
public enum SpriteUnits
{
    /// <summary>World units (metres), seen through the main camera.</summary>
    World,

    /// <summary>Pixels of the 1080 × 1920 interface reference canvas.</summary>
    Reference,
}
