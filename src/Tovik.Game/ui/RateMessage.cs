using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Tovik.Game.Services;

namespace Tovik.Game.Ui;

/// <summary>
/// The rate-the-game popup, shown and hidden directly (never on the panel stack): five stars to
/// tap, Later, and Rate now, which opens the store page. The stars chosen are only shown; the
/// answer, either way, is remembered so the in-app review is not offered after it.
/// </summary>
public sealed class RateMessage : UiMessage
{
    public const string RatedKey = "Rate!";
    public const string ThanksMessage = "Thanks for your review!";

    public Image[] starTouch = [];
    public Sprite? star, nonStar;

    int chosen;

    /// <summary>How many stars are filled now.</summary>
    public int Chosen => chosen;

    protected override void OnEnable()
    {
        base.OnEnable();
        StarOnClick(0);
    }

    /// <summary>Fills the stars up to number (1 to 5) and empties the rest.</summary>
    public void StarOnClick(int number)
    {
        chosen = Math.Clamp(number, 0, starTouch.Length);
        for (int i = 0; i < starTouch.Length; i++) starTouch[i].Sprite = i < chosen ? star : nonStar;
    }

    public void LaterRate()
    {
        PlayButtonSound();
        World.Preferences.SetInt(RatedKey, 1);
        GameObject.SetActive(false);
    }

    public void RateNow()
    {
        PlayButtonSound();
        World.Preferences.SetInt(RatedKey, 1);
        GameObject.SetActive(false);
        Device.Current.OpenStorePage();
        MessagePool.Instance?.RequestMessage(ThanksMessage, null);
    }
}
