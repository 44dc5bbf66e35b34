using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// The card of one chapter or level in the lists: a card background that is the button, a framed
/// preview picture with its lock veil, a caption and a row under it (stars, or a star count),
/// stacked in a column.
/// </summary>
public static class LevelCardBuilder
{
    const float Padding = 18f, Gap = 10f, LockSize = 120f;

    /// <summary>The parts a card's component is wired to.</summary>
    public readonly record struct Parts(RectTransform Root, Image Background, Image Preview, RectTransform Lock, Label Caption, RectTransform Footer, Button Button);

    /// <summary>A card of this size under parent with a preview of previewSize; onClick runs on a press (after the card's component exists).</summary>
    public static Parts Build(Transform parent, string name, Vector2 size, Vector2 previewSize, float captionFont, float footerHeight, Action onClick)
    {
        var root = UiKit.Sized(name, parent, size);
        var background = UiKit.Image(root, LevelListArt.Card(LevelCardKind.Open), raycast: true);
        background.DropShadow = true;
        FlowLayout.Column(root, Gap).Padded(Padding).Aligned(FlowAlign.Center, FlowAlign.Start);

        var slot = UiKit.Sized("Preview", root.Transform, previewSize);
        var preview = UiKit.Image(UiKit.Stretch("Picture", slot.Transform), null, keepAspect: true);
        UiKit.Image(UiKit.Stretch("Frame", slot.Transform, -3f), LevelListArt.Frame);
        var veil = UiKit.Stretch("Lock", slot.Transform);
        UiKit.Image(veil, LevelListArt.Veil);
        UiKit.Picture("Padlock", veil.Transform, LevelListArt.Lock, new Vector2(MathF.Min(LockSize, previewSize.X * 0.6f)));

        var caption = UiKit.Label(UiKit.Sized("Caption", root.Transform, new Vector2(size.X - 2f * Padding, captionFont * 1.25f)), "",
            captionFont, HudColors.TextDark);
        var footer = UiKit.Sized("Footer", root.Transform, new Vector2(size.X - 2f * Padding, footerHeight));
        var button = UiKit.Button(root, onClick, background);
        return new Parts(root, background, preview, veil, caption, footer, button);
    }

    /// <summary>A chapter's card: the first level's picture, the level range and its star count.</summary>
    public static VL_UiChapterButton Chapter(Transform parent)
    {
        VL_UiChapterButton? button = null;
        var parts = Build(parent, "Chapter", new Vector2(470f, 650f), new Vector2(250f, 444f), 50f, 64f, () => button?.ChapterButtonOnClicked());
        FlowLayout.Row(parts.Footer, 8f).Aligned(FlowAlign.Center, FlowAlign.Center);
        UiKit.Image(UiKit.Sized("Star", parts.Footer.Transform, new Vector2(60f)), HudArt.Star, keepAspect: true);
        var count = UiKit.Label(UiKit.Sized("Count", parts.Footer.Transform, new Vector2(150f, 60f)), "0/30", 46f, HudColors.TextDark,
            alignment: TextAnchor.MiddleLeft);
        button = parts.Root.GameObject.AddComponent<VL_UiChapterButton>();
        button.labelLevelChapterText = parts.Caption;
        button.labelStarCountChapterText = count;
        button.previewChapterImage = parts.Preview;
        button.lockedObject = parts.Lock;
        button.panelBackground = parts.Background;
        button.panelLock = LevelListArt.Card(LevelCardKind.Locked);
        button.panelUnlock = LevelListArt.Card(LevelCardKind.Open);
        return button;
    }

    /// <summary>A level's card in a chapter's list: its picture, "LEVEL n" and three stars.</summary>
    public static VL_LevelButton ChapterLevel(Transform parent)
    {
        VL_LevelButton? button = null;
        var parts = Build(parent, "Level", new Vector2(310f, 560f), new Vector2(200f, 356f), 44f, 64f, () => button?.LevelButtonOnClicked());
        var stars = ListScreenKit.StarRow(parts.Footer.Transform, 60f);
        Centre(parts.Footer);
        button = parts.Root.GameObject.AddComponent<VL_LevelButton>();
        button.labelLevelText = parts.Caption;
        button.previewLevelImage = parts.Preview;
        button.starsImage = stars;
        button.lockedObject = parts.Lock;
        button.highlightImg = HudArt.Star;
        button.unHighlightImg = HudArt.StarSlot;
        button.panelBackground = parts.Background;
        button.panelUnlock = LevelListArt.Card(LevelCardKind.Open);
        button.panelLock = LevelListArt.Card(LevelCardKind.Locked);
        button.panelCurrent = LevelListArt.Card(LevelCardKind.Current);
        return button;
    }

    /// <summary>A level's card in the flat list or the paged grid (T picks which).</summary>
    public static T ListLevel<T>(Transform parent, Vector2 size, float captionFont, float starSize) where T : UiLevelButtonBase, new()
    {
        T? button = null;
        // The picture takes the height the caption and the stars leave, at 9:16.
        float height = size.Y - 2f * (Padding + Gap) - captionFont * 1.25f - starSize - 4f;
        var preview = new Vector2(height * 9f / 16f, height);
        var parts = Build(parent, "Level", size, preview, captionFont, starSize + 4f, () => button?.LevelButtonOnClicked());
        var stars = ListScreenKit.StarRow(parts.Footer.Transform, starSize);
        Centre(parts.Footer);
        button = parts.Root.GameObject.AddComponent<T>();
        button.lockedLevelGO = parts.Lock.GameObject;
        button.mainLevelImage = parts.Preview;
        button.levelText = parts.Caption;
        button.starsLevel = stars;
        button.starUnlock = HudArt.Star;
        button.starLock = HudArt.StarSlot;
        button.mainFrameLevel = parts.Background;
        button.unlockLevel = LevelListArt.Card(LevelCardKind.Open);
        button.lockedLevel = LevelListArt.Card(LevelCardKind.Locked);
        button.currentLevelUnlock = LevelListArt.Card(LevelCardKind.Current);
        return button;
    }

    static void Centre(RectTransform footer) => FlowLayout.Row(footer).Aligned(FlowAlign.Center, FlowAlign.Center);
}
