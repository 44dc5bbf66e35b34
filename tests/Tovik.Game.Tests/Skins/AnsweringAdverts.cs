using Tovik.Game.Services;

namespace Tovik.Game.Tests.Skins;

/// <summary>Rewarded cards the test answers: at once with the next answer, or held until Answer.</summary>
internal sealed class AnsweringAdverts : IAdPresenter
{
    Action<bool>? pending;

    /// <summary>When set, a card answers this at once; when null it waits for <see cref="Answer"/>.</summary>
    public bool? AnswerAtOnce = true;
    public int Shown;

    public void ShowRewarded(Action<bool> done)
    {
        Shown++;
        if (AnswerAtOnce is { } answer) done(answer);
        else pending = done;
    }

    public void Answer(bool earned)
    {
        var done = pending;
        pending = null;
        done?.Invoke(earned);
    }

    public void ShowInterstitial() { }
    public void Cancel() => Answer(false);
}
