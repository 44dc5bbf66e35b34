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

    // The art is drawn for a case 200 units wide: the face's size and drop below the middle (the
    // crown is on top), the sweep's and the cap's diameters.
    const float ArtWidth = 200f, FaceDrop = 10f, SweepSize = 168f, CapSize = 112f, CapInset = 8f;
    const float SecondsFont = 62f, BadgeSize = 128f;
    const float PunchScale = 1.14f, PunchSeconds = 0.07f, SettleSeconds = 0.16f;

    /// <summary>Builds the clock centred in parent (for the HUD to place), width units across (its own size by default); it starts hidden.</summary>
    public static TimerClockEndGame Build(Transform parent, float width = 0f)
    {
        var size = width > 0f ? Size * (width / Size.X) : Size;
        var root = UiKit.Centered("Clock", parent, size);
        var clock = root.GameObject.AddComponent<TimerClockEndGame>();

        var dial = UiKit.Stretch("Dial", root.Transform);
        var anim = dial.GameObject.AddComponent<Animator>();
        anim.AddClip(TickTrigger, static t => Tweens.Sequence()
            .Append(t.TweenScale(PunchScale, PunchSeconds).SetEase(Ease.OutQuad))
            .Append(t.TweenScale(1f, SettleSeconds).SetEase(Ease.OutBack)), reuse: true);
        clock.clockAnim = anim;

        UiKit.Image(dial, HudArt.ClockBack, keepAspect: true).DropShadow = true;
        float scale = size.X / ArtWidth;
        var face = new Vector2(0f, -FaceDrop * scale);
        var sweep = UiKit.Picture("Sweep", dial.Transform, HudArt.ClockSweep, new Vector2(SweepSize * scale), face);
        sweep.SetFill(FillMethod.Radial360, FillOrigin.Top, 1f);
        sweep.FillClockwise = false;
        clock.filledImage = sweep;
        var cap = UiKit.Picture("Cap", dial.Transform, HudArt.ClockCap, new Vector2(CapSize * scale), face);
        float fit = size.X / Size.X;
        clock.timerTM = UiKit.Label(UiKit.Stretch("Seconds", cap.Transform, CapInset * fit), "6", SecondsFont * fit, HudColors.TextDark);

        clock.winIcon = Badge(root.Transform, "Win", IconArt.Win, face, BadgeSize * fit);
        clock.loseIcon = Badge(root.Transform, "Lose", IconArt.Lose, face, BadgeSize * fit);
        root.GameObject.SetActive(false);
        return clock;
    }

    static Transform Badge(Transform parent, string name, Tovik.Engine.Rendering.Sprite sprite, Vector2 at, float size)
    {
        var icon = UiKit.Picture(name, parent, sprite, new Vector2(size), at);
        icon.DropShadow = true;
        icon.GameObject.SetActive(false);
        return icon.Transform;
    }
}
