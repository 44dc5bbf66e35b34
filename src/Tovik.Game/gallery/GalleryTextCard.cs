using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Sound;

namespace Tovik.Game.Gallery;

/// <summary>The card of the three text sizes: a title on its ribbon, a button's text and a wrapped label, each with a badge naming its size.</summary>
public static class GalleryTextCard
{
    /// <summary>Builds the card with its top at y in the page; returns its height.</summary>
    public static float Build(GalleryArt art, Transform page, GallerySoundBoard sounds, float y)
    {
        const float height = 650f;
        var card = GalleryKit.Card(art, page, "Text Card", 40f, y, 1000f, height);
        GalleryKit.Heading(art, card, "Text");

        var ribbon = GalleryKit.Centered("Title Ribbon", card.Transform, 420f, 205f, 700f, 160f);
        GalleryKit.Picture(ribbon, art.Ribbon);
        var title = GalleryKit.Centered("Title Text", ribbon.Transform, 350f, 62f, 480f, 110f);
        GalleryKit.Text(title, "Great Job!", GalleryKit.TitleSize, Color.White, TextAnchor.MiddleCenter, 7f, Color.FromHex("#8A2E12"));
        Badge(art, card, "90", 205f);

        var next = GalleryPushButton.Create(art, card.Transform, "Next", GalleryTone.Go, 180f, 315f, 480f, 150f, "Next");
        next.Button!.OnClick.AddListener(() => sounds.Play(ClipNames.ButtonOpenSound));
        Badge(art, card, "60", 390f);

        GalleryKit.Text(GalleryKit.Box("Label Text", card.Transform, 60f, 495f, 740f, 120f),
            "Draw one line to keep the bees away from Tovik!", GalleryKit.LabelSize, GalleryPalette.Brown);
        Badge(art, card, "44", 555f);
        return height;
    }

    // A gold disc with the size in it, at the card's right edge.
    static void Badge(GalleryArt art, RectTransform card, string size, float y)
    {
        const float x = 890f;
        GalleryKit.Picture(GalleryKit.Centered($"Badge {size} Rim", card.Transform, x, y, 120f, 120f), art.Disc, GalleryPalette.GoldOutline);
        GalleryKit.Picture(GalleryKit.Centered($"Badge {size}", card.Transform, x, y, 106f, 106f), art.Disc, GalleryPalette.Gold);
        GalleryKit.Text(GalleryKit.Centered($"Badge {size} Text", card.Transform, x, y + 2f, 100f, 60f), size, GalleryKit.LabelSize,
            Color.White, TextAnchor.MiddleCenter, 4f, GalleryPalette.GoldOutline);
    }
}
