using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds the service cards' common frame: a full-screen backdrop that takes every press (so
/// nothing below, world or HUD, is reached), a cream panel that pops in, a ribbon title and a
/// body text. The card starts hidden.
/// </summary>
public static class CardBuilder
{
    /// <summary>The parts of one card: its root (shown and hidden), its panel and its body text.</summary>
    public readonly record struct Card(GameObject Root, RectTransform Panel, Label Body);

    public static Card Build(Transform parent, string name, string title, string body, Vector2 panelSize, float bodyTop = 110f, float bodyBottom = 200f)
    {
        var root = UiKit.Stretch(name, parent);
        root.GameObject.SetActive(false);
        DialogKit.Backdrop(root.Transform);
        var panel = UiKit.Centered("Panel", root.Transform, panelSize, new Vector2(0f, 30f));
        UiKit.Image(panel, HudArt.Panel, raycast: true).DropShadow = true;
        panel.GameObject.AddComponent<PopIn>();
        DialogKit.Ribbon(panel.Transform, title, MathF.Min(panelSize.X + 80f, 900f));
        var text = UiKit.Rect("Body", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -bodyTop),
            new Vector2(panelSize.X - 100f, panelSize.Y - bodyTop - bodyBottom));
        var label = UiKit.Label(text, body, 50f, HudColors.TextDark);
        label.Wrap = true;
        label.MinFontSize = 28f;
        return new Card(root.GameObject, panel, label);
    }

    /// <summary>Two buttons side by side along the bottom of a panel: the first (left) and the second (right).</summary>
    public static (Button Left, Button Right) ButtonPair(RectTransform panel, string left, Color leftColor, Action onLeft, string right, Color rightColor, Action onRight)
    {
        var size = new Vector2(300f, 130f);
        float x = panel.SizeDelta.X * 0.25f - 10f;
        var a = DialogKit.TextButton(panel.Transform, left, new Vector2(0.5f, 0f), new Vector2(-x, 100f), size, leftColor, left, onLeft);
        var b = DialogKit.TextButton(panel.Transform, right, new Vector2(0.5f, 0f), new Vector2(x, 100f), size, rightColor, right, onRight);
        return (a, b);
    }
}
