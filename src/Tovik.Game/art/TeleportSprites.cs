using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>
/// Teleport mouths: a dark well, a swirl of three arms and a broken ring round it. Each pair has
/// two colours; one mouth of a pair wears the first on its ring and the second on its swirl, its
/// partner the other way round.
/// </summary>
internal static class TeleportSprites
{
    public const string Well = "teleport_well";
    public const float Radius = 0.5f;

    /// <summary>The two colours of each pair, in order.</summary>
    public static readonly (Color a, Color b)[] Pairs =
    [
        (Color.FromHex("#7E57C2"), Color.FromHex("#4DD0E1")),
        (Color.FromHex("#FF7043"), Color.FromHex("#FFD54F")),
        (Color.FromHex("#43A047"), Color.FromHex("#D4E157")),
        (Color.FromHex("#EC407A"), Color.FromHex("#81D4FA")),
    ];

    public static IEnumerable<Sprite> All()
    {
        yield return WellSprite();
        for (int pair = 0; pair < Pairs.Length; pair++)
            for (int side = 0; side < 2; side++)
            {
                yield return RingSprite(pair, side == 1);
                yield return SwirlSprite(pair, side == 1);
            }
    }

    public static string RingName(int pair, bool second) => $"teleport_ring_{Pair(pair)}{(second ? "b" : "a")}";

    public static string SwirlName(int pair, bool second) => $"teleport_swirl_{Pair(pair)}{(second ? "b" : "a")}";

    static int Pair(int pair) => Math.Clamp(pair, 0, Pairs.Length - 1);

    static (Color ring, Color swirl) Colours(int pair, bool second)
    {
        var (a, b) = Pairs[Pair(pair)];
        return second ? (b, a) : (a, b);
    }

    static Sprite WellSprite() => ArtKit.Make(Well, V(-Radius, -Radius), V(Radius, Radius), a =>
    {
        a.Add(Circle(0f, 0f, Radius * 0.9f)).Fill(Paint.Radial(V(0f, 0f), Radius * 0.9f, Color.FromHex("#1A0F2E"), Color.FromHex("#4A2C7A")));
    });

    // Three arcs with gaps between them, so a turning ring reads as turning.
    static Sprite RingSprite(int pair, bool second) => ArtKit.Make(RingName(pair, second), V(-Radius - 0.08f, -Radius - 0.08f), V(Radius + 0.08f, Radius + 0.08f), a =>
    {
        var (ring, _) = Colours(pair, second);
        float r = Radius - 0.04f;
        for (int k = 0; k < 3; k++)
        {
            float from = k * 120f + 12f, to = k * 120f + 108f;
            var arc = Path(p =>
            {
                p.MoveTo(Mathf.Direction(from) * r);
                for (float d = from + 8f; d <= to; d += 8f) p.LineTo(Mathf.Direction(d) * r);
            });
            a.Add(arc).Stroke(ArtColors.Outline, 0.2f);
            a.Add(arc).Stroke(ring, 0.12f);
            a.Add(arc).Stroke(Tone(ring, 0.55f).WithAlpha(0.85f), 0.035f);
        }
    });

    // Arms curling in from the rim to the middle, fading towards it.
    static Sprite SwirlSprite(int pair, bool second) => ArtKit.Make(SwirlName(pair, second), V(-Radius, -Radius), V(Radius, Radius), a =>
    {
        var (_, swirl) = Colours(pair, second);
        for (int k = 0; k < 3; k++)
        {
            float start = k * 120f;
            var arm = Path(p =>
            {
                p.MoveTo(Mathf.Direction(start) * Radius * 0.82f);
                for (int i = 1; i <= 12; i++)
                {
                    float t = i / 12f;
                    p.LineTo(Mathf.Direction(start + t * 200f) * Radius * 0.82f * (1f - 0.85f * t));
                }
            });
            a.Add(arm).Stroke(swirl.WithAlpha(0.9f), 0.09f);
            a.Add(arm).Stroke(Color.White.WithAlpha(0.45f), 0.03f);
        }
        a.Add(Circle(0f, 0f, 0.1f)).Fill(Paint.Radial(V(0f, 0f), 0.1f, Color.White, swirl.WithAlpha(0f)));
    });
}
