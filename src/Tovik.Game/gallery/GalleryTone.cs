namespace Tovik.Game.Gallery;

/// <summary>What a button's colour says: go on, a reward, a neutral choice, or danger.</summary>
public enum GalleryTone
{
    Go,
    Rewarded,
    Neutral,
    Danger,
}
