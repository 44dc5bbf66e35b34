using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>
/// The hive: stacked straw rings with a dark entrance on its right (the way its bees leave),
/// hung from a short stem. The pivot is the top of the stem, so swaying turns it from there;
/// the hive's middle lies <see cref="CentreBelowPivot"/> below it. Its hangers (a limb, a
/// bracket) are drawn per reach, from the stem's top (their pivot) out along +x.
/// </summary>
internal static class HiveSprites
{
    public const string Hive = "hive";
    public const float CentreBelowPivot = 0.66f;

    /// <summary>How far a hanger runs on past the view's edge, so its end is never seen.</summary>
    public const float PastTheEdge = 0.4f;

    // A hanger reaches at least this far, for a hive right at the edge.
    const float ShortestReach = 1.2f;

    public static IEnumerable<Sprite> All()
    {
        yield return HiveSprite();
    }

    /// <summary>A hanger of this kind reaching reach units along +x from the stem's top, made once per kind and reach.</summary>
    public static Sprite Hanger(HiveHanger kind, float reach)
    {
        reach = MathF.Round(MathF.Max(reach, ShortestReach), 1);
        string key = $"hive_{kind.ToString().ToLowerInvariant()}_{reach:0.0}";
        lock (hangers)
        {
            if (!hangers.TryGetValue(key, out var sprite))
            {
                sprite = kind == HiveHanger.Bracket ? BracketSprite(key, reach) : LimbSprite(key, reach);
                hangers[key] = sprite;
            }
            return sprite;
        }
    }

    static readonly Dictionary<string, Sprite> hangers = new(StringComparer.Ordinal);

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

    // A limb of a tree beyond the view's edge: thick where it comes in, thinner at its tip past the
    // stem, with a twig and a few leaves and the loop of twine the stem hangs by.
    static Sprite LimbSprite(string name, float reach) => ArtKit.Make(name, V(-0.6f, -0.3f), V(reach + 0.1f, 0.75f), a =>
    {
        const int steps = 14;
        float tip = -0.32f;
        float Centre(float x) => 0.08f + 0.16f * MathF.Pow(MathF.Max(0f, x) / reach, 1.4f);
        float Half(float x) => 0.06f + 0.08f * (x - tip) / (reach - tip);
        var limb = Path(p =>
        {
            p.MoveTo(tip, Centre(tip) + Half(tip));
            for (int i = 1; i <= steps; i++)
            {
                float x = tip + (reach - tip) * i / steps;
                p.LineTo(x, Centre(x) + Half(x));
            }
            for (int i = steps; i >= 0; i--)
            {
                float x = tip + (reach - tip) * i / steps;
                p.LineTo(x, Centre(x) - Half(x));
            }
            p.QuadTo(V(tip - 0.09f, Centre(tip)), V(tip, Centre(tip) + Half(tip))).Close();
        });
        // A twig rising off the limb between the stem and the edge.
        float tx = MathF.Min(0.85f, reach * 0.5f);
        var twig = Path(p => p.MoveTo(tx - 0.05f, Centre(tx)).QuadTo(V(tx + 0.02f, Centre(tx) + 0.25f), V(tx + 0.2f, Centre(tx) + 0.42f))
            .LineTo(tx + 0.24f, Centre(tx) + 0.38f).QuadTo(V(tx + 0.1f, Centre(tx) + 0.2f), V(tx + 0.08f, Centre(tx))).Close());
        Shaded(a, twig, ArtColors.Wood, ArtColors.WoodLight, ArtColors.WoodPlank, ArtColors.WoodLine, 0.02f, 0.03f, 0.04f);
        Shaded(a, limb, ArtColors.Wood, ArtColors.WoodLight, ArtColors.WoodPlank, ArtColors.WoodLine, 0.04f, 0.05f);
        // Bark: a few short strokes along the limb.
        a.Path(p =>
        {
            for (float x = 0.35f; x < reach; x += 0.55f)
                p.MoveTo(x, Centre(x) - 0.01f).LineTo(x + 0.16f, Centre(x + 0.16f) + 0.01f);
        }).Stroke(ArtColors.WoodLine.WithAlpha(0.45f), 0.025f);
        Leaf(a, V(tip + 0.02f, Centre(tip) + 0.04f), 150f, 0.26f);
        Leaf(a, V(tx + 0.22f, Centre(tx) + 0.4f), 60f, 0.24f);
        Leaf(a, V(tx + 0.5f, Centre(tx + 0.5f) - 0.04f), -70f, 0.22f);
        // The twine loop round the limb that the stem hangs by.
        a.Ellipse(V(0f, Centre(0f)), V(0.05f, Half(0f) + 0.03f)).Outline(ArtColors.HiveLine, 0.035f);
    });

    // A plank bracket fixed beyond the view's edge, held up by a diagonal brace, with a hook for the stem.
    static Sprite BracketSprite(string name, float reach) => ArtKit.Make(name, V(-0.35f, -1.1f), V(reach + 0.1f, 0.3f), a =>
    {
        float from = MathF.Max(0.35f, reach - 1.25f);
        var brace = Path(p => p.MoveTo(reach + 0.05f, -1.0f).LineTo(reach + 0.05f, -0.8f).LineTo(from + 0.2f, 0.04f).LineTo(from, 0.04f).Close());
        Shaded(a, brace, ArtColors.Wood, ArtColors.WoodLight, ArtColors.WoodPlank, ArtColors.WoodLine, 0.02f, 0.03f);
        var plank = Box((reach - 0.25f) * 0.5f, 0.11f, reach + 0.25f, 0.16f, 0.04f);
        Shaded(a, plank, ArtColors.Wood, ArtColors.WoodLight, ArtColors.WoodPlank, ArtColors.WoodLine, 0.03f, 0.04f);
        a.Circle(V(from + 0.1f, 0.11f), 0.025f).Fill(ArtColors.SteelLine);
        a.Circle(V(-0.12f, 0.11f), 0.025f).Fill(ArtColors.SteelLine);
        // The hook the stem hangs from.
        a.Path(p => p.MoveTo(0f, 0.04f).LineTo(0f, -0.01f).QuadTo(V(0f, -0.06f), V(-0.05f, -0.05f))).Stroke(ArtColors.SteelLine, 0.04f);
    });

    static void Leaf(VectorArt a, System.Numerics.Vector2 at, float degrees, float length)
    {
        var dir = Mathf.Direction(degrees) * length;
        var side = new System.Numerics.Vector2(-dir.Y, dir.X) * 0.45f;
        var leaf = Path(p => p.MoveTo(at).QuadTo(at + dir * 0.5f + side, at + dir).QuadTo(at + dir * 0.5f - side, at).Close());
        Shaded(a, leaf, ArtColors.Leaf, ArtColors.LeafLight, ArtColors.LeafShade, ArtColors.LeafLine, 0.03f, 0.03f, 0.04f);
        a.Path(p => p.MoveTo(at).LineTo(at + dir * 0.8f)).Stroke(ArtColors.LeafLine.WithAlpha(0.7f), 0.018f);
    }
}
