/*
 * Pins when starting a tween silently ends an older one. The first test follows a single handover
 * in detail, the second runs pairs of tweens through the Make factory and checks who survives, and
 * the third shows that sequence children stay out of the rule in both directions. The asserts come
 * after at least one host.Step following the newer tween's start, and 60 frames make a second.
 * Targets and properties both matter: the same property on another target is no conflict.
 */
using System.Numerics;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Tests.Tweening;

/// <summary>A new standalone tween of a target's property takes over from the older ones of that property.</summary>
public class TweenReplaceTests
{
    [Fact]
    public void A_second_fade_made_midway_takes_over_from_where_the_first_left_it()
    {
        using var host = new HeadlessHost();
        var group = new GameObject("panel").AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        int firstDone = 0, secondDone = 0;
        var first = group.TweenFade(1f, 1f).SetEase(Ease.Linear).OnComplete(() => firstDone++);
        host.Step(30);
        float midway = group.Alpha;
        Assert.Equal(0.5f, midway, 3);

        var second = group.TweenFade(0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => secondDone++);
        // One frame is enough for the handover: the old fade is gone and the new one has read its
        // start value and made its first write.
        host.Step(1);
        Assert.False(first.IsActive);
        Assert.Equal(1, Tweens.Count(group));
        // Exact equality shows that the first fade wrote nothing more after the second was made;
        // another frame of it would have raised the start value.
        Assert.Equal(midway, second.StartValue);
        Assert.True(group.Alpha < midway);
        host.Step(60);
        Assert.Equal((0f, 0, 1), (group.Alpha, firstDone, secondDone)); // the replaced fade never completes
    }

    /// <summary>
    /// Kept in fields so that both custom kinds pass the very same getter and setter. The two then
    /// differ only in their target, which is what the "custom other" row tests.
    /// </summary>
    static readonly Func<Image, float> fill = static i => i.FillAmount;
    static readonly Action<Image, float> setFill = static (i, v) => i.FillAmount = v;

    /// <summary>
    /// Starts the tween as well as naming it, so call it only when that tween should begin. The
    /// keyed kinds animate array slots that the engine cannot tell apart by itself; target and
    /// property name give them their identity.
    /// </summary>
    static Tween Make(string kind, Transform t, Image image, Image other, float[] volume) => kind switch
    {
        "move" => t.TweenMove(new Vector2(3f, 1f), 1f),
        "local move" => t.TweenLocalMove(new Vector2(-3f, 1f), 1f),
        "move x" => t.TweenMoveX(2f, 1f),
        "move y" => t.TweenMoveY(2f, 1f),
        "local move x" => t.TweenLocalMoveX(2f, 1f),
        "scale" => t.TweenScale(2f, 1f),
        "scale x" => t.TweenScaleX(2f, 1f),
        "rotate" => t.TweenRotation(90f, 1f),
        "rotate by" => t.TweenRotateBy(45f, 1f),
        "fade" => image.TweenFade(0f, 1f),
        "fade other" => other.TweenFade(0f, 1f),
        "colour" => image.TweenColor(Color.Black, 1f),
        "fill" => image.TweenFill(0f, 1f),
        "custom" => Tweens.To(image, fill, setFill, 0.2f, 1f),
        "custom other" => Tweens.To(other, fill, setFill, 0.2f, 1f),
        "keyed" => Tweens.To(() => volume[0], v => volume[0] = v, 1f, 1f).SetTarget(image).SetProperty("volume"),
        "keyed other" => Tweens.To(() => volume[1], v => volume[1] = v, 1f, 1f).SetTarget(image).SetProperty("pitch"),
        "opted out" => t.TweenScale(3f, 1f).SetProperty(null),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [InlineData("fade", "fade", false)]
    [InlineData("move", "move", false)]
    [InlineData("move", "local move", false)]     // world or local, one position
    [InlineData("move x", "move", false)]         // the move writes the x too
    [InlineData("scale x", "scale", false)]
    [InlineData("rotate", "rotate by", false)]
    [InlineData("custom", "custom", false)]       // the same setter on the same target
    [InlineData("keyed", "keyed", false)]
    [InlineData("move", "move x", true)]          // the older move still has a y to show
    [InlineData("move x", "move y", true)]
    [InlineData("local move x", "move x", true)]  // under a turned parent these are different axes
    [InlineData("move", "scale", true)]
    [InlineData("fade", "fill", true)]
    [InlineData("fade", "colour", true)]
    [InlineData("fade", "fade other", true)]
    [InlineData("custom", "custom other", true)]
    [InlineData("keyed", "keyed other", true)]
    [InlineData("opted out", "scale", true)]
    [InlineData("scale", "opted out", true)]
    public void A_newer_tween_replaces_an_older_one_only_when_it_writes_all_the_older_one_writes(string older, string newer, bool olderSurvives)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        // The turn makes world x and local x point in different directions. Without it the "local
        // move x" and "move x" row would describe the same axis.
        parent.Transform.Rotation = 30f;
        var t = new GameObject("mover", parent.Transform).Transform;
        var image = new GameObject("image").AddComponent<Image>();
        var other = new GameObject("other").AddComponent<Image>();
        var volume = new float[2];

        var first = Make(older, t, image, other, volume);
        // Lets the older tween play for ten of its 60 frames, so it is running and far from its
        // end when the newer one arrives.
        host.Step(10);
        var second = Make(newer, t, image, other, volume);
        host.Step(1);
        // The newer tween must be active in each row, so an older tween that survives does not do
        // so by blocking it.
        Assert.Equal((olderSurvives, true), (first.IsActive, second.IsActive));
    }

    [Fact]
    public void Tweens_inside_a_sequence_neither_replace_nor_are_replaced()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("clock").Transform;
        var breathe = t.TweenScale(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        host.Step(5);

        int popped = 0;
        // Both steps scale the same target and are created before either plays. If children
        // replaced each other, the second would remove the first at once.
        Sequence Pop() => Tweens.Sequence()
            .Append(t.TweenScale(1.2f, 0.2f))
            .Append(t.TweenScale(1f, 0.2f))
            .OnComplete(() => popped++);
        Pop();
        // The two steps need 24 frames together, so 30 are enough to finish them.
        host.Step(30);
        Assert.Equal(1, popped);        // both steps played, one after the other
        Assert.True(breathe.IsActive);  // and they replaced no standalone tween

        Pop();
        // Stops inside the first 12-frame step, so the standalone scale below starts while a
        // sequence child is writing the same property.
        host.Step(5);
        var grow = t.TweenScale(3f, 0.1f); // made while the sequence plays, on the same property
        host.Step(30);
        Assert.Equal(2, popped);        // the sequence lost no step
        Assert.True(grow.IsComplete);   // the standalone one played beside it
        // The loop was still active after the first sequence, and the second plays the same steps,
        // so its end here comes from the standalone scale.
        Assert.False(breathe.IsActive); // and replaced the older standalone one
    }
}
