using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds a shop slot: a framed card with the skin's name, a stage where the hero
/// wears it (a veil and a padlock over it while locked, a tag for a season's skin), and the
/// action face with an optional coin or advert icon beside its caption. The whole card is the
/// button.
/// </summary>
public static class SkinSlotBuilder
{
    public static readonly Vector2 Size = new(320f, 460f), StageSize = new(288f, 262f), ActionSize = new(268f, 100f);
    public const float HeroZoom = 1.45f, NameFont = 46f, CaptionFont = 52f;

    /// <summary>A slot under parent, inactive; the shop makes one per skin.</summary>
    public static SkinShopSlot Build(Transform parent)
    {
        var rect = UiKit.Sized("Slot", parent, Size);
        rect.GameObject.SetActive(false);
        var slot = rect.GameObject.AddComponent<SkinShopSlot>();
        slot.frame = UiKit.Image(rect, ShopArt.Frame(1), raycast: true);
        slot.frame.DropShadow = true;
        FlowLayout.Column(rect, spacing: 4f).Padded(new UiPadding(16f, 14f, 16f, 18f)).Aligned(FlowAlign.Center, FlowAlign.Start);

        slot.nameSkinText = UiKit.Label(UiKit.Sized("Name", rect.Transform, new Vector2(StageSize.X, 58f)), "", NameFont, HudColors.TextDark);

        var stage = UiKit.Sized("Stage", rect.Transform, StageSize);
        var feet = UiKit.Rect("Feet", stage.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 18f), Vector2.Zero);
        slot.mainPreviewAnim = HeroPreview.Build(feet.Transform, HeroZoom);
        slot.previewIconSkinImg = UiKit.Image(UiKit.Stretch("Still", stage.Transform), null, keepAspect: true);
        slot.previewIconSkinImg.GameObject.SetActive(false);
        var locked = UiKit.Stretch("Locked", stage.Transform);
        UiKit.Image(locked, ShopArt.Veil);
        UiKit.Picture("Padlock", locked.Transform, ShopArt.Lock, new Vector2(96f, 116f), new Vector2(0f, 10f));
        slot.lockBadge = locked.GameObject;
        var tag = UiKit.Rect("Season", stage.Transform, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(8f, 4f), new Vector2(150f, 48f));
        UiKit.Image(tag, ShopArt.SeasonTag);
        slot.seasonText = UiKit.Label(UiKit.Stretch("Text", tag.Transform, 6f), "", 30f, Color.White, 4f);
        slot.seasonTag = tag.GameObject;

        var action = UiKit.Sized("Action", rect.Transform, ActionSize);
        slot._purchaseButtonImage = UiKit.Image(action, null);
        FlowLayout.Row(action, spacing: 8f).Padded(new UiPadding(10f, 0f, 10f, ButtonArt.Lip)).Aligned(FlowAlign.Center, FlowAlign.Center);
        var holder = UiKit.Sized("Icon Holder", action.Transform, new Vector2(62f));
        slot._purchaseButtonIcon = UiKit.Image(UiKit.Stretch("Icon", holder.Transform), RewardArt.Coin, keepAspect: true);
        slot._purchaseButtonText = UiKit.Label(UiKit.Sized("Caption", action.Transform, new Vector2(ActionSize.X - 90f, 76f)), "", CaptionFont,
            Color.White, 6f);
        slot._purchaseButtonText.Wrap = true; // a level skin's long caption takes two lines instead of shrinking out of its button
        LayoutElement.On(slot._purchaseButtonText.Rect).Flexible(1f);

        slot._purchaseButtonSprites = [Face(HudColors.Gold), Face(HudColors.Go), Face(Color.FromHex("#A1887F")), Face(HudColors.Go),
            Face(HudColors.Rewarded), Face(HudColors.Neutral)];
        slot._purchaseButtonIcons = [IconArt.VideoBadge, RewardArt.Coin];
        slot._slotBorderSprites = [ShopArt.Frame(0), ShopArt.Frame(1), ShopArt.Frame(2)];
        // Each slot wires its own click when it wakes.
        slot._purchaseButton = UiKit.Style(rect.GameObject.AddComponent<Button>());
        rect.GameObject.AddComponent<ButtonLook>().faces = [slot.frame];
        return slot;
    }

    static Sprite Face(Color color) => ButtonArt.Face(ActionSize, color, 36f);
}
