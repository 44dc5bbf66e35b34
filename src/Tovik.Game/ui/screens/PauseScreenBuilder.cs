using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds the pause screen: a dimmed level, a cream panel with the "PAUSED" ribbon, and its rows
/// in a column: the three switches, Resume, Home beside Shop, and No ads. Each row's content
/// slides in from the right inside a fixed row (the rows' box clips them to the panel), so the
/// column never moves while they come in.
/// </summary>
public static class PauseScreenBuilder
{
    public const string Title = "PAUSED";
    public const float PanelWidth = 820f, RowWidth = 700f, SwitchSize = SlidingRows.SwitchSize, HalfFont = 56f;
    public static readonly Vector2 ResumeSize = new(600f, 160f), HalfSize = new(290f, 136f), NoAdsSize = new(600f, 120f);

    public static UiPause Build(Transform canvas)
    {
        var (pause, _) = ScreenKit.Screen<UiPause>(canvas, "Pause", 0.7f);
        var root = pause.GetComponent<RectTransform>()!;
        var panel = ScreenKit.Panel(root.Transform, Title, PanelWidth, 20f, new UiPadding(40f, 50f, 40f, 40f), 0f);

        var rows = ScreenKit.Stack("Rows", panel.Transform, FlowDirection.Column, 28f);
        rows.GameObject.AddComponent<RectMask>();
        var settings = root.GameObject.AddComponent<SettingsComponent>();
        var childs = new List<RectTransform>();
        var buttons = new List<Button>();

        SlidingRows.SoundSwitches(Row(rows.Transform, "Switches", SwitchSize, childs), settings, buttons);
        pause.settingsComponent = settings;

        var resumeRow = Row(rows.Transform, "Resume Row", ResumeSize.Y, childs);
        buttons.Add(Centred(ScreenKit.IconTextButton(resumeRow.Transform, "Resume", ResumeSize, HudColors.Go, ScreenIcons.Play, "RESUME",
            pause.BackOnClicked, 70f)));

        var leave = Row(rows.Transform, "Home And Shop", HalfSize.Y, childs);
        FlowLayout.Row(leave, spacing: 20f).Aligned(FlowAlign.Center, FlowAlign.Center);
        buttons.Add(ScreenKit.IconTextButton(leave.Transform, "Home", HalfSize, HudColors.Neutral, ScreenIcons.Home, "HOME", pause.HomeOnClicked, HalfFont));
        buttons.Add(ScreenKit.IconTextButton(leave.Transform, "Shop", HalfSize, HudColors.Rewarded, ScreenIcons.Shop, "SHOP", pause.ShopOnClicked, HalfFont));

        var noAds = Row(rows.Transform, "No Ads Row", NoAdsSize.Y, childs);
        buttons.Add(Centred(ScreenKit.IconTextButton(noAds.Transform, "No Ads", NoAdsSize, HudColors.Neutral, IconArt.NoAds, "NO ADS",
            pause.NoAdsOnClicked, 56f)));
        pause.noAdsBtn = noAds.Transform.Parent!.GameObject; // hidden, the whole row goes and the panel shrinks

        pause.childs = childs.ToArray();
        pause.listButtons = buttons.ToArray();
        return pause;
    }

    static RectTransform Row(Transform rows, string name, float height, List<RectTransform> childs) =>
        SlidingRows.Row(rows, name, new Vector2(RowWidth, height), childs);

    static Button Centred(Button button) => SlidingRows.Centred(button);
}
