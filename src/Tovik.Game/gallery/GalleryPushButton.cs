using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Gallery;

/// <summary>
/// The press look of a coloured button: while it is held down the face sinks onto its darker
/// edge (a swapped picture) and the label and icon sink with it; the button's own scale
/// transition shrinks it a little at the same time.
/// </summary>
public sealed class GalleryPushButton : Component
{
    // The content sits on the face, which is raised by half the edge; pressed, it sinks with the face.
    const float RaisedBy = GalleryArt.EdgeDepth * 0.5f, SinkBy = GalleryArt.EdgeDepth - 2f;

    bool shownPressed;

    /// <summary>The engine button that takes the presses.</summary>
    public Button? Button { get; set; }

    /// <summary>The face image whose picture is swapped.</summary>
    public Image? Face { get; set; }

    public Sprite? NormalSprite { get; set; }
    public Sprite? PressedSprite { get; set; }

    /// <summary>Label and icon holder, moved down while pressed.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The label on the button.</summary>
    public Label? Label { get; set; }

    /// <summary>The icon's rectangle, when the button has one.</summary>
    public RectTransform? Icon { get; set; }

    /// <summary>Builds a button of a tone with its top-left at (x, y) in the parent; text and icon are optional.</summary>
    public static GalleryPushButton Create(GalleryArt art, Transform parent, string name, GalleryTone tone,
        float x, float y, float width, float height, string text, Sprite? icon = null, float textSize = GalleryKit.ButtonTextSize)
    {
        var rect = GalleryKit.Box(name, parent, x, y, width, height);
        rect.Pivot = new Vector2(0.5f);                  // presses shrink about the centre
        rect.AnchoredPosition = new Vector2(x + width * 0.5f, -y - height * 0.5f);
        bool square = width <= 130f && height <= 130f;
        var face = GalleryKit.Picture(rect, square ? art.SquareButton(tone) : art.Button(tone), hits: true);
        face.DropShadow = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.Transition = ButtonTransition.Scale;
        button.PressedScale = 0.95f;
        button.TargetGraphic = face;

        var content = GalleryKit.Fill("Content", rect.Transform, 0f);
        content.SizeDelta = new Vector2(-36f, -GalleryArt.EdgeDepth - 12f);
        content.AnchoredPosition = new Vector2(0f, RaisedBy);
        float textLeft = 0f;
        RectTransform? iconRect = null;
        if (icon != null)
        {
            float side = MathF.Min(64f, height - 40f);
            // Alone, the icon sits in the middle; with text, at the left.
            float iconX = text.Length == 0 ? (width - 36f) * 0.5f : side * 0.5f + 4f;
            iconRect = GalleryKit.Centered("Icon", content.Transform, iconX, (height - GalleryArt.EdgeDepth - 12f) * 0.5f, side, side);
            GalleryKit.Picture(iconRect, icon);
            textLeft = side + 12f;
        }
        var labelRect = GalleryKit.Fill("Label", content.Transform);
        labelRect.SizeDelta = new Vector2(-textLeft, 0f);
        labelRect.AnchoredPosition = new Vector2(textLeft * 0.5f, 0f);
        var label = GalleryKit.ButtonText(labelRect, text, tone, textSize);

        var look = rect.GameObject.AddComponent<GalleryPushButton>();
        look.Button = button;
        look.Face = face;
        look.NormalSprite = face.Sprite;
        look.PressedSprite = square ? art.SquareButton(tone, pressed: true) : art.Button(tone, pressed: true);
        look.Content = content;
        look.Label = label;
        look.Icon = iconRect;
        return look;
    }

    protected override void LateUpdate()
    {
        bool pressed = Button != null && Button.IsPressed;
        if (pressed == shownPressed) return;
        shownPressed = pressed;
        if (Face != null) Face.Sprite = pressed ? PressedSprite ?? NormalSprite : NormalSprite;
        if (Content != null) Content.AnchoredPosition = new Vector2(0f, pressed ? RaisedBy - SinkBy : RaisedBy);
    }
}
