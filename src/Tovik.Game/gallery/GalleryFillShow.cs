/*
 * Animates a countdown ring and an ink bar from one running clock. Each update takes the clock
 * modulo two different cycle lengths, so the ring and the bar loop independently, and each
 * position is computed afresh from its time in the cycle. The targets are assigned from outside; a
 * missing ring, bar or label is skipped. Texts are written only when the shown number changes.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Gallery;

/// <summary>
/// Runs the fills card on real time: a six-second countdown ring that sweeps empty, turns from
/// green to red and refills, and an ink bar that drains and refills with its percentage and its
/// three stars going out as the ink leaves their bands. No allocation per frame (cached texts).
/// </summary>
public sealed class GalleryFillShow : Component
{
    /// <summary>
    /// Each cycle ends with a rest at full: the ring counts 6 s, refills in 0.6 s and holds 0.6 s;
    /// the bar drains 3.6 s, refills in 0.8 s and holds 0.8 s.
    /// </summary>
    const float Countdown = 6f, RingCycle = 7.2f, BarCycle = 5.2f;

    static readonly string[] SecondTexts = Enumerable.Range(0, 7).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    static readonly string[] PercentTexts = Enumerable.Range(0, 101).Select(i => $"{i}%").ToArray();
    static readonly Color Green = GalleryPalette.Face(GalleryTone.Go), Orange = GalleryPalette.Face(GalleryTone.Rewarded), Red = GalleryPalette.Face(GalleryTone.Danger);

    float clock;
    float popAge = 1f;
    /// <summary>
    /// No real value is -1, so the first update writes both texts.
    /// </summary>
    int shownSecond = -1, shownPercent = -1;

    public Image? Ring { get; set; }
    public Label? Seconds { get; set; }
    public Image? Bar { get; set; }
    public Label? Percent { get; set; }
    public Image[] Stars { get; set; } = [];
    public Sprite? StarOn { get; set; }
    public Sprite? StarOff { get; set; }

    protected override void Update()
    {
        float dt = World.Time.UnscaledDeltaTime;
        clock += dt;
        popAge += dt;
        ShowRing(clock % RingCycle);
        ShowBar(clock % BarCycle);
    }

    void ShowRing(float t)
    {
        float left = MathF.Max(0f, Countdown - t);
        // OutBack overshoots 1 before settling, so the outer clamp keeps the ring at full instead
        // of passing it.
        float fill = t <= Countdown ? left / Countdown : Mathf.Clamp01(Easing.Evaluate(Ease.OutBack, Mathf.Clamp01((t - Countdown) / 0.6f)));
        if (Ring != null)
        {
            Ring.FillAmount = fill;
            // Two blends meet at orange: fill 0.75 is halfway between orange and green, 0.5 is
            // orange, 0.25 is halfway to red.
            Ring.Color = fill > 0.5f ? Color.Lerp(Orange, Green, (fill - 0.5f) * 2f) : Color.Lerp(Red, Orange, fill * 2f);
        }
        // Rounding up shows 6 during the first second and 1 during the last. The refill already
        // shows 6, so the new cycle starts without a second pop.
        int second = t <= Countdown ? (int)MathF.Ceiling(left) : (int)Countdown;
        if (second != shownSecond && Seconds != null)
        {
            shownSecond = second;
            Seconds.Text = SecondTexts[Math.Clamp(second, 0, SecondTexts.Length - 1)];
            popAge = 0f;
        }
        // Each new number pops in and settles.
        if (Seconds != null)
        {
            // The scale is 1.3 at the change, 1.075 after 0.15 s and 1 from 0.3 s on.
            float k = 1f - Mathf.Clamp01(popAge / 0.3f);
            Seconds.Transform.LocalScale = new Vector2(1f + 0.3f * k * k);
        }
    }

    void ShowBar(float t)
    {
        const float drain = 3.6f, refill = 0.8f;
        // Both branches give 0.08 at 3.6 s, so the bar turns without a jump.
        float fill = t < drain
            ? 1f - 0.92f * Easing.Evaluate(Ease.InOutSine, t / drain)
            : 0.08f + 0.92f * Easing.Evaluate(Ease.OutCubic, Mathf.Clamp01((t - drain) / refill));
        if (Bar != null) Bar.FillAmount = fill;
        int percent = (int)MathF.Round(fill * 100f);
        if (percent != shownPercent && Percent != null)
        {
            shownPercent = percent;
            Percent.Text = PercentTexts[Math.Clamp(percent, 0, 100)];
        }
        for (int i = 0; i < Stars.Length; i++)
        {
            // With three stars the limits are about 0.001, 0.334 and 0.668, so a fill of 0.54
            // lights two. The fill stays at 0.08 or more, which keeps the first star lit.
            var sprite = fill > i / (float)Stars.Length + 0.001f ? StarOn : StarOff;
            if (Stars[i].Sprite != sprite) Stars[i].Sprite = sprite;
        }
    }
}
