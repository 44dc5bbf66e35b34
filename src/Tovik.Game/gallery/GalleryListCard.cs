/*
 * Builds a scrolling list of level rows inside a card. All rows are created up front at fixed
 * positions in one tall content rectangle, which a ScrollView moves behind a masked viewport. The
 * track and thumb belong to the viewport rather than the content, so they stay put while the rows
 * move, and a GalleryScrollBar is given the scroll view and the thumb to work with.
 */
using System.Globalization;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Gallery;

/// <summary>The card of the scroll list: fifty level rows in a masked, draggable window with a thumb beside it.</summary>
public static class GalleryListCard
{
    /// <summary>How many rows the list holds.</summary>
    public const int RowCount = 50;

    /// <summary>Rows from this one on are shown locked.</summary>
    public const int FirstLocked = 37;

    /// <summary>
    /// Row positions and the content height both come from these values, so changing one keeps the
    /// two in step.
    /// </summary>
    const float RowHeight = 110f, RowGap = 12f, Pad = 14f;

    /// <summary>Builds the card with its top at y in the page; returns its height.</summary>
    public static float Build(GalleryArt art, Transform page, float y)
    {
        const float height = 820f, viewWidth = 920f, viewHeight = 660f;
        var card = GalleryKit.Card(art, page, "List Card", 40f, y, 1000f, height);
        GalleryKit.Heading(art, card, "Levels");
        GalleryKit.Text(GalleryKit.Box("List Hint", card.Transform, 500f, 26f, 460f, 72f), "Drag or scroll", GalleryKit.LabelSize,
            GalleryPalette.SoftBrown, TextAnchor.MiddleRight);

        var viewport = GalleryKit.Box("Level List", card.Transform, 40f, 122f, viewWidth, viewHeight);
        // The well is a hit target, so a drag that starts in a gap between rows still lands on the
        // list.
        var well = GalleryKit.Picture(viewport, null, Color.FromHex("#F1E0C0"), hits: true);
        well.CornerRadius = 28f;
        well.OutlineWidth = 4f;
        well.OutlineColor = Color.FromHex("#DCC39A");
        viewport.GameObject.AddComponent<RectMask>();

        var content = new GameObject("Level Rows", viewport.Transform).AddComponent<RectTransform>();
        // Anchored across the viewport's top with the pivot at the top, so the content takes the
        // viewport's width and extends downwards; position zero shows the first row.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        // 28 + 50 * 110 + 49 * 12 = 6116. The last row starts at 14 + 49 * 122 = 5992 and ends at
        // 6102, which leaves the bottom padding of 14.
        content.SizeDelta = new Vector2(0f, 2f * Pad + RowCount * RowHeight + (RowCount - 1) * RowGap);
        content.AnchoredPosition = Vector2.Zero;
        // The 30 taken off the width keeps the rows clear of the track: they end at 14 + 862 = 876
        // and the track starts at 890.
        for (int i = 0; i < RowCount; i++) Row(art, content.Transform, i + 1, Pad + i * (RowHeight + RowGap), viewWidth - 2f * Pad - 30f);

        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Content = content;

        // Created after the content so that it is drawn above the rows.
        var track = GalleryKit.Box("List Track", viewport.Transform, viewWidth - 30f, 20f, 14f, viewHeight - 40f);
        var trackImage = GalleryKit.Picture(track, null, GalleryPalette.PanelOutline.WithAlpha(0.15f));
        trackImage.CornerRadius = 7f;
        var thumb = GalleryKit.Box("List Thumb", track.Transform, 0f, 0f, 14f, 120f);
        GalleryKit.Picture(thumb, null, GalleryPalette.PanelOutline.WithAlpha(0.75f)).CornerRadius = 7f;
        var bar = track.GameObject.AddComponent<GalleryScrollBar>();
        bar.Scroll = scroll;
        bar.Thumb = thumb;
        return height;
    }

    /// <summary>
    /// Builds one row from its one-based level number; y is measured from the content's top.
    /// Elements on the right are placed from the width, so they follow the row's edge if it
    /// changes.
    /// </summary>
    static void Row(GalleryArt art, Transform rows, int level, float y, float width)
    {
        var row = GalleryKit.Box($"Row {level}", rows, Pad, y, width, RowHeight);
        GalleryKit.Picture(row, level % 2 == 0 ? art.RowAlt : art.Row, hits: true);
        bool locked = level >= FirstLocked;
        string number = level.ToString(CultureInfo.InvariantCulture);

        var disc = GalleryKit.Centered("Number", row.Transform, 62f, RowHeight * 0.5f, 78f, 78f);
        GalleryKit.Picture(disc, art.Disc, locked ? Color.FromHex("#CDB79A") : GalleryPalette.Face(GalleryTone.Neutral));
        GalleryKit.Text(GalleryKit.Fill("Number Text", disc.Transform), number, GalleryKit.LabelSize, Color.White,
            TextAnchor.MiddleCenter, 4f, locked ? GalleryPalette.SoftBrown : GalleryPalette.Outline(GalleryTone.Neutral));
        GalleryKit.Text(GalleryKit.Box("Title", row.Transform, 120f, 0f, 380f, RowHeight), "Level " + number, GalleryKit.LabelSize,
            locked ? GalleryPalette.SoftBrown : GalleryPalette.Brown, TextAnchor.MiddleLeft);

        // A locked row gets the lock where an open one has its stars, and returns before any star
        // is made.
        if (locked)
        {
            GalleryKit.Picture(GalleryKit.Centered("Lock", row.Transform, width - 70f, RowHeight * 0.5f, 64f, 64f), art.Lock);
            return;
        }
        // A made-up record: most levels three stars, some fewer.
        int stars = 1 + (level * 7 + level / 3) % 3;
        // The remainder gives 1 to 3 stars: level 4 has 28 + 1 = 29, remainder 2, so three stars;
        // level 5 has 35 + 1 = 36, remainder 0, so one. The pattern repeats after nine levels,
        // with each count equally frequent.
        for (int s = 0; s < 3; s++)
        {
            // Centres fall at 672, 738 and 804 for a width of 862. Since y runs down, subtracting
            // 6 lifts the middle star.
            var star = GalleryKit.Centered($"Star {s + 1}", row.Transform, width - 190f + s * 66f, RowHeight * 0.5f - (s == 1 ? 6f : 0f), 62f, 62f);
            GalleryKit.Picture(star, s < stars ? art.Star : art.StarEmpty);
        }
    }
}
