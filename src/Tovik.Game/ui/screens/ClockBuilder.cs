using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Ui;
using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds the survival clock: a stopwatch whose green sweep empties as a pie, the seconds in a
/// cream cap, a scale punch on every tick ("trigger"), and the win and lose badges over the face.
/// </summary>
public static class ClockBuilder
{
    public static readonly Vector2 Size = new(176f, 193.6f);
    public const string TickTrigger = "trigger";

    /// <summary>Builds the clock centred at position from the top-right corner of parent; it starts hidden.</summary>
    public static TimerClockEndGame Build(Transform parent, Vector2 position)
    {
        var root = UiKit.Rect("Clock", parent, new Vector2(1f, 1f), new Vector2(0.5f), position, Size);
        var clock = root.GameObject.AddComponent<TimerClockEndGame>();

        var dial = UiKit.Stretch("Dial", root.Transform);
        var anim = dial.GameObject.AddComponent<Animator>();
        anim.AddClip(TickTrigger, static t => Tweens.Sequence()
            .Append(t.TweenScale(1.14f, 0.07f).SetEase(Ease.OutQuad))
            .Append(t.TweenScale(1f, 0.16f).SetEase(Ease.OutBack)));
        clock.clockAnim = anim;

        UiKit.Image(dial, HudArt.ClockBack, keepAspect: true).DropShadow = true;
        // The face sits a little below the middle of the case (the crown is on top).
        float scale = Size.X / 200f;
        var face = new Vector2(0f, -10f * scale);
        var sweep = UiKit.Picture("Sweep", dial.Transform, HudArt.ClockSweep, new Vector2(168f * scale), face);
        sweep.SetFill(FillMethod.Radial360, FillOrigin.Top, 1f);
        sweep.FillClockwise = false;
        clock.filledImage = sweep;
        var cap = UiKit.Picture("Cap", dial.Transform, HudArt.ClockCap, new Vector2(112f * scale), face);
        clock.timerTM = UiKit.Label(UiKit.Stretch("Seconds", cap.Transform, 8f), "6", 62f, HudColors.TextDark);

        clock.winIcon = Badge(root.Transform, "Win", IconArt.Win, face);
        clock.loseIcon = Badge(root.Transform, "Lose", IconArt.Lose, face);
        root.GameObject.SetActive(false);
        return clock;
    }

    static Transform Badge(Transform parent, string name, Tovik.Engine.Rendering.Sprite sprite, Vector2 at)
    {
        var icon = UiKit.Picture(name, parent, sprite, new Vector2(128f), at);
        icon.DropShadow = true;
        icon.GameObject.SetActive(false);
        return icon.Transform;
    }
}
