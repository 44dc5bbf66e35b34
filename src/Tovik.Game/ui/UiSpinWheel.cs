using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// The multiplier wheel of the win screen: its sweep (<see cref="anim"/>) sets the multiplier as
/// the pointer enters each sector, a claim stops it where it is, and the claim button shows either
/// the advert badge or, for a free claim, a pointing hand.
/// </summary>
public sealed class UiSpinWheel : UiPanel
{
    public Image? ADIcon;
    public Image? HandPointing;
    public WheelSweep? anim;
    /// <summary>Shows the multiplier the claim would take now ("x3").</summary>
    [OptionalReference] public Label? multiplierText;

    static readonly string[] Captions = ["x0", "x1", "x2", "x3", "x4", "x5", "x6", "x7", "x8", "x9", "x10"];

    /// <summary>The multiplier the sweep set last; it stays through a claim and between showings.</summary>
    public int claimCurrent { get; private set; } = 1;

    /// <summary>True when the claim needs no advert.</summary>
    public bool IsFree { get; private set; }

    /// <summary>Showing the wheel starts its sweep (no fade of its own: the win screen fades it).</summary>
    protected override void OnEnable()
    {
        if (anim != null) anim.Enabled = true;
    }

    /// <summary>The claim: the pointer stops where it is and the multiplier stays.</summary>
    public void ClaimClicked()
    {
        if (anim != null) anim.Enabled = false;
    }

    /// <summary>A free claim shows the hand, a paid one the advert badge.</summary>
    public void SetFree(bool isFree)
    {
        IsFree = isFree;
        ADIcon?.GameObject.SetActive(!isFree);
        HandPointing?.GameObject.SetActive(isFree);
    }

    public void HideHandPointing() => HandPointing?.GameObject.SetActive(false);

    /// <summary>The sweep entered a sector with this multiplier.</summary>
    public void X(int x)
    {
        claimCurrent = x;
        if (multiplierText != null) multiplierText.Text = x >= 0 && x < Captions.Length ? Captions[x] : "x" + x;
    }

    public int GetMultipleCoin() => claimCurrent;
}
