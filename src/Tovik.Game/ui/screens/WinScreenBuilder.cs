using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Tovik.Game.Art;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds the win screen over a dimmed level as one column of flow layout: the Home button and
/// the coin counter, the level's ribbon, the stars between laurels before turning rays, the dog
/// on the podium between two trumpets, the round's coins, and the wheel with its claim button.
/// Every part that fades, pops or hides has a fixed slot, so nothing shifts when it shows. Next
/// and Replay stand at the bottom out of the column, because they slide.
/// </summary>
public static class WinScreenBuilder
{
    public const float Margin = 24f, Spacing = 10f;
    public static readonly Vector2 NextSize = new(440f, 140f), ReplaySize = new(440f, 140f), ClaimSize = new(540f, 150f);
    public const float WheelRadius = 330f, PointerLength = 290f;

    static readonly Vector2 RibbonSize = new(820f, 150f), StarsSize = new(1000f, 290f), StageSize = new(1000f, 300f);
    static readonly Vector2 AwardSize = new(560f, 130f), WheelSize = new(1000f, 560f);
    const float SideStar = 180f, MiddleStar = 236f, StarTilt = 14f;
    static readonly Vector2 DogSize = DogArt.Size * 0.92f;
    const float DogZoom = 1.7f;

    /// <summary>Builds the screen under canvas (inactive) with every field wired.</summary>
    public static UiWin Build(Transform canvas)
    {
        var (win, _) = ScreenKit.Screen<UiWin>(canvas, "Win", 0.86f);
        var root = win.GetComponent<RectTransform>()!;

        var column = UiKit.Node("Column", root.Transform);
        column.SetAnchors(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        column.SizeDelta = Vector2.Zero;
        FlowLayout.Column(column, Spacing).Padded(new UiPadding(Margin, Margin, Margin, 0f)).Aligned(FlowAlign.Center, FlowAlign.Start)
            .Sized(FlowSizing.Keep, FlowSizing.FitContent);

        var top = UiKit.Sized("Top Bar", column.Transform, new Vector2(1080f - 2f * Margin, HudBuilder.TopButton));
        FlowLayout.Row(top).Aligned(FlowAlign.Start, FlowAlign.Center);
        var home = HudBuilder.IconButton(top.Transform, "Home", HudBuilder.TopButton, HudColors.Neutral, ScreenIcons.Home, win.HomeOnClicked);
        UiKit.Spacer(top.Transform);
        win.coinPanel = ScreenKit.CoinCounter(top.Transform);
        win.toRect = win.coinPanel.coinIcon;

        var ribbon = UiKit.Sized("Ribbon", column.Transform, RibbonSize);
        UiKit.Image(ribbon, HudArt.Ribbon(RibbonSize)).DropShadow = true;
        ribbon.GameObject.AddComponent<PopIn>().from = 0.3f;
        var title = UiKit.Rect("Title", ribbon.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 14f), new Vector2(RibbonSize.X * 0.7f, 90f));
        win.levelText = UiKit.Label(title, "LEVEL 1", 84f, Color.White, 9f);

        BuildStars(column.Transform, win);
        BuildStage(column.Transform, win);
        BuildAward(column.Transform, win);
        var claim = SpinWheelBuilder.Build(UiKit.Sized("Wheel Slot", column.Transform, WheelSize), win);

        var replay = BottomButton(root.Transform, "Replay", ReplaySize, HudColors.Neutral, IconArt.Replay, "REPLAY", win.ReplayOnClicked, win.replayRestY);
        win.replayBtnCVG = replay.GameObject.AddComponent<CanvasGroup>();
        var next = BottomButton(root.Transform, "Next", NextSize, HudColors.Go, ScreenIcons.Next, "NEXT", win.NextOnClicked, win.nextRestY);
        win.nextBtnCVG = next.GameObject.AddComponent<CanvasGroup>();

        win.listButtons = [home, claim, next, replay];
        return win;
    }

    // Three stars in a row, the middle one bigger and higher, the outer ones tilted out, each with
    // its burst; laurels at the ends and slow rays behind.
    static void BuildStars(Transform column, UiWin win)
    {
        var slot = UiKit.Sized("Stars Slot", column, StarsSize);
        var rays = UiKit.Centered("Rays", slot.Transform, new Vector2(760f));
        LayoutElement.On(rays).IgnoreLayout = true;
        UiKit.Image(rays, RewardArt.Sunburst);
        rays.GameObject.AddComponent<SpinForever>().secondsPerTurn = 16f;

        win.laurelLeft = Laurel(slot.Transform, -1);
        win.laurelRight = Laurel(slot.Transform, 1);

        win.starCVG = ScreenKit.Group("Stars", slot.Transform, StarsSize);
        FlowLayout.Row(win.starCVG.GetComponent<RectTransform>()!, spacing: 8f).Aligned(FlowAlign.Center, FlowAlign.Center);
        var images = new Image[3];
        var bursts = new ParticleSystem[3];
        for (int i = 0; i < 3; i++)
        {
            float size = i == 1 ? MiddleStar : SideStar;
            var holder = UiKit.Sized("Star " + (i + 1), win.starCVG.Transform, new Vector2(size, StarsSize.Y));
            float lift = i == 1 ? 30f : -20f;
            var glow = UiKit.Picture("Glow", holder.Transform, HudArt.Glow, new Vector2(size * 1.5f), new Vector2(0f, lift));
            glow.Color = Color.White.WithAlpha(0.8f);
            images[i] = UiKit.Picture("Star", holder.Transform, HudArt.StarSlot, new Vector2(size), new Vector2(0f, lift));
            images[i].Transform.LocalRotation = (1 - i) * StarTilt;
            images[i].DropShadow = true;
            bursts[i] = ScreenKit.StarBurst(images[i].Transform);
        }
        win.starsImage = images;
        win.starParticles = bursts;
        win.starYellow = HudArt.Star;
        win.starBlack = HudArt.StarSlot;
    }

    static Transform Laurel(Transform slot, int side)
    {
        var rect = UiKit.Rect(side < 0 ? "Laurel Left" : "Laurel Right", slot, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(side * 390f, 10f), new Vector2(170f, 260f));
        LayoutElement.On(rect).IgnoreLayout = true;
        UiKit.Image(rect, RewardArt.Laurel(side), keepAspect: true);
        return rect.Transform;
    }

    // The dog stands on the podium with a trumpet blowing on each side.
    static void BuildStage(Transform column, UiWin win)
    {
        var slot = UiKit.Sized("Stage Slot", column, StageSize);
        foreach (int side in new[] { -1, 1 })
        {
            // The trumpet turns and grows about its mouthpiece, low by the podium.
            var rect = UiKit.Rect(side < 0 ? "Trumpet Left" : "Trumpet Right", slot.Transform, new Vector2(0.5f, 0f), new Vector2(side < 0 ? 1f : 0f, 0f),
                new Vector2(side * 200f, 40f), new Vector2(220f, 220f));
            LayoutElement.On(rect).IgnoreLayout = true;
            UiKit.Image(rect, RewardArt.Trumpet(side), keepAspect: true);
            if (side < 0) win.trumpetLeft = rect.Transform;
            else win.trumpetRight = rect.Transform;
        }
        var podiumSize = new Vector2(360f, 130f);
        var podium = UiKit.Rect("Podium", slot.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, podiumSize);
        LayoutElement.On(podium).IgnoreLayout = true;
        UiKit.Image(podium, RewardArt.Podium(podiumSize)).DropShadow = true;
        win.podium = podium.Transform;

        // The dog stands on the podium's top, dancing in the skin he wears, and bobs about his feet.
        var dog = UiKit.Rect("Dog", podium.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, -12f), DogSize);
        var feet = UiKit.Rect("Feet", dog.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 14f), Vector2.Zero);
        var dance = dog.GameObject.AddComponent<ChangeAnimSpinRuntime>();
        dance.mainPreviewAnim = HeroPreview.Build(feet.Transform, DogZoom);
        dance.mainAnim = HeroRig.WinAnims[1];
        win.dogAnims = dog.Transform;
    }

    // The round's coins: a big coin (where the flight starts) and "x15".
    static void BuildAward(Transform column, UiWin win)
    {
        var slot = UiKit.Sized("Award Slot", column, AwardSize);
        win.coinPanelCVG = ScreenKit.Group("Award", slot.Transform, AwardSize);
        var award = win.coinPanelCVG.GetComponent<RectTransform>()!;
        UiKit.Image(award, ScreenKit.CounterBack(AwardSize));
        FlowLayout.Row(award, spacing: 16f).Aligned(FlowAlign.Center, FlowAlign.Center);
        var coinRoom = UiKit.Sized("Coin", award.Transform, new Vector2(130f));
        UiKit.Picture("Glow", coinRoom.Transform, RewardArt.CoinGlow, new Vector2(220f)).GameObject.AddComponent<Breathe>().scale = 1.12f;
        win.fromRect = UiKit.Picture("Coin", coinRoom.Transform, RewardArt.Coin, new Vector2(130f)).Transform;
        win.coinClaimText = UiKit.Label(UiKit.Sized("Amount", award.Transform, new Vector2(300f, 110f)), "x0", 96f, HudColors.GoldLight, 9f,
            TextAnchor.MiddleLeft);
    }

    static Button BottomButton(Transform root, string name, Vector2 size, Color color, Sprite icon, string caption, Action onClick, float y)
    {
        var button = ScreenKit.IconTextButton(root, name, size, color, icon, caption, onClick);
        UiKit.Place(button.GetComponent<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, y), size);
        return button;
    }
}
