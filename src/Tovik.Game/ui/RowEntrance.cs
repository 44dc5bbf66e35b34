using System.Collections;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// The entrance of the pause and settings screens: every row waits off the right edge, hidden,
/// then one after another they come on and slide in, on real time.
/// </summary>
public static class RowEntrance
{
    public const float OffScreenX = 1080f, SlideSeconds = 0.3f, RowGap = 0.1f;

    public static IEnumerator Play(RectTransform[] rows)
    {
        foreach (var row in rows)
        {
            Tweens.Kill(row);
            row.AnchoredPosition = new Vector2(OffScreenX, 0f);
            row.GameObject.SetActive(false);
        }
        foreach (var row in rows)
        {
            row.GameObject.SetActive(true);
            row.TweenAnchorPosX(0f, SlideSeconds).SetRealtime();
            yield return WaitFor.SecondsRealtime(RowGap);
        }
    }
}
