/*
 * Pins the easing curves through Easing.Evaluate alone. One theory takes its cases from the Ease
 * enum, so a newly added ease is held to the end-point rule without an edit here. The other checks
 * single points inside the curves and needs its rows written by hand.
 */
using Tovik.Engine;

namespace Tovik.Engine.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_lands_exactly_on_0_and_1_and_approaches_them_smoothly(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Hard-coded end points must not hide a curve that jumps just inside them.
        Assert.InRange(Easing.Evaluate(ease, 1e-4f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-4f), 0.99f, 1.01f);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.Default, 0.5f, 0.75f)]       // the default is OutQuad
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]  // overshoots
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]  // pulls back first
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]  // first touch down
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void Eases_follow_their_curves_in_between(Ease ease, float t, float expected)
    {
        // Five decimals allow for rounded rows. InOutQuad at 0.25 is 2 * 0.25 * 0.25 = 0.125, and
        // OutBounce at 0.5 is 7.5625 * (0.5 - 1.5 / 2.75)² + 0.75 = 0.765625.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }
}
