using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds the lose screen over the dimmed level: the coin counter in the corner and a cream panel
/// with the "OH NO!" ribbon whose parts fade in one after another: a broken heart with a word of
/// comfort, Skip for a rewarded card, Home beside No ads, and last the big Replay.
/// </summary>
public static class LoseScreenBuilder
{
    public const string Title = "OH NO!", Text = "Tovik got hurt.\nTry another line!";
    public const float PanelWidth = 820f, HeartSize = 210f, SmallButton = 130f;
    public static readonly Vector2 SkipSize = new(600f, 140f), ReplaySize = new(600f, 160f);

    public static UiLose Build(Transform canvas)
    {
        var (lose, _) = ScreenKit.Screen<UiLose>(canvas, "Lose", 0.72f);
        var root = lose.GetComponent<RectTransform>()!;

        var corner = UiKit.Rect("Corner", root.Transform, Vector2.One, Vector2.One, new Vector2(-24f, -24f), new Vector2(320f, 104f));
        ScreenKit.CoinCounter(corner.Transform);
        FlowLayout.Row(corner).Aligned(FlowAlign.End, FlowAlign.Center);

        var panel = ScreenKit.Panel(root.Transform, Title, PanelWidth, 20f, new UiPadding(40f, 50f, 40f, 44f), 30f);

        var groups = new List<CanvasGroup>();
        var buttons = new List<Button>();

        var comfort = Part(panel.Transform, "Comfort", new Vector2(PanelWidth - 80f, HeartSize + 150f), groups);
        FlowLayout.Column(comfort.GetComponent<RectTransform>()!, 10f).Aligned(FlowAlign.Center, FlowAlign.Center);
        var heart = UiKit.Image(UiKit.Sized("Heart", comfort.Transform, new Vector2(HeartSize)), ScreenIcons.BrokenHeart, keepAspect: true);
        heart.DropShadow = true;
        heart.GameObject.AddComponent<Breathe>().scale = 1.06f;
        var text = UiKit.Label(UiKit.Sized("Text", comfort.Transform, new Vector2(PanelWidth - 100f, 130f)), Text, 54f, HudColors.TextDark);
        text.Wrap = true;

        var skipPart = Part(panel.Transform, "Skip Part", SkipSize, groups);
        var skip = ScreenKit.IconTextButton(skipPart.Transform, "Skip", SkipSize, HudColors.Rewarded, IconArt.Skip, "SKIP LEVEL", lose.SkipOnClicked);
        ScreenKit.VideoBadge(skip.Transform, 84f);
        buttons.Add(skip);

        var smallPart = Part(panel.Transform, "Home And No Ads", new Vector2(PanelWidth - 80f, SmallButton), groups);
        FlowLayout.Row(smallPart.GetComponent<RectTransform>()!, 50f).Aligned(FlowAlign.Center, FlowAlign.Center);
        buttons.Add(HudBuilder.IconButton(smallPart.Transform, "Home", SmallButton, HudColors.Neutral, ScreenIcons.Home, lose.HomeOnClicked));
        var noAds = HudBuilder.IconButton(smallPart.Transform, "No Ads", SmallButton, HudColors.Neutral, IconArt.NoAds, lose.NoAdsOnClicked, 0.8f);
        lose.noAdsBtn = noAds.GameObject;
        buttons.Add(noAds);

        var replayPart = Part(panel.Transform, "Replay Part", ReplaySize, groups);
        var replay = ScreenKit.IconTextButton(replayPart.Transform, "Replay", ReplaySize, HudColors.Go, IconArt.Replay, "REPLAY", lose.ReplayOnClicked, 70f);
        replay.GameObject.AddComponent<Breathe>().scale = 1.04f;
        buttons.Add(replay);
        lose.replayBtn = replayPart;

        lose.opacityGroups = groups.ToArray();
        lose.listButtons = buttons.ToArray();
        return lose;
    }

    // One part of the entrance: a fixed room in the panel with its own opacity group.
    static CanvasGroup Part(Transform panel, string name, Vector2 size, List<CanvasGroup> groups)
    {
        var group = ScreenKit.Group(name, panel, size);
        groups.Add(group);
        return group;
    }
}
