/*
 * Creates a UiMenu first, then builds a single column of parts under it, storing in its fields the
 * rectangles, sliders and button list it will need later. Build runs once per canvas from top to
 * bottom, and that order is also the order of the column. Bar makes both progress bars, while Logo
 * is public so that another screen can show the same title. Parts kept as rectangles are centred
 * inside slots of fixed size, so moving or scaling them leaves the column's layout alone.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Art;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds the home screen over the sky: the coins, no-ads and settings along the top, the logo,
/// Tovik playing, the stars and levels bars, a big Play, then Chapters beside Shop and the
/// version. Everything that pops or slides sits in a fixed slot of the column, so nothing moves
/// while the entrance plays.
/// </summary>
public static class HomeScreenBuilder
{
    public const string Title = "TOVIK", TitleAbove = "SAVE THE", Complete = "COMPLETE";
    /// <summary>
    /// Slots set the room taken in the column, while PlaySize, HalfSize and BarSize set what is
    /// drawn, so changing a slot shifts the parts below it.
    /// </summary>
    public static readonly Vector2 PlaySize = new(620f, 190f), HalfSize = new(400f, 150f), BarSize = new(640f, 84f), BarSlot = new(920f, 150f);
    public static readonly Vector2 LogoSize = new(860f, 300f), HeroSlot = new(700f, 420f);
    const float TopButton = 120f, HeroZoom = 3.4f;

    public static UiMenu Build(Transform canvas)
    {
        // The menu has to exist before any button, because each click handler below is a method
        // bound to this instance.
        var (menu, _) = ScreenKit.Screen<UiMenu>(canvas, "Home", 0f);
        var root = menu.GetComponent<RectTransform>()!;
        var column = UiKit.Stretch("Column", root.Transform);
        // The fixed heights come to 1610 and the eight gaps of 26 add 208, so the column needs
        // 1818 plus its padding before the lower spacer gets any room.
        FlowLayout.Column(column, spacing: 26f).Padded(new UiPadding(40f, 36f, 40f, 40f)).Aligned(FlowAlign.Center, FlowAlign.Start);
        var buttons = new List<Button>();

        var top = UiKit.Sized("Top", column.Transform, new Vector2(1000f, 130f));
        FlowLayout.Row(top, spacing: 24f).Aligned(FlowAlign.Start, FlowAlign.Center);
        var coinSlot = ScreenKit.Slot("Coin Slot", top.Transform, new Vector2(320f, 110f));
        menu.coinPanel = ScreenKit.CoinCounter(coinSlot.Transform);
        // Centre keeps the rectangle's current SizeDelta, so the part must already have its size
        // when it is passed in.
        menu.coinPanelRect = Centre(menu.coinPanel.GetComponent<RectTransform>()!);
        // The slots (320, 120 and 120) and three gaps of 24 use 632 of the row's 1000, leaving 368
        // between the coins and the two buttons.
        UiKit.Spacer(top.Transform);
        var noAdsSlot = ScreenKit.Slot("No Ads Slot", top.Transform, new Vector2(TopButton));
        var noAds = HudBuilder.IconButton(noAdsSlot.Transform, "No Ads", TopButton, HudColors.Neutral, IconArt.NoAds, menu.NoAdsOnClicked, 0.8f);
        menu.noAdsBtnRect = Centre(noAds.GetComponent<RectTransform>()!);
        var settingsSlot = ScreenKit.Slot("Settings Slot", top.Transform, new Vector2(TopButton));
        var settings = HudBuilder.IconButton(settingsSlot.Transform, "Settings", TopButton, HudColors.Neutral, HomeArt.Gear, menu.SettingsOnClicked);
        menu.settingBtnRect = Centre(settings.GetComponent<RectTransform>()!);
        buttons.AddRange([noAds, settings]);

        var logoSlot = ScreenKit.Slot("Logo Slot", column.Transform, LogoSize);
        menu.logoGamePanelRect = Logo(logoSlot.Transform);

        var heroSlot = ScreenKit.Slot("Hero Slot", column.Transform, HeroSlot);
        // A point without size, 30 above the slot's bottom edge. HeroPreview puts the hero's feet
        // on its parent's pivot, so moving this point moves hero and shadow together.
        var feet = UiKit.Rect("Feet", heroSlot.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 30f), Vector2.Zero);
        // Added before the hero because the interface draws in tree order; added after, it would
        // cover his feet.
        UiKit.Picture("Shadow", feet.Transform, RewardArt.CoinGlow, new Vector2(360f, 60f)).Color = HudColors.Backdrop.WithAlpha(0.25f);
        // Build gives null when the hero piece cannot be read; the screen then keeps the empty
        // slot and the shadow, and the rest is built as usual.
        if (HeroPreview.Build(feet.Transform, HeroZoom) is { } rig)
        {
            // HeroPreview.Build switches real time on; here it goes off again, so this hero
            // follows game time.
            rig.Realtime = false;
            var skin = rig.GameObject.AddComponent<ChangeAnimSpinRuntime>();
            skin.mainPreviewAnim = rig;
            skin.mainAnim = "";
            var anim = rig.GameObject.AddComponent<AnimationHome>();
            anim.uiSpine = rig;
            anim.anim1 = HeroRig.WinAnims[0];
            anim.anim2 = HeroRig.IdleAnims[0];
        }

        (menu.starSlider, menu.starSliderRect) = Bar(column.Transform, "Stars", HudArt.Star);
        (menu.levelSlider, menu.levelSliderRect) = Bar(column.Transform, "Levels", HomeArt.Trophy);

        // The slot is 760 by 240 around a 620 by 190 button, which leaves 70 free at each side and
        // 25 above and below.
        var playSlot = ScreenKit.Slot("Play Slot", column.Transform, PlaySize + new Vector2(140f, 50f));
        var play = ScreenKit.IconTextButton(playSlot.Transform, "Play", PlaySize, HudColors.Go, ScreenIcons.Play, "PLAY", menu.PlayGameOnClicked, 84f);
        menu.playBtnRect = Centre(play.GetComponent<RectTransform>()!);

        // Two slots of 400 and a gap of 40 fill 840 of the 1000, so the centred pair has 80 free
        // at each end.
        var pair = UiKit.Sized("Chapters And Shop", column.Transform, new Vector2(1000f, HalfSize.Y + 20f));
        FlowLayout.Row(pair, spacing: 40f).Aligned(FlowAlign.Center, FlowAlign.Center);
        var chaptersSlot = ScreenKit.Slot("Chapters Slot", pair.Transform, HalfSize);
        var chapters = ScreenKit.IconTextButton(chaptersSlot.Transform, "Chapters", HalfSize, HudColors.Neutral, HomeArt.Map, "LEVELS",
            menu.LevelSelectOnClicked, 58f);
        menu.chapterBtnRect = Centre(chapters.GetComponent<RectTransform>()!);
        var shopSlot = ScreenKit.Slot("Shop Slot", pair.Transform, HalfSize);
        var shop = ScreenKit.IconTextButton(shopSlot.Transform, "Shop", HalfSize, HudColors.Rewarded, ScreenIcons.Shop, "SHOP", menu.ShopOnClicked, 58f);
        menu.shopBtnRect = Centre(shop.GetComponent<RectTransform>()!);
        buttons.AddRange([play, chapters, shop]);

        UiKit.Spacer(column.Transform);
        var version = UiKit.Sized("Version", column.Transform, new Vector2(600f, 50f));
        UiKit.Label(version, "", 36f, Color.White.WithAlpha(0.9f), 4f);
        version.GameObject.AddComponent<UiVersion>();

        // Holds no-ads, settings, play, chapters and shop, in that order; a new button must join
        // the list above to be included.
        menu.listButtons = buttons.ToArray();
        return menu;
    }

    // A part that pops or slides: centred in its fixed slot, placed by hand rather than by the row.
    static RectTransform Centre(RectTransform rect) => UiKit.Place(rect, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, rect.SizeDelta);

    /// <summary>The game's name as a logo, centred in slot (the loading screen shows it too).</summary>
    public static RectTransform Logo(Transform slot)
    {
        var logo = UiKit.Centered("Logo", slot, LogoSize);
        var above = UiKit.Rect("Save The", logo.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(640f, 100f));
        UiKit.Label(above, TitleAbove, 90f, Color.White, 10f);
        // Pinned to the bottom edge while the line above hangs from the top: this box spans 10 to
        // 200 and the other 194 to 294, so they overlap by 6.
        var name = UiKit.Rect("Name", logo.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(840f, 190f));
        UiKit.Label(name, Title, 190f, HudColors.Gold, 16f);
        var bee = UiKit.Picture("Bee", logo.Transform, BeePicture(), new Vector2(130f), new Vector2(360f, 110f));
        bee.GameObject.AddComponent<Breathe>().scale = 1.12f;
        return logo;
    }

    /// <summary>
    /// A missing bee sprite falls back to the gold star, so the logo still has a picture there.
    /// </summary>
    static Tovik.Engine.Rendering.Sprite BeePicture() => GameArt.FindSprite("bee_body") ?? HudArt.Star;

    static (UiSliderMenu, RectTransform) Bar(Transform column, string name, Tovik.Engine.Rendering.Sprite icon)
    {
        var slot = ScreenKit.Slot(name + " Slot", column, BarSlot);
        // The bar is 120 wider than its frame, 760 against 640; the frame is pinned to the right
        // end and the icon takes the space on the left.
        var bar = UiKit.Centered(name + " Bar", slot.Transform, new Vector2(BarSize.X + 120f, BarSize.Y));
        var slider = bar.GameObject.AddComponent<UiSliderMenu>();
        var frame = UiKit.Rect("Frame", bar.Transform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, BarSize);
        UiKit.Image(frame, HudArt.BarFrame(BarSize)).DropShadow = true;
        // Leaves 12 on every side, making 616 by 60. That is 2 more each way than the track drawn
        // by HudArt.BarFrame, so the fill covers the track's edge.
        var fillSize = BarSize - new Vector2(24f);
        slider.filledSlider = UiKit.Image(UiKit.Centered("Fill", frame.Transform, fillSize), HomeArt.GoldFill(fillSize));
        // Starts empty and is revealed from the left, which keeps the capsule's drawn shape
        // instead of squeezing it.
        slider.filledSlider.SetFill(FillMethod.Horizontal, FillOrigin.Left, 0f);
        slider.textDisplay = UiKit.Label(UiKit.Centered("Value", frame.Transform, new Vector2(BarSize.X - 60f, BarSize.Y - 10f)), "0/0", 50f, Color.White, 6f);
        UiKit.Picture("Icon", bar.Transform, icon, new Vector2(120f), new Vector2(-(BarSize.X + 120f) * 0.5f + 56f, 0f));

        // The crown's centre lies on the frame's top edge and the banner's on the bottom edge, so
        // half of each hangs outside the frame.
        slider.crownRect = UiKit.Rect("Crown", frame.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110f, 80f));
        UiKit.Image(slider.crownRect, HomeArt.Crown, keepAspect: true);
        var bannerSize = new Vector2(300f, 70f);
        slider.bannerRect = UiKit.Rect("Banner", frame.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), Vector2.Zero, bannerSize);
        UiKit.Image(slider.bannerRect, HomeArt.Banner(bannerSize));
        UiKit.Label(UiKit.Stretch("Text", slider.bannerRect.Transform, 12f), Complete, 36f, Color.White, 5f);
        // Crown and banner start hidden, matching the empty fill; the slider keeps their
        // rectangles so they can be shown later.
        slider.crownRect.GameObject.SetActive(false);
        slider.bannerRect.GameObject.SetActive(false);
        return (slider, bar);
    }
}
