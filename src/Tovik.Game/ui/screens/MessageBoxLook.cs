using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Dresses a message box's parts: the dim backdrop, the cream panel that pops in, the text and
/// the OK button. The builder dresses the template at once; the message pool's copies dress
/// themselves when first shown, because a live copy carries the parts and the component fields
/// but not the pictures, the layout or the click listener.
/// </summary>
public sealed class MessageBoxLook : Component
{
    public static readonly Vector2 PanelSize = new(860f, 620f);
    public static readonly Vector2 OkSize = new(320f, 136f);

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
        if (backdrop != null)
        {
            UiKit.Fill(backdrop.Rect, -60f);
            UiKit.Style(backdrop, null, HudColors.Backdrop.WithAlpha(0.8f), raycast: true);
        }
        if (panel != null)
        {
            UiKit.Place(panel.Rect, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 40f), PanelSize);
            UiKit.Style(panel, HudArt.Panel, raycast: true).DropShadow = true;
        }
        float textBottom = ok != null ? 170f : 60f, textTop = 60f;
        if (ribbon != null)
        {
            float width = PanelSize.X + 80f;
            UiKit.Place(ribbon.Rect, new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, 6f), new Vector2(width, 130f));
            UiKit.Style(ribbon, HudArt.Ribbon(new Vector2(width, 130f))).DropShadow = true;
            textTop += 50f;
        }
        if (title != null)
        {
            var r = UiKit.Fill(title.Rect);
            r.SizeDelta = new Vector2(-(PanelSize.X + 80f) * 0.24f, -50f);
            r.AnchoredPosition = new Vector2(0f, 12f);
            UiKit.Style(title, 68f, Color.White, 8f);
            title.Text = heading;
        }
        if (icon != null)
        {
            UiKit.Place(icon.Rect, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -textTop), new Vector2(150f));
            UiKit.Style(icon, IconArt.Offline, keepAspect: true);
            textTop += 150f;
        }
        if (label != null)
        {
            UiKit.Place(label.Rect, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, textBottom),
                new Vector2(PanelSize.X - 110f, PanelSize.Y - textBottom - textTop));
            UiKit.Style(label, 62f, HudColors.TextDark);
            label.Wrap = true;
            label.MinFontSize = 30f;
            if (label.Text.Length == 0) label.Text = text;
        }
        if (ok != null)
        {
            UiKit.Place(ok.GetComponent<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 10f), OkSize);
            var face = ok.GetComponent<Image>();
            if (face != null) UiKit.Style(face, ButtonArt.Face(OkSize, HudColors.Go, 44f), raycast: true).DropShadow = true;
            UiKit.Style(ok);
            if (message != null) ok.OnClick.AddListener(message.OkOnClick);
            if (okCaption != null)
            {
                UiKit.Fill(okCaption.Rect, 16f).AnchoredPosition = new Vector2(0f, ButtonArt.Lip * 0.5f);
                UiKit.Style(okCaption, 64f, Color.White, 7f);
                okCaption.Text = "OK";
            }
        }
    }
}
