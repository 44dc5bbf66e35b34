using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// A home-screen progress bar: it fills to its value while the number counts up from 0, and a
/// full bar wears a crown above it and a banner below it.
/// </summary>
public sealed class UiSliderMenu : Component
{
    public const float CrownRise = 70f, BannerDrop = -50f, CrownSeconds = 0.3f;

    public Image? filledSlider;
    public Label? textDisplay;
    public RectTransform? crownRect;
    public RectTransform? bannerRect;

    int currentValue, maxValue;
    float duration = 0.4f;
    float counted = -1f; // seconds of the count-up so far; below 0 when none runs

    public int CurrentValue => currentValue;
    public int MaxValue => maxValue;

    /// <summary>Fills the bar to current / max over its duration, counting the number up with it.</summary>
    public void Init(int currentValue, int maxValue)
    {
        StopAllRoutines();
        this.currentValue = currentValue;
        this.maxValue = maxValue;
        if (textDisplay != null) textDisplay.Text = "0/" + maxValue;
        if (filledSlider != null)
        {
            Tweens.Kill(filledSlider);
            filledSlider.FillAmount = 0f;
            filledSlider.TweenFill(maxValue > 0 ? (float)currentValue / maxValue : 0f, duration);
        }
        counted = 0f; // counted on in Update: the bar may be switched on just after this (its screen's activation)
        bool full = maxValue > 0 && currentValue == maxValue;
        Crown(crownRect, full, CrownRise);
        Crown(bannerRect, full, BannerDrop);
    }

    static void Crown(RectTransform? rect, bool full, float toY)
    {
        if (rect == null) return;
        Tweens.Kill(rect);
        rect.GameObject.SetActive(full);
        if (!full) return;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, 0f);
        rect.TweenAnchorPosY(toY, CrownSeconds).SetEase(Ease.OutBack);
    }

    protected override void Update()
    {
        if (counted < 0f) return;
        if (counted < duration)
        {
            if (textDisplay != null) textDisplay.Text = (int)(Math.Clamp(counted / duration, 0f, 1f) * currentValue) + "/" + maxValue;
            counted += Time.DeltaTime;
            return;
        }
        if (textDisplay != null) textDisplay.Text = currentValue + "/" + maxValue;
        counted = -1f;
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        counted = -1f;
    }
}
