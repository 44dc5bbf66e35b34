using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds the collect-three-stars popup: a dimming backdrop and a cream panel with a ribbon, the
/// three stars, a line of text, the big rewarded Collect button and, under it, Replay beside a
/// quiet "no thanks" that shows a moment later (in a slot of its own, so nothing moves).
/// </summary>
public static class CollectThreeStarsBuilder
{
    public const string Title = "ALL 3 STARS?", Text = "Watch a short video and this level keeps all three stars!";
    public static readonly Vector2 CollectSize = new(600f, 150f), SkipSize = new(360f, 110f);
    const float PanelWidth = 860f, StarSize = 170f, ReplaySize = 120f;

    public static UiCollectThreeStars Build(Transform canvas)
    {
        // No fade of its own: its backdrop darkens as it opens.
        var (popup, backdrop) = ScreenKit.Screen<UiCollectThreeStars>(canvas, "Collect Three Stars", 0f, fades: false);
        popup.background = backdrop;
        var panel = ScreenKit.Panel(popup.Transform, Title, PanelWidth, 40f, new UiPadding(50f, 60f, 50f, 46f), 30f);

        var stars = ScreenKit.Stack("Stars", panel.Transform, FlowDirection.Row, 20f);
        var images = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            var holder = UiKit.Sized("Star " + (i + 1), stars.Transform, new Vector2(StarSize));
            UiKit.Picture("Slot", holder.Transform, HudArt.StarSlot, new Vector2(StarSize));
            images[i] = UiKit.Picture("Star", holder.Transform, HudArt.Star, new Vector2(StarSize));
        }
        popup.starsImg = images;

        var text = UiKit.Label(UiKit.Sized("Text", panel.Transform, new Vector2(PanelWidth - 100f, 150f)), Text, 52f, HudColors.TextDark);
        text.Wrap = true;

        var collect = ScreenKit.IconTextButton(panel.Transform, "Collect", CollectSize, HudColors.Rewarded, HudArt.Star, "COLLECT", popup.Claim3StarsOnClicked);
        ScreenKit.VideoBadge(collect.Transform, 84f);
        popup.collectBtn = collect.Transform;

        var row = ScreenKit.Stack("Choices", panel.Transform, FlowDirection.Row, 40f);
        var replay = HudBuilder.IconButton(row.Transform, "Replay", ReplaySize, HudColors.Neutral, IconArt.Replay, popup.ReplayOnClicked);
        popup.replayBtn = replay.Transform;
        var skipSlot = ScreenKit.Slot("Skip Slot", row.Transform, SkipSize);
        var skip = DialogKit.TextButton(skipSlot.Transform, "Skip", new Vector2(0.5f), Vector2.Zero, SkipSize, HudColors.Go, "NO, THANKS", popup.SkipOnClicked);
        popup.skipBtn = skip.Transform;

        popup.listButtons = [collect, replay, skip];
        return popup;
    }
}
