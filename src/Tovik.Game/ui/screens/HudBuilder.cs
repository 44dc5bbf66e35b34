using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds the gameplay HUD on the 1080 × 1920 reference canvas as two bars of flow layout. The top
/// bar holds the level label over the ink bar on the left and, on the right, a column of Replay and
/// Pause (they fade away under the round-end screens, whose coin counter takes their corner) over
/// the clock, a spacing below them so nothing covers its dial; the bottom bar holds Hint and No ads
/// on the left and Skip on the right. Everything stays above y = 6.5 or below y = −7.5 world units
/// (the bands the levels keep for it, with only ground below), so the middle of the screen is free
/// for play.
/// </summary>
public static class HudBuilder
{
    public const float TopButton = 112f, HintButton = 150f, NoAdsButton = 120f;
    public static readonly Vector2 SkipButton = new(290f, 132f);

    /// <summary>Space between the screen's edges and the HUD, and between neighbouring buttons.</summary>
    public const float Margin = 24f, ButtonSpacing = 24f;

    // The level label starts a little further in than the buttons: its letters have no outline box.
    const float LevelInset = 36f, LevelToInkBar = 28f;
    static readonly Vector2 LevelSize = new(560f, 100f);
    const float LevelFont = 90f, LevelOutline = 9f;

    /// <summary>The clock's width: as big as fits between the top buttons and the play band.</summary>
    public const float ClockWidth = 144f;

    const float ClockGap = 12f;

    const float IconScale = 0.62f, NoAdsIconScale = 0.8f;

    // The "watch a video" tag: on a round button a fraction of its size up and right of its centre,
    // on Skip this far in from its top-right corner.
    const float BadgeSize = 64f, BadgeBreath = 1.1f;
    static readonly Vector2 RoundBadgeAt = new(0.34f, 0.36f), SkipBadgeInset = new(34f, 4f);

    static readonly Vector2 SkipLabelSize = new(150f, 70f);
    const float SkipIcon = 74f, SkipFont = 60f, SkipOutline = 7f, SkipCorner = 40f;

    /// <summary>Builds the HUD under canvas (a full-screen panel, active) and returns its screen with every field wired.</summary>
    public static UiGameplay Build(Transform canvas)
    {
        var root = UiKit.Stretch("Gameplay", canvas);
        // Built while inactive: the screen wakes up with every child and reference in place.
        root.GameObject.SetActive(false);
        var hud = root.GameObject.AddComponent<UiGameplay>();
        hud.opacityGroup = root.GameObject.AddComponent<CanvasGroup>();

        var top = Bar("Top Bar", root.Transform, edge: 1f, new UiPadding(LevelInset, Margin, Margin, 0f), FlowAlign.Start);

        var info = UiKit.Node("Level And Ink", top.Transform);
        FlowLayout.Column(info, spacing: LevelToInkBar).Sized(FlowSizing.FitContent, FlowSizing.FitContent);
        hud.levelText = UiKit.Label(UiKit.Sized("Level", info.Transform, LevelSize), "LEVEL 1", LevelFont, Color.White, LevelOutline,
            TextAnchor.MiddleLeft);
        hud.energyUi = InkBarBuilder.Build(info.Transform);

        UiKit.Spacer(top.Transform);
        var corner = UiKit.Node("Top Right", top.Transform);
        FlowLayout.Column(corner, spacing: ClockGap).Aligned(FlowAlign.Center, FlowAlign.Start).Sized(FlowSizing.FitContent, FlowSizing.FitContent);
        var buttons = ButtonRow("Top Buttons", corner.Transform);
        // The round-end screens put their coin counter in this corner; these buttons make way.
        buttons.GameObject.AddComponent<HiddenUnderScreens>().group = buttons.GameObject.AddComponent<CanvasGroup>();
        var replay = IconButton(buttons.Transform, "Replay", TopButton, HudColors.Neutral, IconArt.Replay, hud.ReplayOnClicked);
        var pause = IconButton(buttons.Transform, "Pause", TopButton, HudColors.Neutral, IconArt.Pause, hud.PauseOnClicked);
        hud.clockEndGame = ClockBuilder.Build(corner.Transform, ClockWidth);

        var bottom = Bar("Bottom Bar", root.Transform, edge: 0f, new UiPadding(Margin), FlowAlign.End);
        bottom.Spacing = new Vector2(ButtonSpacing);
        var hint = IconButton(bottom.Transform, "Hint", HintButton, HudColors.Rewarded, IconArt.Bulb, hud.HintOnClicked);
        AddVideoBadge(hint.Transform, new Vector2(0.5f), RoundBadgeAt * HintButton);
        hud.hintBtn = hint;
        var noAds = IconButton(bottom.Transform, "No Ads", NoAdsButton, HudColors.Neutral, IconArt.NoAds, hud.NoAdsOnClicked, NoAdsIconScale);
        hud.noAdsButton = noAds.GameObject;
        UiKit.Spacer(bottom.Transform);
        hud.skipBtn = SkipButtonBuild(bottom.Transform, hud);

        hud.listButtons = [pause, replay, hint, noAds, hud.skipBtn];

        root.GameObject.SetActive(true);
        return hud;
    }

    /// <summary>A cartoon button with a face of its colour and an icon; anchor is a point of the parent, position the button's centre from it.</summary>
    public static Button IconButton(Transform parent, string name, Vector2 anchor, Vector2 position, float size, Color color, Sprite? icon, Action onClick,
        float iconScale = IconScale)
    {
        var button = IconButton(parent, name, size, color, icon, onClick, iconScale);
        UiKit.Place(button.GetComponent<RectTransform>()!, anchor, new Vector2(0.5f), position, new Vector2(size));
        return button;
    }

    /// <summary>The same button for a row or column to place.</summary>
    public static Button IconButton(Transform parent, string name, float size, Color color, Sprite? icon, Action onClick, float iconScale = IconScale)
    {
        var rect = UiKit.Sized(name, parent, new Vector2(size));
        var face = UiKit.Image(rect, ButtonArt.Round(size, color), raycast: true);
        face.DropShadow = true;
        var faces = new List<Image> { face };
        if (icon != null) faces.Add(UiKit.Picture("Icon", rect.Transform, icon, new Vector2(size * iconScale), new Vector2(0f, ButtonArt.Lip * 0.5f)));
        return UiKit.Button(rect, onClick, faces.ToArray());
    }

    // A row across the top (edge 1) or bottom (edge 0) of the screen, as tall as its content; a
    // spacer in it pushes what follows to the right edge.
    static FlowLayout Bar(string name, Transform parent, float edge, UiPadding padding, FlowAlign alignY)
    {
        var bar = UiKit.Node(name, parent);
        bar.SetAnchors(new Vector2(0f, edge), new Vector2(1f, edge), new Vector2(0.5f, edge));
        bar.SizeDelta = Vector2.Zero;
        return FlowLayout.Row(bar).Padded(padding).Aligned(FlowAlign.Start, alignY).Sized(FlowSizing.Keep, FlowSizing.FitContent);
    }

    static RectTransform ButtonRow(string name, Transform parent)
    {
        var row = UiKit.Node(name, parent);
        FlowLayout.Row(row, spacing: ButtonSpacing).Sized(FlowSizing.FitContent, FlowSizing.FitContent);
        return row;
    }

    // The label and the icon side by side in the middle of the face, above its lip.
    static Button SkipButtonBuild(Transform parent, UiGameplay hud)
    {
        var rect = UiKit.Sized("Skip", parent, SkipButton);
        var face = UiKit.Image(rect, ButtonArt.Face(SkipButton, HudColors.Rewarded, SkipCorner), raycast: true);
        face.DropShadow = true;
        FlowLayout.Row(rect).Padded(new UiPadding(0f, 0f, 0f, ButtonArt.Lip)).Aligned(FlowAlign.Center, FlowAlign.Center);
        UiKit.Label(UiKit.Sized("Label", rect.Transform, SkipLabelSize), "SKIP", SkipFont, Color.White, SkipOutline);
        var icon = UiKit.Image(UiKit.Sized("Icon", rect.Transform, new Vector2(SkipIcon)), IconArt.Skip, keepAspect: true);
        AddVideoBadge(rect.Transform, Vector2.One, -SkipBadgeInset);
        return UiKit.Button(rect, hud.SkipOnClicked, face, icon);
    }

    // The "watch a video" tag on a rewarded button's top-right corner, gently breathing; at is its
    // centre from anchor, a point of the button. It stays out of the button's own layout.
    static void AddVideoBadge(Transform button, Vector2 anchor, Vector2 at)
    {
        var rect = UiKit.Rect("Video", button, anchor, new Vector2(0.5f), at, new Vector2(BadgeSize));
        LayoutElement.On(rect).IgnoreLayout = true;
        var badge = UiKit.Image(rect, IconArt.VideoBadge, keepAspect: true);
        badge.DropShadow = true;
        badge.GameObject.AddComponent<Breathe>().scale = BadgeBreath;
    }
}
