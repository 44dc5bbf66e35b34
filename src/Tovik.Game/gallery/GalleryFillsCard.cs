/*
 * Lays out the fills card from plain pictures and labels, then hands the moving ones to a
 * GalleryFillShow on the card's own object, which drives them from there. Pieces are created from
 * back to front, so the order of the calls decides what covers what. Ring, labels and stars are
 * placed in card coordinates, the ink and the band separators in those of the track.
 */
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Gallery;

/// <summary>The card of the two fills: a radial countdown ring and a horizontal ink bar with three stars.</summary>
public static class GalleryFillsCard
{
    /// <summary>Builds the card with its top at y in the page; returns its height.</summary>
    public static float Build(GalleryArt art, Transform page, float y)
    {
        const float height = 480f;
        var card = GalleryKit.Card(art, page, "Fills Card", 40f, y, 1000f, height);
        GalleryKit.Heading(art, card, "Fills");
        var show = card.GameObject.AddComponent<GalleryFillShow>();

        // The ring: an outlined track, the sweeping fill, and a cream face with the seconds.
        const float cx = 230f, cy = 250f;
        // The ring is a stack of discs on one centre. The face rim of 184 over the fill of 256
        // leaves a visible band (256 - 184) / 2 = 36 wide, and the larger rim behind shows as an 8
        // pixel border.
        GalleryKit.Picture(GalleryKit.Centered("Ring Rim", card.Transform, cx, cy, 272f, 272f), art.Disc, GalleryPalette.PanelOutline);
        GalleryKit.Picture(GalleryKit.Centered("Ring Track", card.Transform, cx, cy, 256f, 256f), art.Disc, GalleryPalette.Track);
        var ring = GalleryKit.Picture(GalleryKit.Centered("Ring Fill", card.Transform, cx, cy, 256f, 256f), art.Disc);
        // Starts full, matching the "6" below; the show then changes only the fill amount and
        // colour, so the sweep's method and origin are decided here.
        ring.SetFill(FillMethod.Radial360, FillOrigin.Top, 1f);
        GalleryKit.Picture(GalleryKit.Centered("Ring Face Rim", card.Transform, cx, cy, 184f, 184f), art.Disc, GalleryPalette.PanelOutline);
        GalleryKit.Picture(GalleryKit.Centered("Ring Face", card.Transform, cx, cy, 172f, 172f), art.Disc, GalleryPalette.Cream);
        show.Seconds = GalleryKit.Text(GalleryKit.Centered("Seconds", card.Transform, cx, cy + 4f, 160f, 110f), "6",
            GalleryKit.TitleSize, GalleryPalette.Brown);
        show.Seconds.Wrap = false;
        show.Ring = ring;
        GalleryKit.Text(GalleryKit.Box("Ring Caption", card.Transform, cx - 190f, 395f, 380f, 56f), "Countdown",
            GalleryKit.LabelSize, GalleryPalette.SoftBrown);

        // The bar: its label and percentage, the track, the ink, and a star per band.
        const float bx = 440f, bw = 520f;
        GalleryKit.Text(GalleryKit.Box("Ink Label", card.Transform, bx, 130f, 300f, 60f), "Ink left", GalleryKit.LabelSize,
            GalleryPalette.Brown, TextAnchor.MiddleLeft);
        // The box ends at bx + bw, so the right-aligned percentage lines up with the track's right
        // end.
        show.Percent = GalleryKit.Text(GalleryKit.Box("Ink Percent", card.Transform, bx + bw - 200f, 130f, 200f, 60f), "100%",
            GalleryKit.LabelSize, GalleryPalette.Brown, TextAnchor.MiddleRight);
        show.Percent.Wrap = false;
        var track = GalleryKit.Box("Ink Track", card.Transform, bx, 205f, bw, 72f);
        GalleryKit.Picture(track, art.BarTrack);
        // The inset of 13 on each side leaves the ink 494 by 46 inside the 520 by 72 track.
        var bar = GalleryKit.Picture(GalleryKit.Fill("Ink Fill", track.Transform, 13f), art.BarFill);
        bar.SetFill(FillMethod.Horizontal, FillOrigin.Left, 1f);
        show.Bar = bar;
        var stars = new Image[3];
        for (int i = 0; i < stars.Length; i++)
        {
            // Each star is centred over its third of the track: about 527, 700 and 873.
            float sx = bx + bw * (i + 0.5f) / stars.Length;
            stars[i] = GalleryKit.Picture(GalleryKit.Centered($"Ink Star {i + 1}", card.Transform, sx, 340f, 80f, 80f), art.Star);
            // Three bands need two separators, so the first star adds none. They sit at about 173
            // and 347 from the track's left, without bx, and come after the ink so that they stay
            // visible on it.
            if (i > 0)
            {
                // Band separators on the track.
                var tick = GalleryKit.Centered($"Ink Band {i}", track.Transform, bw * i / stars.Length, 36f, 6f, 46f);
                var image = GalleryKit.Picture(tick, null, GalleryPalette.PanelOutline.WithAlpha(0.55f));
                image.CornerRadius = 3f;
            }
        }
        // The order matters: the show lights star i by comparing the fill with i / 3, so the array
        // must run from left to right.
        show.Stars = stars;
        show.StarOn = art.Star;
        show.StarOff = art.StarEmpty;
        GalleryKit.Text(GalleryKit.Box("Ink Caption", card.Transform, bx, 395f, bw, 56f), "One star per band",
            GalleryKit.LabelSize, GalleryPalette.SoftBrown);
        return height;
    }
}
