using Tovik.Engine;

namespace Tovik.Game.Ui;

/// <summary>
/// The wheel's animation: swings the pointer from side to side across the sectors of a half
/// wheel and tells the wheel each sector's multiplier as the pointer enters it. The swing slows at
/// the ends, so the small multipliers at the edges are the easy ones to stop on. It runs in game
/// time while enabled; disabling it stops the pointer where it is.
/// </summary>
public sealed class WheelSweep : Component
{
    public UiSpinWheel? wheel;
    public Transform? pointer;
    /// <summary>Multipliers of the sectors from the left edge of the half wheel to the right.</summary>
    public int[] multipliers = [2, 3, 4, 5, 4, 3, 2];
    /// <summary>Their widths in degrees, in the same order; together 180.</summary>
    public float[] sectorDegrees = [30f, 28f, 24f, 16f, 24f, 28f, 30f];
    /// <summary>How far the pointer swings each way from straight up, in degrees.</summary>
    public float swing = 84f;
    /// <summary>Seconds for one swing from one side to the other.</summary>
    public float secondsPerSwing = 1.1f;

    float phase;
    int sector = -1;

    /// <summary>The pointer's angle now: degrees from straight up, positive to the left.</summary>
    public float Angle { get; private set; }

    /// <summary>The sector the pointer is in (0 the leftmost); -1 before it first moved.</summary>
    public int Sector => sector;

    protected override void OnEnable()
    {
        sector = -1; // the wheel hears the sector it stands in at once
        Apply();
    }

    protected override void Update()
    {
        phase += Time.DeltaTime;
        Apply();
    }

    void Apply()
    {
        Angle = swing * MathF.Sin(MathF.PI * phase / MathF.Max(secondsPerSwing, 0.01f));
        if (pointer != null) pointer.LocalRotation = Angle;
        int now = SectorAt(Angle);
        if (now == sector || now < 0) return;
        sector = now;
        wheel?.X(multipliers[now]);
    }

    /// <summary>The sector under an angle (degrees from straight up, positive to the left).</summary>
    public int SectorAt(float angle)
    {
        int count = Math.Min(multipliers.Length, sectorDegrees.Length);
        if (count == 0) return -1;
        float across = 90f - angle, edge = 0f;
        for (int i = 0; i < count - 1; i++)
        {
            edge += sectorDegrees[i];
            if (across < edge) return i;
        }
        return count - 1;
    }

    /// <summary>The middle of a sector as an angle (degrees from straight up, positive to the left).</summary>
    public float MiddleOf(int index)
    {
        float edge = 0f;
        for (int i = 0; i < index; i++) edge += sectorDegrees[i];
        return 90f - (edge + sectorDegrees[index] * 0.5f);
    }
}
