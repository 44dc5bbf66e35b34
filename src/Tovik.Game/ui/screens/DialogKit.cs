using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>Pieces shared by the dialogs and cards: wide text buttons, ribbons with titles, full-screen backdrops.</summary>
public static class DialogKit
{
    /// <summary>A wide cartoon button with a white outlined caption; position is its centre from anchor of parent.</summary>
    public static Button TextButton(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption, Action onClick)
    {
        var rect = UiKit.Rect(name, parent, anchor, new Vector2(0.5f), position, size);
        var face = UiKit.Image(rect, ButtonArt.Face(size, color, MathF.Min(44f, size.Y * 0.4f)), raycast: true);
        face.DropShadow = true;
        var text = UiKit.Stretch("Caption", rect.Transform, 16f);
        text.AnchoredPosition = new Vector2(0f, ButtonArt.Lip * 0.5f);
        UiKit.Label(text, caption, 60f, Color.White, 7f);
        return UiKit.Button(rect, onClick, face);
    }

    /// <summary>An orange ribbon with a title across the top edge of a panel.</summary>
    public static Label Ribbon(Transform panel, string title, float width)
    {
        var rect = UiKit.Rect("Ribbon", panel, new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, 6f), new Vector2(width, 130f));
        UiKit.Image(rect, HudArt.Ribbon(new Vector2(width, 130f))).DropShadow = true;
        var text = UiKit.Stretch("Title", rect.Transform, 0f);
        text.SizeDelta = new Vector2(-width * 0.24f, -50f);
        text.AnchoredPosition = new Vector2(0f, 12f);
        return UiKit.Label(text, title, 68f, Color.White, 8f);
    }

    /// <summary>A dark see-through layer over the whole screen that takes every press (nothing below is reached).</summary>
    public static Image Backdrop(Transform parent, float alpha = 0.75f) =>
        UiKit.Image(UiKit.Stretch("Backdrop", parent, -60f), null, HudColors.Backdrop.WithAlpha(alpha), raycast: true);
}
