using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Ui;
using Tovik.Game.Drawing;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds the ink bar: a pencil, a cream frame with a sunken track, the ink fill (filled from the
/// left, so it shrinks from the right), two band separators and three star markers under it.
/// Separators and markers are anchored at the fill's left end, so their x is measured from there,
/// which is how the bar places them.
/// </summary>
public static class InkBarBuilder
{
    public static readonly Vector2 FrameSize = new(620f, 72f);
    public static readonly Vector2 FillSize = new(588f, 40f);
    public const float StarSize = 76f;

    /// <summary>Room the bar keeps free left of its frame for the pencil that lies across its end.</summary>
    public const float PencilRoom = 94f;

    // The pencil's centre from the frame's left end, and its size.
    static readonly Vector2 PencilAt = new(-26f, 10f);
    const float PencilSize = 128f, PencilBreath = 1.06f;

    static readonly Vector2 SeparatorSize = new(16f, 60f);
    // Stars hang from the fill's top edge; their glow is wider than they are and breathes in turn.
    const float StarDrop = 100f, GlowScale = 1.9f, GlowBreath = 1.15f, GlowSeconds = 1.1f, GlowStagger = 0.25f;
    // Until a level sets the bands, they are shown as a three-star share of 35 % would make them.
    const float DefaultShare = 0.35f;

    static readonly Lazy<AudioClip> starLost = new(InterfaceSounds.StarLost);

    /// <summary>The bar's clip for a star going out (the sound bank's star-lost sound, made once).</summary>
    public static AudioClip StarLostClip => starLost.Value;

    /// <summary>Builds the bar under parent for a row or column to place: a slot as tall as the frame, with the pencil's room on its left.</summary>
    public static PencilEnergyUi Build(Transform parent)
    {
        var slot = UiKit.Node("Ink Slot", parent);
        FlowLayout.Row(slot).Padded(new UiPadding(PencilRoom, 0f, 0f, 0f)).Sized(FlowSizing.FitContent, FlowSizing.FitContent);
        var frame = UiKit.Sized("Ink Bar", slot.Transform, FrameSize);
        UiKit.Image(frame, HudArt.BarFrame(FrameSize)).DropShadow = true;
        var bar = frame.GameObject.AddComponent<PencilEnergyUi>();

        var fillRect = UiKit.Centered("Ink", frame.Transform, FillSize);
        var fill = UiKit.Image(fillRect, HudArt.BarFill(FillSize));
        fill.SetFill(FillMethod.Horizontal, FillOrigin.Left, 1f);
        bar.filledEnergy = fill;

        var pencilRect = UiKit.Rect("Pencil", frame.Transform, new Vector2(0f, 0.5f), new Vector2(0.5f), PencilAt, new Vector2(PencilSize));
        UiKit.Image(pencilRect, HudArt.Pencil, keepAspect: true).GameObject.AddComponent<Breathe>().scale = PencilBreath;

        float o = (1f - DefaultShare) * 0.5f;
        bar.splitCheckPoints =
        [
            Separator(fillRect.Transform, "Separator 1", FillSize.X * o),
            Separator(fillRect.Transform, "Separator 2", FillSize.X * 2f * o),
        ];
        float[] centres = [FillSize.X * o * 0.5f, FillSize.X * 1.5f * o, FillSize.X * (2f * o + (1f - 2f * o) * 0.5f)];
        bar.checkPointPencils = new StarCheckPointPencil[3];
        for (int i = 0; i < 3; i++) bar.checkPointPencils[i] = Marker(fillRect.Transform, i, centres[i]);
        bar.runOutOfStarAudio = StarLostClip;
        return bar;
    }

    static RectTransform Separator(Transform fill, string name, float x)
    {
        var rect = UiKit.Rect(name, fill, new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(x, 0f), SeparatorSize);
        UiKit.Image(rect, HudArt.Separator);
        return rect;
    }

    // The marker spans the fill; its star hangs from the fill's top-left corner, StarDrop units down.
    static StarCheckPointPencil Marker(Transform fill, int index, float x)
    {
        var holder = UiKit.Stretch($"Star {index + 1}", fill);
        var marker = holder.GameObject.AddComponent<StarCheckPointPencil>();
        var star = UiKit.Rect("Star", holder.Transform, new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(x, -StarDrop), new Vector2(StarSize));
        UiKit.Image(star, HudArt.StarSlot, keepAspect: true);
        marker.mainImg = star;

        var lit = UiKit.Stretch("Lit", star.Transform);
        marker.starHighlight = lit;
        var glow = UiKit.Picture("Glow", lit.Transform, HudArt.Glow, new Vector2(StarSize * GlowScale));
        var breathe = glow.GameObject.AddComponent<Breathe>();
        breathe.scale = GlowBreath;
        breathe.seconds = GlowSeconds;
        breathe.delay = index * GlowStagger;
        UiKit.Picture("Gold", lit.Transform, HudArt.Star, new Vector2(StarSize));
        return marker;
    }
}
