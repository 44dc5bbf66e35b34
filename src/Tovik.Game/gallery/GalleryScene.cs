using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Bank = Tovik.Game.Sound.SoundBank;
using Tovik.Game.Sound;

namespace Tovik.Game.Gallery;

/// <summary>
/// The toolkit gallery: on the sky, under a title ribbon, a scrolling page of cards showing the
/// interface toolkit — the four button colours, a radial and a horizontal fill, the three text
/// sizes, the animated rig with its skins, a list of fifty rows and a button for every clip of
/// the sound bank — with a burst of gold wherever the pointer goes down.
/// </summary>
public static class GalleryScene
{
    /// <summary>Reference pixels above the page taken by the title.</summary>
    public const float HeaderHeight = 270f;

    const float Gap = 40f;

    /// <summary>Builds the scene's objects (registered by the desktop for its gallery option).</summary>
    public static void Build(Scene scene)
    {
        // Nothing is drawn in the world here: the camera paints the sky, and its scale is the hero's on
        // the canvas, so the host rasterises the hero's world-unit pictures as finely as they are shown.
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = Canvas.ReferenceSize.Y / (2f * Image.ReferenceUnitsPerWorldUnit * GalleryRigCard.HeroZoom);

        var art = new GalleryArt();
        var sounds = GallerySoundBoard.Create(new GameObject("Gallery Sound"), Bank.Create());
        var canvas = new GameObject("Gallery Canvas").AddComponent<Canvas>();
        var root = canvas.Transform;

        Clouds(art, root);
        var page = GalleryPage.Create(root, HeaderHeight, 0f);
        var content = page.Content!.Transform;
        float y = 30f;
        y += GalleryButtonsCard.Build(art, content, sounds, y) + Gap;
        y += GalleryFillsCard.Build(art, content, y) + Gap;
        y += GalleryRigCard.Build(art, content, sounds, y) + Gap;
        y += GalleryTextCard.Build(art, content, sounds, y) + Gap;
        y += GalleryListCard.Build(art, content, y) + Gap;
        y += GallerySoundsCard.Build(art, content, sounds, y) + Gap;
        page.Content.SizeDelta = new Vector2(0f, y + 20f);

        Header(art, root);
        GalleryBurst.Create(root, art);
        _ = scene;
    }

    static void Header(GalleryArt art, Transform root)
    {
        var ribbon = GalleryKit.Box("Title Ribbon", root, 0f, 28f, 0f, 170f);
        ribbon.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        ribbon.SizeDelta = new Vector2(720f, 170f);
        ribbon.AnchoredPosition = new Vector2(0f, -28f);
        GalleryKit.Picture(ribbon, art.Ribbon);
        var title = GalleryKit.Centered("Title", ribbon.Transform, 360f, 66f, 500f, 110f);
        GalleryKit.Text(title, "Gallery", GalleryKit.TitleSize, Color.White, TextAnchor.MiddleCenter, 7f, Color.FromHex("#8A2E12"));
        title.Transform.TweenScale(1.05f, 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetRealtime();

        var hint = GalleryKit.Box("Hint", root, 0f, 200f, 0f, 60f);
        hint.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        hint.SizeDelta = new Vector2(0f, 60f);
        hint.AnchoredPosition = new Vector2(0f, -200f);
        GalleryKit.Text(hint, "Tap anywhere for gold!", GalleryKit.LabelSize, Color.White, TextAnchor.MiddleCenter, 5f, Color.FromHex("#2F6FA3"));
    }

    static void Clouds(GalleryArt art, Transform root)
    {
        (float X, float Y, float Scale, float Speed)[] clouds = [(160f, 330f, 1f, 14f), (820f, 760f, 0.8f, 10f), (300f, 1300f, 1.2f, 8f), (900f, 1700f, 0.9f, 12f)];
        foreach (var (x, y, scale, speed) in clouds)
        {
            var cloud = GalleryKit.Centered("Cloud", root, x, y, 360f * scale, 170f * scale);
            GalleryKit.Picture(cloud, art.Cloud);
            cloud.GameObject.AddComponent<GalleryDrift>().Speed = speed;
        }
    }
}
