using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Objects;

/// <summary>
/// A picture with one look per season: each time it becomes active it shows the look of the
/// current theme (an interface image, a sprite in the world, or both).
/// </summary>
public sealed class ThemeGame : Component
{
    [OptionalReference] public Image? targetGraphic;
    [OptionalReference] public SpriteRenderer? targetRenderer;
    public Sprite?[] themeSprite = [];

    ThemeType themeType;
    bool warned;

    /// <summary>The theme this picture last put on.</summary>
    public ThemeType ThemeType => themeType;

    protected override void OnEnable() => Apply();

    /// <summary>Puts on the current theme's look (a picture without a look for it stays as it is).</summary>
    public void Apply()
    {
        themeType = ThemeHandleEventManager.Current;
        int index = (int)themeType;
        var look = (uint)index < (uint)themeSprite.Length ? themeSprite[index] : null;
        if (look == null)
        {
            if (!warned) Log.Warning($"ThemeGame on '{Name}' has no picture for {themeType}");
            warned = true;
            return;
        }
        if (targetGraphic != null) targetGraphic.Sprite = look;
        if (targetRenderer != null) targetRenderer.Sprite = look;
    }
}
