using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Ui;

namespace Tovik.Game.Drawing;

/// <summary>
/// The ink bar: a fill that shrinks while the player draws, three bands (one, two, three stars)
/// with separators, and a star marker per band that goes out when the fill leaves its band.
/// Running out of ink ends the drawing; the fill decides the round's stars.
/// </summary>
public sealed class PencilEnergyUi : Singleton<PencilEnergyUi>
{
    public Image? filledEnergy;
    float lengthPencil;
    float threeStarLength;
    float percentThreeStarLength;
    float sizeLengthOfPencil;
    float oneStarPercent;
    public StarCheckPointPencil[] checkPointPencils = Array.Empty<StarCheckPointPencil>();
    public RectTransform[] splitCheckPoints = Array.Empty<RectTransform>();
    public AudioClip? runOutOfStarAudio;

    InkBands bands = new(35f, 35f);

    /// <summary>The whole ink budget B in world units.</summary>
    public float Budget => bands.Budget;

    /// <summary>o: the fraction of the bar one band covers.</summary>
    public float OneStarPercent => oneStarPercent;

    public float Fill => filledEnergy?.FillAmount ?? 1f;

    protected override void Start() => sizeLengthOfPencil = BarWidth;

    float BarWidth => filledEnergy?.GetComponent<RectTransform>()?.Size.X ?? 0f;

    /// <summary>Refills the bar (the set-up that follows replaces the budget).</summary>
    public void Init(float lengthPencil)
    {
        if (filledEnergy != null) filledEnergy.FillAmount = 1f;
        this.lengthPencil = lengthPencil;
    }

    /// <summary>
    /// T and P; lays out the bands and relights the markers. T is the level's own three-star length
    /// with no slack added: the ink data holds the ink a short winning line needs plus a tenth, so a
    /// margin here would hand three stars to every answer.
    /// </summary>
    public void SetupThreeStarLength(float threeStarLength, float percentThreeStarLength)
    {
        this.threeStarLength = threeStarLength;
        this.percentThreeStarLength = percentThreeStarLength;
        CalculateLevelLength();
        CalculateStarPanelPlace();
    }

    void CalculateLevelLength()
    {
        bands = new InkBands(threeStarLength, percentThreeStarLength);
        lengthPencil = bands.Budget;
        oneStarPercent = bands.OneStarPercent;
        Log.Info("One Star Percent: " + oneStarPercent.ToString(System.Globalization.CultureInfo.InvariantCulture));
        sizeLengthOfPencil = BarWidth;
        if (splitCheckPoints.Length > 0) splitCheckPoints[0].AnchoredPosition = new Vector2(sizeLengthOfPencil * oneStarPercent, 0f);
        if (splitCheckPoints.Length > 1) splitCheckPoints[1].AnchoredPosition = new Vector2(2f * oneStarPercent * sizeLengthOfPencil, 0f);
    }

    void CalculateStarPanelPlace()
    {
        if (checkPointPencils.Length < 3 || splitCheckPoints.Length < 2) return;
        float x0 = splitCheckPoints[0].AnchoredPosition.X;
        float x1 = splitCheckPoints[1].AnchoredPosition.X;
        float w = sizeLengthOfPencil;
        checkPointPencils[0].SetPosition(new Vector2(x0 * 0.5f, -100f));
        checkPointPencils[1].SetPosition(new Vector2(x0 + (x1 - x0) * 0.5f, -100f));
        checkPointPencils[2].SetPosition(new Vector2(x1 + (w - x1) * 0.5f, -100f));
        foreach (var marker in checkPointPencils) marker.AnimOnStart();
    }

    /// <summary>Shows the ink left after using current units; ends the drawing when none is left.</summary>
    public void UpdateEnergy(float current)
    {
        float f = 1f - current / lengthPencil;
        if (filledEnergy != null) filledEnergy.FillAmount = f;
        if (checkPointPencils.Length >= 3)
        {
            if (f < oneStarPercent) checkPointPencils[1].AnimDisable();
            else if (f < 2f * oneStarPercent) checkPointPencils[2].AnimDisable();
        }
        float shown = filledEnergy?.FillAmount ?? Math.Clamp(f, 0f, 1f);
        if (shown <= 0f) Drawer.Instance?.StopDraw();
    }

    /// <summary>1 below o, 2 from o to 2o, 3 from 2o on.</summary>
    public int GetStarCurrent() => bands.StarsForFill(Fill);
}
