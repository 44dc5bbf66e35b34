/*
 * Draws rows of steel spikes on a riveted bar and keeps each finished strip for reuse. Spikes
 * turns a width into a rounded size and a name, looks that name up under a lock, and calls Draw
 * only on a miss. GameArt.FindSprite comes here for names starting with "spikes_".
 */
using System.Globalization;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>Spike strips of any width (made once per width and kept), 0.6 tall with the pivot at their middle.</summary>
internal static class HazardSprites
{
    public const float SpikeHeight = 0.6f;
    const float Pitch = 0.3f, Base = 0.14f;
    /// <summary>
    /// Also serves as its own lock; entries are never removed, so each distinct width stays in
    /// memory.
    /// </summary>
    static readonly Dictionary<string, Sprite> spikes = new(StringComparer.Ordinal);

    /// <summary>The strip for a width (at least one spike), shared by every strip of that width.</summary>
    public static Sprite Spikes(float width)
    {
        // Rounding comes before naming so that one name means one width: 1.804 and 1.8 both give
        // "spikes_1.8".
        width = PieceSize.Clamp(MathF.Round(width * 100f) / 100f, Pitch);
        string name = "spikes_" + width.ToString("0.##", CultureInfo.InvariantCulture);
        lock (spikes)
        {
            if (!spikes.TryGetValue(name, out var sprite)) spikes[name] = sprite = Draw(name, width);
            return sprite;
        }
    }

    static Sprite Draw(string name, float width) => ArtKit.Make(name, V(-width / 2f - 0.05f, -0.35f), V(width / 2f + 0.05f, 0.35f), a =>
    {
        float bottom = -SpikeHeight / 2f, top = SpikeHeight / 2f;
        // The count is rounded and the step stretched to fill the width exactly: 1.0 / 0.3 gives 3
        // spikes, each 0.333 wide.
        int count = Math.Max(1, (int)MathF.Round(width / Pitch));
        float step = width / count;
        var teeth = new List<ArtShape>();
        var lit = new List<ArtShape>();
        for (int i = 0; i < count; i++)
        {
            float x0 = -width / 2f + i * step, x1 = x0 + step, mid = (x0 + x1) / 2f;
            // The feet end 0.02 below the bar's top edge, so the bar, drawn later, hides them.
            teeth.Add(new PolygonShape([V(x0 + 0.01f, bottom + Base - 0.02f), V(mid, top), V(x1 - 0.01f, bottom + Base - 0.02f)]));
            lit.Add(new PolygonShape([V(x0 + 0.05f, bottom + Base), V(mid - 0.01f, top - 0.08f), V(mid - 0.01f, bottom + Base)]));
        }
        var row = new CompoundShape(teeth);
        a.Add(row).Fill(ArtColors.Steel);
        a.Add(new CompoundShape(lit)).Fill(ArtColors.SteelLight);
        foreach (var tooth in teeth) a.Add(tooth).Outline(ArtColors.SteelLine, Line);
        var bar = Box(0f, bottom + Base / 2f, width, Base, 0.05f);
        Shaded(a, bar, ArtColors.SteelShade, ArtColors.Steel, ArtColors.SteelLine, ArtColors.SteelLine, 0.04f, 0.03f);
        // One rivet per spike, on the same centre line as its tip.
        a.Add(new CompoundShape(Enumerable.Range(0, count).Select(i => (ArtShape)Circle(-width / 2f + (i + 0.5f) * step, bottom + Base / 2f, 0.022f)).ToList()))
            .Fill(ArtColors.SteelLine);
    });
}
