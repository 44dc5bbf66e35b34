using Tovik.Engine;
using Tovik.Game.Art;

namespace Tovik.Game.Session;

/// <summary>
/// What the session asks of the screens. The screens sit above the session, so the session never
/// names them: the scene connects an implementation when it is built.
/// </summary>
public interface IRoundScreens
{
    /// <summary>A level is on: the HUD shows its number and a full ink bar of inkBudget units.</summary>
    void InitRound(int level, float inkBudget);

    /// <summary>The ink bar's three-star length and the share of the bar it takes.</summary>
    void SetupThreeStarLength(float threeStarLength, float percentThreeStarLength);

    /// <summary>The ink bar now: how much of the budget is used.</summary>
    void UpdateLengthPencil(float currentLength);

    /// <summary>The stars the ink used so far is worth.</summary>
    int GetStarCurrent();

    /// <summary>Runs the 6-second countdown; callback runs once when it ends with the hero alive.</summary>
    void RequestTimerEndGame(Action callback);

    /// <summary>The countdown's display of a loss.</summary>
    void LoseShow(DieReason reason);

    /// <summary>
    /// A won round is handed over (credited): the win screen opens, or first the offer to collect
    /// three stars; unlockedSkin, when set, is a skin whose level was just reached, announced first.
    /// </summary>
    void ShowRoundWon(int coinBeforeRound, int level, int coinClaim, int star, string? unlockedSkin);

    /// <summary>A lost round: the lose screen opens.</summary>
    void ShowRoundLost();

    /// <summary>A replay: every panel closes and the HUD opens again.</summary>
    void ShowGameplayAgain();

    /// <summary>A message box; onOk runs when the player confirms it.</summary>
    void ShowMessage(string text, Action? onOk);

    /// <summary>True when the HUD is the top panel (no popup covers play).</summary>
    bool IsGameplayOnTop { get; }

    /// <summary>The tutorial hand starts tracing a path given in the space of t.</summary>
    void StartTutorial(HintLinePath path, Transform t);

    /// <summary>The tutorial hand goes away.</summary>
    void StopTutorial();
}
