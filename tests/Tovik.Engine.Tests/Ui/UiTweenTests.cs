/*
 * Runs fade, fill, position and colour tweens with game time stopped, checks their end values,
 * then cancels two running tweens through the objects they belong to.
 */
using System.Numerics;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Tests.Ui;

public class UiTweenTests
{
    [Fact]
    public void Screen_tweens_reach_their_ends_in_real_time_and_die_with_their_object()
    {
        using var ui = new UiScene();
        var panel = ui.Image("panel", Vector2.Zero, new Vector2(600, 600));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var title = ui.Rect("title", Vector2.Zero, new Vector2(400, 100), panel).GameObject.AddComponent<Label>();
        var dial = ui.Image("dial", Vector2.Zero, new Vector2(100, 100), panel);
        ui.World.Time.TimeScale = 0f;   // the pause screen animates on real time

        group.TweenFade(1f, 0.2f).From(0f).SetRealtime();
        // The target is below the valid range on purpose: the fill must end at 0, not -3.
        dial.TweenFill(-3f, 0.2f).SetRealtime();
        title.Rect.TweenAnchorPosY(70f, 0.3f).SetRealtime();
        title.TweenColor(Color.Black, 0.2f).SetRealtime();
        // No frame has run yet, so From has to apply its start value at once.
        Assert.Equal(0f, group.Alpha);
        ui.Host.RunSeconds(0.5f);

        Assert.Equal(1f, group.Alpha);
        Assert.Equal(0f, dial.FillAmount);
        Assert.Equal(new Vector2(0, 70), title.Rect.AnchoredPosition);
        Assert.Equal(Color.Black, title.Color);

        var slide = title.Rect.TweenAnchorPosX(1080f, 1f).SetRealtime();
        var fade = group.TweenFade(0f, 1f).SetRealtime();
        ui.Host.Step(3);
        // Three frames into one second both tweens are still running. The sum of 2 also shows that
        // the finished tweens above are no longer counted.
        Assert.Equal(2, Tweens.Kill(panel.GameObject) + Tweens.Kill(title.Transform));
        Assert.False(slide.IsActive || fade.IsActive);
    }
}
