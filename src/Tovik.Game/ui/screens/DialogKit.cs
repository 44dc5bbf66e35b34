using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Pieces shared by the dialogs, the cards and the message boxes: wide text buttons, ribbons with
/// titles, full-screen backdrops and the panel's column. The Dress methods paint and place parts
/// that already exist, so a message box copy can dress itself the same way.
/// </summary>
public static class DialogKit
{
    /// <summary>Ribbon titles are wider than their panel by this much.</summary>
    public const float RibbonOverhang = 80f;
    /// <summary>Room a panel keeps free at its top for the ribbon's lower half.</summary>
    public const float RibbonRoom = 50f;

    const float RibbonHeight = 130f, RibbonRise = 6f, TitleFont = 68f, TitleOutline = 8f;
    // The title keeps off the ribbon's folded ends and sits on its raised front.
    const float TitleEnds = 0.24f, TitleTrim = 50f, TitleRise = 12f;

    const float CaptionFont = 60f, CaptionOutline = 7f, CaptionInset = 16f, CornerShare = 0.4f, MaxCorner = 44f;
    const float BackdropBleed = 60f;

    /// <summary>A wide cartoon button with a white outlined caption; position is its centre from anchor of parent.</summary>
    public static Button TextButton(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption, Action onClick)
    {
        var button = TextButton(parent, name, size, color, caption, onClick);
        UiKit.Place(button.GetComponent<RectTransform>()!, anchor, new Vector2(0.5f), position, size);
        return button;
    }

    /// <summary>The same button for a row or column to place.</summary>
    public static Button TextButton(Transform parent, string name, Vector2 size, Color color, string caption, Action onClick)
    {
        var rect = UiKit.Sized(name, parent, size);
        var face = rect.GameObject.AddComponent<Image>();
        var text = UiKit.Node("Caption", rect.Transform).GameObject.AddComponent<Label>();
        var button = UiKit.Button(rect, onClick, face);
        DressTextButton(button, face, text, size, color, caption);
        return button;
    }

    /// <summary>Paints a text button's face and caption at this size and gives it the buttons' press feel (the click stays as it is).</summary>
    public static void DressTextButton(Button button, Image face, Label caption, Vector2 size, Color color, string text)
    {
        button.GetComponent<RectTransform>()!.SizeDelta = size;
        UiKit.Style(face, ButtonArt.Face(size, color, MathF.Min(MaxCorner, size.Y * CornerShare)), raycast: true).DropShadow = true;
        UiKit.Style(button);
        UiKit.Fill(caption.Rect, CaptionInset).AnchoredPosition = new Vector2(0f, ButtonArt.Lip * 0.5f);
        UiKit.Style(caption, CaptionFont, Color.White, CaptionOutline);
        caption.Text = text;
    }

    /// <summary>An orange ribbon with a title across the top edge of a panel.</summary>
    public static Label Ribbon(Transform panel, string title, float width)
    {
        var ribbon = UiKit.Node("Ribbon", panel).GameObject.AddComponent<Image>();
        var label = UiKit.Node("Title", ribbon.Transform).GameObject.AddComponent<Label>();
        DressRibbon(ribbon, label, title, width);
        return label;
    }

    /// <summary>Paints and places a ribbon and its title on the top edge of the panel it is in, out of the panel's layout.</summary>
    public static void DressRibbon(Image ribbon, Label title, string text, float width)
    {
        var size = new Vector2(width, RibbonHeight);
        var rect = UiKit.Place(ribbon.Rect, new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, RibbonRise), size);
        LayoutElement.On(rect).IgnoreLayout = true;
        UiKit.Style(ribbon, HudArt.Ribbon(size)).DropShadow = true;
        var r = UiKit.Fill(title.Rect);
        r.SizeDelta = new Vector2(-width * TitleEnds, -TitleTrim);
        r.AnchoredPosition = new Vector2(0f, TitleRise);
        UiKit.Style(title, TitleFont, Color.White, TitleOutline);
        title.Text = text;
    }

    /// <summary>Makes a panel a column: its parts top to bottom, centred across, spacing apart inside the padding, the panel as tall as they are.</summary>
    public static FlowLayout PanelColumn(RectTransform panel, UiPadding padding, float spacing)
    {
        var column = panel.GetComponent<FlowLayout>() ?? FlowLayout.Column(panel);
        column.Direction = FlowDirection.Column;
        column.Spacing = new Vector2(spacing);
        return column.Padded(padding).Aligned(FlowAlign.Center, FlowAlign.Start).Sized(FlowSizing.Keep, FlowSizing.FitContent);
    }

    /// <summary>A dark see-through layer over the whole screen that takes every press (nothing below is reached).</summary>
    public static Image Backdrop(Transform parent, float alpha = 0.75f) =>
        DressBackdrop(UiKit.Stretch("Backdrop", parent).GameObject.AddComponent<Image>(), alpha);

    /// <summary>Makes an image the full-screen backdrop, reaching past the screen's edges.</summary>
    public static Image DressBackdrop(Image backdrop, float alpha)
    {
        UiKit.Fill(backdrop.Rect, -BackdropBleed);
        return UiKit.Style(backdrop, null, HudColors.Backdrop.WithAlpha(alpha), raycast: true);
    }
}
