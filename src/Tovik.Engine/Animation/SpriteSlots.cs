using Tovik.Engine.Rendering;

namespace Tovik.Engine.Animation;

/// <summary>Finds the picture slot of an object for a rig part.</summary>
public static class SpriteSlots
{
    /// <summary>The slot of the object's sprite renderer, or null for a part that only moves (a bone). The caller owns the wrapper.</summary>
    public static ISpriteSlot? Find(GameObject gameObject)
    {
        var renderer = gameObject.GetComponent<SpriteRenderer>();
        return renderer != null ? new SpriteRendererSlot(renderer) : null;
    }
}
