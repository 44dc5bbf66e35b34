using System.Collections;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>
/// Flies a pool of 15 coin pictures from one point to another: a burst around the start, a pause,
/// then every coin to the end point, calling back as each lands and once at the end. Everything
/// runs on real time, so a flight goes on at normal speed whatever the game's time scale. One
/// flight at a time: a new one silences the older one's end, while the older coins already on
/// their way still land (and still call their own step).
/// </summary>
public sealed class CoinMoveController : Singleton<CoinMoveController>
{
    public const int PoolSize = 15;
    public const float BurstPause = 0.4f, EndPause = 0.6f, MaxGatherDelay = 0.2f;
    public const float MinBurst = 1.5f, MaxBurst = 2.3f;

    public RectTransform? coinTemplate;

    List<RectTransform>? listCoins;
    // Which flight last took each coin: only that flight hides it when it lands.
    int[] owners = new int[PoolSize];
    int flightNumber;
    RoutineHandle flight;

    /// <summary>The pool (empty before the first flight).</summary>
    public IReadOnlyList<RectTransform> Coins => listCoins ??= new List<RectTransform>();

    /// <summary>True while a flight's routine runs (until its end callback).</summary>
    public bool IsFlying => flight.IsRunning;

    /// <summary>Begins a flight from from to to (their positions read as each phase begins); the old flight's routine stops.</summary>
    public void CoinMoving(Transform from, Transform to, float durationStep1, float durationStep2, Action? stepCallback, Action? endCallback)
    {
        flight.Stop();
        if (listCoins == null || listCoins.Count == 0) MakePool();
        flight = StartRoutine(Flight(from, to, durationStep1, durationStep2, stepCallback, endCallback));
    }

    /// <summary>Stops every coin's moves and hides it; a pending end callback still runs.</summary>
    public void ResetPool()
    {
        listCoins ??= new List<RectTransform>();
        foreach (var coin in listCoins)
        {
            Tweens.Kill(coin.Transform);
            coin.GameObject.SetActive(false);
        }
    }

    void MakePool()
    {
        listCoins ??= new List<RectTransform>();
        if (coinTemplate == null)
        {
            Log.Error("CoinMoveController: no coin template; coins do not fly");
            return;
        }
        for (int i = 0; i < PoolSize; i++)
        {
            var copy = Tovik.Engine.Objects.Instantiate(coinTemplate.GameObject, Transform);
            copy.Name = "Coin " + i;
            copy.SetActive(false);
            listCoins.Add(copy.GetComponent<RectTransform>()!);
        }
    }

    IEnumerator Flight(Transform from, Transform to, float step1, float step2, Action? stepCallback, Action? endCallback)
    {
        int number = ++flightNumber;
        var coins = listCoins!;
        var start = PositionOf(from);
        for (int i = 0; i < coins.Count; i++)
        {
            var coin = coins[i].Transform;
            owners[i] = number;
            coin.Position = start;
            coin.GameObject.SetActive(true);
            var offset = Rng.InsideUnitCircle() * Rng.Range(MinBurst, MaxBurst) * Image.ReferenceUnitsPerWorldUnit;
            coin.TweenMove(start + offset, step1).SetRealtime();
        }
        yield return WaitFor.SecondsRealtime(BurstPause);

        var end = PositionOf(to);
        for (int i = 0; i < coins.Count; i++)
        {
            int index = i;
            // Not replaced by a newer flight's moves: a coin on its way always lands.
            coins[i].Transform.TweenMove(end, Rng.Range(0.8f * step2, step2)).SetEase(Ease.Linear)
                .SetDelay(Rng.Range(0f, MaxGatherDelay)).SetRealtime().SetProperty(null)
                .OnComplete(() => Land(index, number, stepCallback));
        }
        yield return WaitFor.SecondsRealtime(step2 + step1 + EndPause);
        endCallback?.Invoke();
    }

    void Land(int index, int number, Action? stepCallback)
    {
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxOther, sound.coinFly);
        stepCallback?.Invoke();
        if (owners[index] == number) listCoins![index].GameObject.SetActive(false);
    }

    // Where a transform is now; an interface element is laid out first.
    static Vector2 PositionOf(Transform t)
    {
        t.GameObject.GetComponent<RectTransform>()?.EnsureLayout();
        return t.Position;
    }
}
