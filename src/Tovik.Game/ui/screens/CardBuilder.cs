using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds the service cards' common frame: a full-screen backdrop that takes every press (so
/// nothing below, world or HUD, is reached), a cream panel that pops in, a ribbon title, an
/// optional emblem and a body text. The panel is a column as tall as its parts: what a card adds
/// to it afterwards (a dial, a track, a row of buttons) goes below the body. The card starts hidden.
/// </summary>
public static class CardBuilder
{
    /// <summary>The parts of one card: its root (shown and hidden), its panel (the column) and its body text.</summary>
    public readonly record struct Card(GameObject Root, RectTransform Panel, Label Body);

    public const float PanelWidth = 860f;
    public static readonly Vector2 ButtonSize = new(300f, 130f);

    // The panel sits a little above the middle of the screen; the ribbon is never wider than this.
    const float PanelLift = 30f, MaxRibbon = 900f;
    const float SideInset = 50f, TopInset = 60f, BottomInset = 40f, Spacing = 30f, ButtonGap = 110f;
    const float BodyFont = 50f, MinBodyFont = 28f, MinBodyHeight = 150f, MaxBodyHeight = 700f, EmblemSize = 190f;

    public static Card Build(Transform parent, string name, string title, string body, Sprite? emblem = null)
    {
        var root = UiKit.Stretch(name, parent);
        root.GameObject.SetActive(false);
        DialogKit.Backdrop(root.Transform);
        var panel = UiKit.Centered("Panel", root.Transform, new Vector2(PanelWidth, 0f), new Vector2(0f, PanelLift));
        UiKit.Image(panel, HudArt.Panel, raycast: true).DropShadow = true;
        panel.GameObject.AddComponent<PopIn>();
        DialogKit.PanelColumn(panel, new UiPadding(SideInset, TopInset + DialogKit.RibbonRoom, SideInset, BottomInset), Spacing);
        DialogKit.Ribbon(panel.Transform, title, MathF.Min(PanelWidth + DialogKit.RibbonOverhang, MaxRibbon));
        if (emblem != null)
            UiKit.Image(UiKit.Sized("Emblem", panel.Transform, new Vector2(EmblemSize)), emblem, keepAspect: true).GameObject.AddComponent<Breathe>();

        var label = UiKit.Label(UiKit.Sized("Body", panel.Transform, new Vector2(PanelWidth - 2f * SideInset, MinBodyHeight)), body, BodyFont,
            HudColors.TextDark);
        label.Wrap = true;
        label.MinFontSize = MinBodyFont;
        var fit = label.GameObject.AddComponent<TextHeightFit>();
        fit.minHeight = MinBodyHeight;
        fit.maxHeight = MaxBodyHeight;
        return new Card(root.GameObject, panel, label);
    }

    /// <summary>Two buttons side by side at the bottom of a card's panel: the first (left) and the second (right).</summary>
    public static (Button Left, Button Right) ButtonPair(RectTransform panel, string left, Color leftColor, Action onLeft, string right, Color rightColor, Action onRight)
    {
        var row = UiKit.Node("Buttons", panel.Transform);
        FlowLayout.Row(row, spacing: ButtonGap).Sized(FlowSizing.FitContent, FlowSizing.FitContent);
        var a = DialogKit.TextButton(row.Transform, left, ButtonSize, leftColor, left, onLeft);
        var b = DialogKit.TextButton(row.Transform, right, ButtonSize, rightColor, right, onRight);
        return (a, b);
    }
}
