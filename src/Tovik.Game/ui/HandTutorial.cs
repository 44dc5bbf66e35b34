using System.Collections;
using System.Numerics;
using Tovik.Engine;
using Tovik.Game.Art;
using Tovik.Game.Objects;

namespace Tovik.Game.Ui;

/// <summary>The hand that traces the hint line on level 1: 1.5 s along the curve, a rest, a shrink, again.</summary>
public sealed class HandTutorial : Component
{
    public const float TraceSeconds = 1.5f;
    Vector2 scale = Vector2.One;
    RoutineHandle tracing;
    readonly List<SplineKnot> knots = new();

    /// <summary>Shows the hand and starts tracing the path (given in the space of t).</summary>
    public void StartTutorial(HintLinePath? spline, Transform t)
    {
        GameObject.SetActive(true);
        scale = Transform.LocalScale;
        tracing.Stop();
        if (spline == null) return;
        SplineExtension.KnotsThrough(spline.Points, knots);
        tracing = StartRoutine(Trace(t));
    }

    /// <summary>Hides the hand at its own scale: stopped while it shrank, the next start must not take that for its size.</summary>
    public void StopHand()
    {
        bool wasTracing = tracing.IsRunning;
        tracing.Stop();
        Transform.KillTweens();
        if (wasTracing) Transform.LocalScale = scale;
        GameObject.SetActive(false);
    }

    IEnumerator Trace(Transform path)
    {
        float p = 0f;
        while (true)
        {
            if (p >= 1f)
            {
                p = 0f;
                yield return WaitFor.Seconds(0.5f);
                Transform.TweenScale(0f, 0.25f).SetEase(Ease.OutQuad);
                yield return WaitFor.Seconds(1f);
                Transform.KillTweens();
                Transform.Position = SplineExtension.GetPoint(knots, path, 0f);
                Transform.LocalScale = scale;
            }
            Transform.Position = SplineExtension.GetPoint(knots, path, p);
            p += Time.DeltaTime / TraceSeconds;
            yield return null;
        }
    }
}
