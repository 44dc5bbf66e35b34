using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Objects;

/// <summary>
/// A picture with one look per season: each time it becomes active it shows the look of the
/// current theme (an interface image, a sprite in the world, or both). An empty entry stands for
/// the picture's own look, the one it had when it first became active.
/// </summary>
public sealed class ThemeGame : Component
{
    [OptionalReference] public Image? targetGraphic;
    [OptionalReference] public SpriteRenderer? targetRenderer;
    public Sprite?[] themeSprite = [];

    ThemeType themeType;
    Sprite? ownImage, ownRenderer;
    bool warned;

    /// <summary>The theme this picture last put on.</summary>
    public ThemeType ThemeType => themeType;

    protected override void OnEnable() => Apply();

    protected override void Awake()
    {
        ownImage = targetGraphic?.Sprite;
        ownRenderer = targetRenderer?.Sprite;
    }

    /// <summary>Puts on the current theme's look (a list too short for it keeps the picture as it is).</summary>
    public void Apply()
    {
        themeType = ThemeHandleEventManager.Current;
        int index = (int)themeType;
        if ((uint)index >= (uint)themeSprite.Length)
        {
            if (!warned) Log.Warning($"ThemeGame on '{Name}' has no picture for {themeType}");
            warned = true;
            return;
        }
        var look = themeSprite[index];
        if (targetGraphic != null) targetGraphic.Sprite = look ?? ownImage;
        if (targetRenderer != null) targetRenderer.Sprite = look ?? ownRenderer;
    }
}
