using System.Collections;
using Tovik.Engine;

namespace Tovik.Game.Services;

/// <summary>Offers the platform's review sheet. The desktop has none, so there the request ends quietly.</summary>
public sealed class InAppReview : Singleton<InAppReview>
{
    /// <summary>The platform's review service; null where there is none.</summary>
    [OptionalReference] public IReviewService? reviewManager;
    object? playReviewInfo;

    /// <summary>How many review flows were requested (for tests and the log).</summary>
    public int requests;

    public void ShowReview() => StartRoutine(Review());

    IEnumerator Review()
    {
        requests++;
        if (reviewManager == null)
        {
            Log.Info("Review: this platform has no review service");
            yield break;
        }
        bool answered = false;
        object? ticket = null;
        reviewManager.RequestFlow(t => { ticket = t; answered = true; });
        while (!answered) yield return null;
        if (ticket == null)
        {
            Log.Info("Review: the request failed");
            yield break;
        }
        playReviewInfo = ticket;
        bool finished = false;
        reviewManager.LaunchFlow(ticket, () => finished = true);
        while (!finished) yield return null;
        playReviewInfo = null;
    }

    /// <summary>True while a review sheet is up.</summary>
    public bool IsShowing => playReviewInfo != null;
}
