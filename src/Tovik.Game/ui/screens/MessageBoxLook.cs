using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Dresses a message box's parts: the dim backdrop, the cream panel that pops in, the text and
/// the OK button. The panel is a column (icon, text, OK) as tall as its parts, and the text is
/// as tall as its lines, so a longer message makes a taller box with OK still below the text.
/// The builder dresses the template at once; the message pool's copies dress themselves when
/// first shown, because a live copy carries the parts and their settings but not the click
/// listener.
/// </summary>
public sealed class MessageBoxLook : Component
{
    public const float PanelWidth = 860f;
    public static readonly Vector2 OkSize = new(320f, 136f);

    /// <summary>The text is never shorter than this (a short message still gets a proper box) nor taller than this (past it the text shrinks).</summary>
    public const float MinTextHeight = 240f, MaxTextHeight = 1000f;

    // The panel sits a little above the middle of the screen.
    const float PanelLift = 40f, BackdropAlpha = 0.8f;
    // Inside the panel: the text's side margins, the space above and below, and between the parts.
    const float SideInset = 55f, TopInset = 60f, BottomInset = 50f, Spacing = 30f;
    const float IconSize = 150f, TextFont = 62f, MinTextFont = 30f;

    /// <summary>The text shown until a request replaces it.</summary>
    public string text = "";
    /// <summary>A ribbon title, or empty for none.</summary>
    public string heading = "";
    public Image? backdrop;
    public Image? panel;
    public Label? label;
    [OptionalReference] public Button? ok;
    [OptionalReference] public Label? okCaption;
    [OptionalReference] public Image? ribbon;
    [OptionalReference] public Label? title;
    [OptionalReference] public Image? icon;

    bool dressed;

    protected override void Awake() => Dress();

    /// <summary>Lays out and paints every part and wires OK to the box; runs once per box.</summary>
    public void Dress()
    {
        if (dressed) return;
        dressed = true;
        var message = GetComponent<UiMessage>();
        UiKit.Fill(GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>());
        if (backdrop != null) DialogKit.DressBackdrop(backdrop, BackdropAlpha);
        if (panel != null)
        {
            UiKit.Place(panel.Rect, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, PanelLift), new Vector2(PanelWidth, 0f));
            UiKit.Style(panel, HudArt.Panel, raycast: true).DropShadow = true;
            float top = TopInset + (ribbon != null ? DialogKit.RibbonRoom : 0f);
            DialogKit.PanelColumn(panel.Rect, new UiPadding(SideInset, top, SideInset, BottomInset), Spacing);
        }
        if (ribbon != null && title != null) DialogKit.DressRibbon(ribbon, title, heading, PanelWidth + DialogKit.RibbonOverhang);
        if (icon != null)
        {
            icon.Rect.SizeDelta = new Vector2(IconSize);
            UiKit.Style(icon, IconArt.Offline, keepAspect: true);
        }
        if (label != null)
        {
            label.Rect.SizeDelta = new Vector2(PanelWidth - 2f * SideInset, MinTextHeight);
            UiKit.Style(label, TextFont, HudColors.TextDark);
            label.Wrap = true;
            label.MinFontSize = MinTextFont;
            if (label.Text.Length == 0) label.Text = text;
            var fit = label.GetComponent<TextHeightFit>() ?? label.GameObject.AddComponent<TextHeightFit>();
            fit.minHeight = MinTextHeight;
            fit.maxHeight = MaxTextHeight;
            fit.Fit();
        }
        if (ok != null)
        {
            var face = ok.GetComponent<Image>();
            if (face != null && okCaption != null) DialogKit.DressTextButton(ok, face, okCaption, OkSize, HudColors.Go, "OK");
            if (message != null) ok.OnClick.AddListener(message.OkOnClick);
        }
    }
}
