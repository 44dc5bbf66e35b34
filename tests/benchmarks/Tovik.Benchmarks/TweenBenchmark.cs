/*
 * Measures an empty frame, a frame with many endless tweens, and the making and killing of a
 * single tween. Each case has its own host, disposed before the next begins, so no tween carries
 * over into another figure.
 */
using System.Numerics;
using Tovik.Engine;

namespace Tovik.Benchmarks;

/// <summary>Frame cost and allocation of 200 running tweens of every kind, and the cost of making one.</summary>
public sealed class TweenBenchmark : IBenchmark
{
    public string Name => "tweens";

    public void Run(TextWriter output)
    {
        using (var empty = new HeadlessHost())
            output.WriteLine(Measure.Run("empty scene frame (baseline)", () => empty.Step(), 1000, 20000));

        using (var host = new HeadlessHost())
        {
            int ticks = 0;
            Action tick = () => ticks++;
            // Each pass starts five top-level tweens, the last being a sequence, so 40 passes give
            // 200. All loop forever (-1), which keeps the load constant through warm-up and
            // samples.
            for (int i = 0; i < 40; i++)
            {
                var t = new GameObject("item " + i).Transform;
                t.TweenMove(new Vector2(i, 3f), 0.7f).SetLoops(-1, LoopType.Yoyo).OnUpdate(tick);
                t.TweenScale(1.2f, 0.4f).SetEase(Ease.OutBack).SetLoops(-1);
                t.TweenRotateBy(90f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
                // The transform is passed in as an argument and the lambdas are static, so neither
                // accessor captures anything or needs a closure per item.
                Tweens.To(t, static x => x.LocalPosition.Y, static (x, v) => x.LocalPosition = new Vector2(x.LocalPosition.X, v), 2f, 0.3f)
                    .SetRealtime().SetLoops(-1, LoopType.Yoyo);
                // The inner scale tween belongs to the sequence, and the label below counts the
                // sequence as one.
                Tweens.Sequence().AppendInterval(0.2f).Append(t.TweenScaleX(0.8f, 0.2f)).AppendCallback(tick).SetLink(t.GameObject).SetLoops(-1);
            }
            output.WriteLine($"running tweens: {host.World.GetSystem<TweenSystem>()!.ActiveCount} (40 of them sequences)");
            output.WriteLine(Measure.Run("frame with 200 running tweens", () => host.Step(), 1000, 20000));
        }

        using (var host = new HeadlessHost())
        {
            var t = new GameObject("made").Transform;
            // A frame per call, so killed tweens leave the list as they do in play.
            output.WriteLine(Measure.Run("make + kill one tween, then a frame", () =>
            {
                t.TweenMove(Vector2.One, 1f).SetEase(Ease.OutBack);
                t.KillTweens();
                host.Step();
            }, 1000, 20000));
        }
    }
}
