/*
 * Sets out four push buttons two by two on a card, all answering through one shared status label.
 * Build makes the card and the label first, because Add captures the label in each button's click
 * handler. A click rewrites the label, makes it pop and plays that button's clip through the sound
 * board.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Tovik.Game.Sound;

namespace Tovik.Game.Gallery;

/// <summary>The card of the four button colours (go, rewarded, neutral, danger) and a line that answers each press.</summary>
public static class GalleryButtonsCard
{
    /// <summary>Builds the card with its top at y in the page; returns its height.</summary>
    public static float Build(GalleryArt art, Transform page, GallerySoundBoard sounds, float y)
    {
        const float height = 560f, w = 440f, h = 150f;
        var card = GalleryKit.Card(art, page, "Buttons Card", 40f, y, 1000f, height);
        GalleryKit.Heading(art, card, "Buttons");

        var status = GalleryKit.Text(GalleryKit.Box("Status", card.Transform, 40f, 470f, 920f, 60f),
            "Press a button", GalleryKit.LabelSize, GalleryPalette.SoftBrown);

        // Columns 440 wide start at 40 and 520, leaving 40 at both sides of the 1000-wide card and
        // between them. Rows 150 high start at 120 and 295, so the second ends at 445, 25 short of
        // the status line.
        Add(art, card, sounds, status, "Play", GalleryTone.Go, 40f, 120f, w, h, "Play", null, "Let's go!", ClipNames.ButtonOpenSound);
        Add(art, card, sounds, status, "Free Hint", GalleryTone.Rewarded, 520f, 120f, w, h, "Free Hint", art.Play, "A hint, for watching", ClipNames.HintShowEffect);
        Add(art, card, sounds, status, "Settings", GalleryTone.Neutral, 40f, 295f, w, h, "Settings", null, "Settings open", ClipNames.PopupOpenSound);
        Add(art, card, sounds, status, "Quit", GalleryTone.Danger, 520f, 295f, w, h, "Quit", null, "Are you sure?", ClipNames.ButtonCloseSound);
        return height;
    }

    static void Add(GalleryArt art, RectTransform card, GallerySoundBoard sounds, Label status, string name, GalleryTone tone,
        float x, float y, float w, float h, string text, Sprite? icon, string answer, string clip)
    {
        var button = GalleryPushButton.Create(art, card.Transform, name, tone, x, y, w, h, text, icon);
        button.Button!.OnClick.AddListener(() =>
        {
            status.Text = answer;
            // A press within 0.35 s of the last one finds the old scale tween still running; it
            // must end before the new pop starts.
            status.Transform.KillTweens();
            status.Transform.LocalScale = new Vector2(1.15f);
            status.Transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).SetRealtime();
            sounds.Play(clip);
        });
    }
}
