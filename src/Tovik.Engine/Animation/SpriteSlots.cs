using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Animation;

/// <summary>Finds the picture slot of an object for a rig part.</summary>
public static class SpriteSlots
{
    /// <summary>The slot of the object's sprite renderer or interface image, or null for a part that only moves (a bone). The caller owns the wrapper.</summary>
    public static ISpriteSlot? Find(GameObject gameObject)
    {
        if (gameObject.GetComponent<SpriteRenderer>() is { } renderer) return new SpriteRendererSlot(renderer);
        if (gameObject.GetComponent<Image>() is { } image) return new ImageSlot(image);
        return null;
    }
}
