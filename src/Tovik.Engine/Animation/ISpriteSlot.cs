using Tovik.Engine.Rendering;

namespace Tovik.Engine.Animation;

/// <summary>Where a rig part shows its picture: a world sprite renderer or an interface image.</summary>
public interface ISpriteSlot
{
    /// <summary>The picture shown; null shows nothing.</summary>
    Sprite? Sprite { get; set; }

    /// <summary>The tint (straight alpha) the picture is drawn with.</summary>
    Color Color { get; set; }
}
