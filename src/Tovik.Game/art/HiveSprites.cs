using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>
/// The hive: stacked straw rings with a dark entrance on its right (the way its bees leave),
/// hung from a short stem. The pivot is the top of the stem, so swaying turns it from there;
/// the hive's middle lies <see cref="CentreBelowPivot"/> below it.
/// </summary>
internal static class HiveSprites
{
    public const string Hive = "hive", Branch = "hive_branch";
    public const float CentreBelowPivot = 0.66f;

    public static IEnumerable<Sprite> All()
    {
        yield return HiveSprite();
        yield return BranchSprite();
    }

    static Sprite HiveSprite() => ArtKit.Make(Hive, V(-0.68f, -1.48f), V(0.68f, 0.08f), a =>
    {
        float c = -CentreBelowPivot;
        a.RoundRect(V(0f, -0.06f), V(0.12f, 0.16f), 0.04f).Fill(ArtColors.WoodPlank).Outline(ArtColors.WoodLine, 0.05f);
        // Bottom ring first, so each ring above overlaps the one below it.
        (float y, float rx)[] rings = [(-0.6f, 0.36f), (-0.36f, 0.52f), (-0.1f, 0.6f), (0.15f, 0.56f), (0.38f, 0.44f), (0.56f, 0.26f)];
        foreach (var (y, rx) in rings)
        {
            var ring = Ellipse(0f, c + y, rx, 0.16f);
            Shaded(a, ring, ArtColors.HiveRing, ArtColors.HiveLight, ArtColors.HiveShade, ArtColors.HiveLine, 0.06f, 0.06f);
            // Straw texture: a few short strokes along the ring.
            a.Path(p =>
            {
                for (int i = -2; i <= 2; i++)
                {
                    float x = i * rx * 0.36f;
                    p.MoveTo(x - 0.03f, c + y - 0.05f).LineTo(x + 0.03f, c + y + 0.05f);
                }
            }).Stroke(ArtColors.HiveLine.WithAlpha(0.45f), 0.025f);
        }
        // The entrance, with a lip of wax below it.
        var hole = Ellipse(0.24f, c - 0.16f, 0.16f, 0.12f);
        a.Add(hole).Fill(ArtColors.HiveEntrance);
        a.Add(hole).Fill(Color.FromHex("#140A02")).Cut(hole.Offset(V(0f, -0.05f)));
        a.Add(hole).Outline(ArtColors.HiveLine, 0.05f);
        a.Path(p => p.MoveTo(0.1f, c - 0.27f).QuadTo(V(0.24f, c - 0.33f), V(0.38f, c - 0.27f))).Stroke(ArtColors.HiveLight, 0.04f);
        // A drip of honey.
        a.Path(p => p.MoveTo(-0.34f, c + 0.02f).QuadTo(V(-0.3f, c - 0.1f), V(-0.32f, c - 0.2f))
            .QuadTo(V(-0.36f, c - 0.26f), V(-0.4f, c - 0.2f)).QuadTo(V(-0.42f, c - 0.1f), V(-0.38f, c + 0.02f)).Close())
            .Fill(Color.FromHex("#FFB300")).Outline(ArtColors.HiveLine, 0.03f);
        a.Circle(V(-0.385f, c - 0.17f), 0.015f).Fill(Color.White.WithAlpha(0.8f));
    });

    static Sprite BranchSprite() => ArtKit.Make(Branch, V(-1.1f, -0.2f), V(1.1f, 0.32f), a =>
    {
        var stick = Path(p => p.MoveTo(-1.05f, 0.04f).QuadTo(V(0f, 0.12f), V(1.05f, 0.0f)).LineTo(1.05f, -0.1f)
            .QuadTo(V(0f, -0.04f), V(-1.05f, -0.08f)).Close());
        Shaded(a, stick, ArtColors.Wood, Color.FromHex("#E2AA6E"), ArtColors.WoodPlank, ArtColors.WoodLine, 0.04f, 0.05f);
        var leaf = Path(p => p.MoveTo(0.55f, 0.06f).QuadTo(V(0.62f, 0.3f), V(0.9f, 0.28f)).QuadTo(V(0.82f, 0.06f), V(0.55f, 0.06f)).Close());
        Shaded(a, leaf, Color.FromHex("#6CC24A"), Color.FromHex("#8FDB63"), Color.FromHex("#4E9A34"), Color.FromHex("#2E5E1E"), 0.03f, 0.04f, 0.04f);
        a.Path(p => p.MoveTo(0.58f, 0.08f).QuadTo(V(0.7f, 0.16f), V(0.86f, 0.26f))).Stroke(Color.FromHex("#2E5E1E"), 0.02f);
    });
}
