using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds the multiplier wheel in its slot of the win screen: the half wheel with each sector's
/// multiplier written on it, the pointer on the hub, and under it the claim button (a coin,
/// "CLAIM" and the multiplier it would take) with the advert badge or the pointing hand.
/// </summary>
public static class SpinWheelBuilder
{
    const float LabelRadius = 0.7f, LabelFont = 62f, HubSize = 96f, HandSize = 120f;

    /// <summary>Builds the wheel group filling slot, wires it into win and returns the claim button.</summary>
    public static Button Build(RectTransform slot, UiWin win)
    {
        var size = slot.SizeDelta;
        var group = ScreenKit.Group("Spin Wheel", slot.Transform, size);
        var rect = group.GetComponent<RectTransform>()!;
        var wheel = group.GameObject.AddComponent<UiSpinWheel>();
        var sweep = group.GameObject.AddComponent<WheelSweep>();
        sweep.wheel = wheel;
        wheel.anim = sweep;
        win.spinWheelCVG = group;
        win.uiSpinWheel = wheel;

        // The half wheel hangs from the slot's top; its hub is where the pointer turns.
        var picture = WheelArt.HalfWheelSize(WinScreenBuilder.WheelRadius);
        var face = UiKit.Rect("Half Wheel", rect.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, picture);
        UiKit.Image(face, WheelArt.HalfWheel(WinScreenBuilder.WheelRadius, sweep.sectorDegrees, sweep.multipliers)).DropShadow = true;
        var hub = new Vector2(0f, -picture.Y * 0.5f + WheelArt.HubLift);
        for (int i = 0; i < sweep.multipliers.Length; i++)
        {
            float angle = sweep.MiddleOf(i);
            var at = hub + IconArt.Polar(WinScreenBuilder.WheelRadius * LabelRadius, 90f + angle);
            var label = UiKit.Label(UiKit.Centered("x" + sweep.multipliers[i], face.Transform, new Vector2(130f, 80f), at), "x" + sweep.multipliers[i],
                LabelFont - (sweep.sectorDegrees[i] < 20f ? 12f : 0f), Color.White, 8f);
            label.Transform.LocalRotation = angle;
        }
        var pointer = UiKit.Picture("Pointer", face.Transform, WheelArt.Pointer(WinScreenBuilder.PointerLength),
            new Vector2(110f, 2f * WinScreenBuilder.PointerLength), hub);
        sweep.pointer = pointer.Transform;
        UiKit.Picture("Hub", face.Transform, WheelArt.Hub, new Vector2(HubSize), hub).DropShadow = true;

        return ClaimButton(rect, win, wheel);
    }

    static Button ClaimButton(RectTransform wheelRect, UiWin win, UiSpinWheel wheel)
    {
        var size = WinScreenBuilder.ClaimSize;
        var rect = UiKit.Rect("Claim", wheelRect.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, size.Y * 0.5f + 8f), size);
        win.claimSpinCVG = rect.GameObject.AddComponent<CanvasGroup>();
        var face = UiKit.Image(rect, ButtonArt.Face(size, HudColors.Rewarded, 48f), raycast: true);
        face.DropShadow = true;
        FlowLayout.Row(rect, spacing: 16f).Padded(new UiPadding(0f, 0f, 0f, ButtonArt.Lip)).Aligned(FlowAlign.Center, FlowAlign.Center);
        var coin = UiKit.Image(UiKit.Sized("Coin", rect.Transform, new Vector2(88f)), RewardArt.Coin, keepAspect: true);
        UiKit.Label(UiKit.Sized("Caption", rect.Transform, new Vector2(220f, 100f)), "CLAIM", ScreenKit.CaptionFont, Color.White, ScreenKit.CaptionOutline);
        wheel.multiplierText = UiKit.Label(UiKit.Sized("Multiplier", rect.Transform, new Vector2(110f, 100f)), "x2", 70f, HudColors.GoldLight, 8f);
        wheel.ADIcon = ScreenKit.VideoBadge(rect.Transform, 84f);

        // The hand points at the claim from below its right end, tapping.
        var hand = UiKit.Rect("Hand", rect.Transform, new Vector2(1f, 0f), new Vector2(0.5f, 1f), new Vector2(-30f, 40f), new Vector2(HandSize, HandSize * 1.16f));
        LayoutElement.On(hand).IgnoreLayout = true;
        hand.Transform.LocalRotation = 20f;
        wheel.HandPointing = UiKit.Image(hand, RewardArt.Hand, keepAspect: true);
        wheel.HandPointing.DropShadow = true;
        hand.GameObject.AddComponent<Breathe>().scale = 1.15f;
        wheel.SetFree(false);
        return UiKit.Button(rect, win.ClaimCoinOnClicked, face, coin);
    }
}
