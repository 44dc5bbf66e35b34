using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds the skin shop over the sky: a header (back, the "SKINS" ribbon, the coin counter), the
/// scrolling grid of slots (three a row, dragged or wheeled), and a footer with coins for a
/// rewarded card and the no-ads purchase with its price; then the two skin popups over it.
/// Build it before the coin flight, so the coins fly over it.
/// </summary>
public static class ShopScreenBuilder
{
    public const string Title = "SKINS", CoinsCaption = "+15", NoAdsCaption = "NO ADS";
    public const float HeaderHeight = 240f, FooterHeight = 230f, SlotGap = 26f;
    public static readonly Vector2 FooterButton = new(450f, 150f);

    public static void Build(Transform canvas, UiController ui, List<SkinData> skins)
    {
        ui.shopUi = BuildShop(canvas, skins);
        ui.useSkinUi = SkinPopupBuilder.BuildUseSkin(canvas);
        ui.unlockConditionUi = SkinPopupBuilder.BuildUnlockCondition(canvas);
    }

    static UiShop BuildShop(Transform canvas, List<SkinData> skins)
    {
        var root = UiKit.Stretch("Shop", canvas);
        root.GameObject.SetActive(false);
        var shop = root.GameObject.AddComponent<UiShop>();
        shop.opacityGroup = root.GameObject.AddComponent<CanvasGroup>();
        UiKit.Image(UiKit.Stretch("Sky", root.Transform, -60f), ShopArt.Sky, raycast: true);
        shop.skinDatas = skins;

        // The list between the header and the footer; the viewport clips and scrolls it.
        var list = UiKit.Stretch("List", root.Transform);
        list.SizeDelta = new Vector2(0f, -2f * HeaderHeight);
        shop.list = list;
        var viewport = UiKit.Stretch("Viewport", list.Transform);
        UiKit.Image(viewport, null, Color.White.WithAlpha(0f), raycast: true);
        viewport.GameObject.AddComponent<RectMask>();
        var content = UiKit.Node("Slots", viewport.Transform);
        content.SetAnchors(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        FlowLayout.Grid(content, 3, new Vector2(SlotGap)).Padded(new UiPadding(40f, 30f, 40f, 40f))
            .Aligned(FlowAlign.Center, FlowAlign.Start).Sized(FlowSizing.Keep, FlowSizing.FitContent);
        shop.contentSkinShop = content;
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Content = content;
        shop.scroll = scroll;

        var header = UiKit.Rect("Header", root.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080f, HeaderHeight));
        Band(header.Transform);
        FlowLayout.Row(header, spacing: 24f).Padded(new UiPadding(36f, 40f, 36f, 20f)).Aligned(FlowAlign.Center, FlowAlign.Center);
        HudBuilder.IconButton(header.Transform, "Back", 150f, HudColors.Neutral, ShopArt.Back, shop.BackOnClicked);
        var ribbon = UiKit.Sized("Title", header.Transform, new Vector2(440f, 130f));
        UiKit.Image(ribbon, HudArt.Ribbon(new Vector2(440f, 130f))).DropShadow = true;
        UiKit.Label(UiKit.Stretch("Text", ribbon.Transform, 24f), Title, 80f, Color.White, 8f).Rect.AnchoredPosition = new Vector2(0f, 10f);
        shop.coinPanel = ScreenKit.CoinCounter(header.Transform);
        shop.header = header;

        var footer = UiKit.Rect("Footer", root.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1080f, FooterHeight));
        Band(footer.Transform);
        FlowLayout.Row(footer, spacing: 40f).Padded(new UiPadding(40f, 20f, 40f, 40f)).Aligned(FlowAlign.Center, FlowAlign.Center);
        var coins = ScreenKit.IconTextButton(footer.Transform, "Free Coins", FooterButton, HudColors.Rewarded, RewardArt.Coin, CoinsCaption,
            shop.WatchAdsToGetCoinClicked);
        ScreenKit.VideoBadge(coins.Transform);
        shop.watchAdsBtn = coins;
        shop.fromRect = coins.Transform;
        shop.toRect = shop.coinPanel.coinIcon ?? shop.coinPanel.Transform;
        var noAds = ScreenKit.IconTextButton(footer.Transform, "No Ads", FooterButton, HudColors.Neutral, IconArt.NoAds, NoAdsCaption,
            shop.NoAdsOnClicked, 54f);
        var price = noAds.GameObject.AddComponent<SetPriceIAP>();
        price.preString = NoAdsCaption;
        var caption = noAds.Transform.Find("Caption")!.GameObject.GetComponent<Label>()!;
        // Room for the price as wide as any icon button's caption may be; a longer price shrinks, never pushes the icon off the face.
        caption.Rect.SizeDelta = new Vector2(FooterButton.X - FooterButton.Y, caption.Rect.SizeDelta.Y);
        price.textPrice = caption;
        shop.noAdsBtn = noAds.GameObject;

        shop.SlotMaker = SkinSlotBuilder.Build;
        return shop;
    }

    // A see-through strip behind a bar's buttons, out of the bar's row.
    static void Band(Transform bar)
    {
        var band = UiKit.Stretch("Band", bar);
        LayoutElement.On(band).IgnoreLayout = true;
        UiKit.Image(band, null, HudColors.Backdrop.WithAlpha(0.2f));
    }
}
