using System.Collections;
using System.Globalization;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// The coin counter of a screen: a number shown at once, or counted up to over a while. It only
/// shows coins; the stored balance is changed by whoever pays or spends. Its coin picture gives a
/// little hop whenever the number grows, so coins landing on it are seen to count.
/// </summary>
public sealed class UiCoinPanel : Component
{
    const float HopScale = 1.25f, HopSeconds = 0.18f;

    public Label? textCoin;
    [OptionalReference] public Transform? coinIcon;

    int shown = int.MinValue;

    /// <summary>The number last set by <see cref="UpdateTextCoin"/>: where a count-up starts from.</summary>
    public int currentCoin { get; private set; }

    /// <summary>The number on the counter now.</summary>
    public int Shown => shown;

    /// <summary>Ends any count-up and shows coin at once.</summary>
    public void UpdateTextCoin(int coin)
    {
        StopAllRoutines();
        currentCoin = coin;
        Show(coin);
    }

    /// <summary>Counts the number up (or down) from <see cref="currentCoin"/> to coin over duration seconds of game time, then runs callback; nothing on a hidden counter.</summary>
    public void DoUpdateTextCoin(int coin, float duration, Action? callback)
    {
        if (!GameObject.ActiveInHierarchy) return;
        StopAllRoutines();
        StartRoutine(DoUpdateTextCoinIE(coin, duration, callback));
    }

    IEnumerator DoUpdateTextCoinIE(int coin, float duration, Action? callback)
    {
        float t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            Show(currentCoin + (int)((coin - currentCoin) * Math.Clamp(t / duration, 0f, 1f)));
            yield return null;
        }
        Show(coin);
        callback?.Invoke();
    }

    void Show(int coin)
    {
        if (coin == shown) return;
        bool grew = shown != int.MinValue && coin > shown;
        shown = coin;
        if (textCoin != null) textCoin.Text = coin.ToString(CultureInfo.InvariantCulture);
        if (grew && coinIcon != null && GameObject.ActiveInHierarchy)
        {
            coinIcon.LocalScale = new System.Numerics.Vector2(HopScale);
            coinIcon.TweenScale(1f, HopSeconds).SetEase(Ease.OutBack).SetRealtime();
        }
    }
}
