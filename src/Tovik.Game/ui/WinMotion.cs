using System.Collections;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>The win screen's idle motions: decorations that breathe, buttons that beckon, earned stars that swell in turn.</summary>
public static class WinMotion
{
    /// <summary>An endless swell to 1.1 and back, a second each way.</summary>
    public static void BreatheFrom(Transform t) => t.TweenScale(1.1f, 1f).SetLoops(-1, LoopType.Yoyo);

    /// <summary>A button's endless beckoning, a routine for its screen to run: 2 s of real time, a swell and back, again.</summary>
    public static IEnumerator Beckon(Transform button)
    {
        yield return WaitFor.SecondsRealtime(2f);
        while (true)
        {
            button.TweenScale(1.15f, 0.2f).OnComplete(() => button.TweenScale(1f, 0.1f));
            yield return WaitFor.SecondsRealtime(2f);
        }
    }

    /// <summary>Every 2 s the first count stars swell in turn and settle back, for as long as link is shown.</summary>
    public static Sequence PulseStars(IReadOnlyList<Image> stars, int count, GameObject link)
    {
        var pulse = Tweens.Sequence().SetLoops(-1).SetLink(link);
        pulse.AppendInterval(2f);
        for (int i = 0; i < count && i < stars.Count; i++)
        {
            var t = stars[i].Transform;
            pulse.Append(t.TweenScale(1.2f, 0.15f).SetEase(Ease.Linear).OnComplete(() => t.TweenScale(1f, 0.1f)));
        }
        return pulse;
    }

    /// <summary>Stops the scale tweens of each transform and puts it at this scale.</summary>
    public static void ResetScale(float scale, params Transform?[] transforms)
    {
        foreach (var t in transforms)
        {
            if (t == null) continue;
            Tweens.Kill(t);
            t.LocalScale = new Vector2(scale);
        }
    }
}
