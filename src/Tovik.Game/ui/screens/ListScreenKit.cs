using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Parts of the full-screen lists (chapters, a chapter's levels, every level): a sky backdrop
/// that takes every press, a column down the screen, a header with the back button, the ribbon
/// title and a star counter, and a masked scroll window whose content grows with its grid.
/// </summary>
public static class ListScreenKit
{
    public const float HeaderHeight = 170f, BackSize = 140f, TitleFont = 76f;
    public static readonly Vector2 CounterSize = new(300f, 110f);

    /// <summary>The header's parts the screens keep.</summary>
    public readonly record struct Header(Button Back, Label Title, Label Stars);

    /// <summary>A list screen's root over the whole canvas, built hidden, fading in as a whole; returns the screen and its column.</summary>
    public static (T Screen, RectTransform Column) Screen<T>(Transform canvas, string name) where T : UiPanel, new()
    {
        var root = UiKit.Stretch(name, canvas);
        root.GameObject.SetActive(false);
        var screen = root.GameObject.AddComponent<T>();
        screen.opacityGroup = root.GameObject.AddComponent<CanvasGroup>();
        var sky = UiKit.Image(UiKit.Stretch("Backdrop", root.Transform, -60f), Backdrop, raycast: true);
        LayoutElement.On(sky.Rect).IgnoreLayout = true;
        var column = UiKit.Stretch("Column", root.Transform);
        FlowLayout.Column(column, 28f).Padded(new UiPadding(40f, 50f, 40f, 40f)).Sized(FlowSizing.Stretch, FlowSizing.Keep);
        return (screen, column);
    }

    /// <summary>The header row: a round back button at the left, the ribbon title, the star counter at the right. The header pops in as the screen opens.</summary>
    public static Header AddHeader(Transform column, string title, Action onBack)
    {
        var row = UiKit.Sized("Header", column, new Vector2(0f, HeaderHeight));
        FlowLayout.Row(row, 20f).Aligned(FlowAlign.Start, FlowAlign.Center);
        row.GameObject.AddComponent<PopIn>().from = 0.85f;
        var back = HudBuilder.IconButton(row.Transform, "Back", BackSize, HudColors.Neutral, LevelListArt.Back, onBack);

        var ribbonSlot = UiKit.Sized("Title", row.Transform, new Vector2(0f, 130f));
        LayoutElement.On(ribbonSlot).Flexible(1f);
        var ribbon = UiKit.Image(UiKit.Stretch("Ribbon", ribbonSlot.Transform), HudArt.Ribbon(new Vector2(520f, 130f)));
        ribbon.DropShadow = true;
        var text = UiKit.Stretch("Text", ribbon.Transform);
        text.SizeDelta = new Vector2(-120f, -40f);
        text.AnchoredPosition = new Vector2(0f, 10f);
        var titleLabel = UiKit.Label(text, title, TitleFont, Color.White, 8f);

        var counter = UiKit.Sized("Stars", row.Transform, CounterSize);
        UiKit.Image(counter, ScreenKit.CounterBack(CounterSize)).DropShadow = true;
        UiKit.Picture("Star", counter.Transform, HudArt.Star, new Vector2(96f), new Vector2(-CounterSize.X * 0.5f + 46f, 2f));
        var number = UiKit.Rect("Number", counter.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(100f, 0f),
            new Vector2(CounterSize.X - 124f, 80f));
        var stars = UiKit.Label(number, "0/0", 52f, Color.White, 6f, TextAnchor.MiddleLeft);
        return new Header(back, titleLabel, stars);
    }

    /// <summary>A scroll window taking the column's free height, its content a grid of columns (growing with its cells) anchored to the top.</summary>
    public static (ScrollView Scroll, RectTransform Content) AddScrollGrid(Transform column, string name, int columns, Vector2 spacing)
    {
        var viewport = UiKit.Sized(name, column, Vector2.Zero);
        LayoutElement.On(viewport).Flexible(null, 1f);
        var well = UiKit.Image(viewport, HudArt.Panel, HudColors.PanelShade.WithAlpha(0.55f), raycast: true);
        well.Color = Color.White.WithAlpha(0.45f);
        viewport.GameObject.AddComponent<RectMask>();
        var content = UiKit.Node("Content", viewport.Transform);
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        FlowLayout.Grid(content, columns, spacing).Padded(new UiPadding(20f, 30f, 20f, 30f)).Aligned(FlowAlign.Center, FlowAlign.Start)
            .Sized(FlowSizing.Keep, FlowSizing.FitContent);
        viewport.GameObject.AddComponent<PopIn>().from = 0.92f;
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Content = content;
        return (scroll, content);
    }

    /// <summary>A stars row: three slots in a row, for a layout to place.</summary>
    public static Image[] StarRow(Transform parent, float size)
    {
        var row = ScreenKit.Stack("Stars", parent, FlowDirection.Row, 6f);
        var stars = new Image[3];
        for (int i = 0; i < 3; i++) stars[i] = UiKit.Image(UiKit.Sized($"Star {i + 1}", row.Transform, new Vector2(size)), HudArt.StarSlot, keepAspect: true);
        return stars;
    }

    /// <summary>The sky behind the lists: the game's blue fading to a pale bottom.</summary>
    public static Sprite Backdrop => ArtCache.Get("list backdrop", new Vector2(100f, 178f), art =>
        art.RoundRect(Vector2.Zero, new Vector2(100f, 178f), 0f)
            .Fill(Paint.Linear(new Vector2(0f, 89f), new Vector2(0f, -89f), Color.FromHex("#8FD3FF"), Color.FromHex("#E3F6FF"))));
}
