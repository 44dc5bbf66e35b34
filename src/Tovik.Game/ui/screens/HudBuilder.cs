using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds the gameplay HUD on the 1080 × 1920 reference canvas: the level label, Replay and Pause
/// top left and right, the ink bar with its stars and the clock below them, and Hint, No ads and
/// Skip along the bottom edge. Everything stays above y = 6.5 or below y = −7.5 world units, so
/// the middle of the screen is free for play.
/// </summary>
public static class HudBuilder
{
    public const float TopButton = 112f, HintButton = 150f;
    public static readonly Vector2 SkipButton = new(290f, 132f);
    const float Margin = 24f;

    /// <summary>Builds the HUD under canvas (a full-screen panel, active) and returns its screen with every field wired.</summary>
    public static UiGameplay Build(Transform canvas)
    {
        var root = UiKit.Stretch("Gameplay", canvas);
        // Built while inactive: the screen wakes up with every child and reference in place.
        root.GameObject.SetActive(false);
        var hud = root.GameObject.AddComponent<UiGameplay>();
        hud.opacityGroup = root.GameObject.AddComponent<CanvasGroup>();

        var title = UiKit.Rect("Level", root.Transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(36f, -Margin), new Vector2(560f, 100f));
        hud.levelText = UiKit.Label(title, "LEVEL 1", 90f, Color.White, 9f, TextAnchor.MiddleLeft);

        var pause = IconButton(root.Transform, "Pause", new Vector2(1f, 1f), new Vector2(-Margin - TopButton * 0.5f, -Margin - TopButton * 0.5f),
            TopButton, HudColors.Neutral, IconArt.Pause, hud.PauseOnClicked);
        var replay = IconButton(root.Transform, "Replay", new Vector2(1f, 1f), new Vector2(-Margin * 2f - TopButton * 1.5f, -Margin - TopButton * 0.5f),
            TopButton, HudColors.Neutral, IconArt.Replay, hud.ReplayOnClicked);

        hud.energyUi = InkBarBuilder.Build(root.Transform, new Vector2(130f, -188f));
        // The stopwatch hangs from the gap between Replay and Pause.
        hud.clockEndGame = ClockBuilder.Build(root.Transform, new Vector2(-Margin * 1.5f - TopButton, -212f));

        var hint = IconButton(root.Transform, "Hint", Vector2.Zero, new Vector2(Margin + HintButton * 0.5f, Margin + HintButton * 0.5f),
            HintButton, HudColors.Rewarded, IconArt.Bulb, hud.HintOnClicked);
        AddVideoBadge(hint.Transform, new Vector2(HintButton * 0.34f, HintButton * 0.36f));
        hud.hintBtn = hint;

        var noAds = IconButton(root.Transform, "No Ads", Vector2.Zero, new Vector2(Margin * 2f + HintButton + 60f, Margin + 60f),
            120f, HudColors.Neutral, IconArt.NoAds, hud.NoAdsOnClicked, iconScale: 0.8f);
        hud.noAdsButton = noAds.GameObject;

        hud.skipBtn = SkipButtonBuild(root.Transform, hud);
        hud.listButtons = [pause, replay, hint, noAds, hud.skipBtn];

        root.GameObject.SetActive(true);
        return hud;
    }

    /// <summary>A cartoon button with a face of its colour and an icon; anchor is a point of the parent, position the button's centre from it.</summary>
    public static Button IconButton(Transform parent, string name, Vector2 anchor, Vector2 position, float size, Color color, Sprite? icon, Action onClick,
        float iconScale = 0.62f)
    {
        var rect = UiKit.Rect(name, parent, anchor, new Vector2(0.5f), position, new Vector2(size));
        var face = UiKit.Image(rect, ButtonArt.Round(size, color), raycast: true);
        face.DropShadow = true;
        var faces = new List<Image> { face };
        if (icon != null) faces.Add(UiKit.Picture("Icon", rect.Transform, icon, new Vector2(size * iconScale), new Vector2(0f, ButtonArt.Lip * 0.5f)));
        return UiKit.Button(rect, onClick, faces.ToArray());
    }

    static Button SkipButtonBuild(Transform parent, UiGameplay hud)
    {
        var rect = UiKit.Rect("Skip", parent, new Vector2(1f, 0f), new Vector2(0.5f),
            new Vector2(-Margin - SkipButton.X * 0.5f, Margin + SkipButton.Y * 0.5f), SkipButton);
        var face = UiKit.Image(rect, ButtonArt.Face(SkipButton, HudColors.Rewarded, 40f), raycast: true);
        face.DropShadow = true;
        var text = UiKit.Rect("Label", rect.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(34f, 4f), new Vector2(150f, 70f));
        UiKit.Label(text, "SKIP", 60f, Color.White, 7f);
        var icon = UiKit.Picture("Icon", rect.Transform, IconArt.Skip, new Vector2(74f), new Vector2(70f, 4f));
        AddVideoBadge(rect.Transform, new Vector2(SkipButton.X * 0.5f - 34f, SkipButton.Y * 0.5f - 4f));
        return UiKit.Button(rect, hud.SkipOnClicked, face, icon);
    }

    // The "watch a video" tag on a rewarded button's top-right corner, gently breathing.
    static void AddVideoBadge(Transform button, Vector2 at)
    {
        var badge = UiKit.Picture("Video", button, IconArt.VideoBadge, new Vector2(64f), at);
        badge.DropShadow = true;
        badge.GameObject.AddComponent<Breathe>().scale = 1.1f;
    }
}
