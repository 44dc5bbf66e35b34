using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Ui;

/// <summary>
/// The multiplier wheel: a half wheel of bright sectors inside a gold rim with bulbs, a bold
/// pointer that turns about the wheel's hub, and the hub's cap. The half wheel's picture has its
/// hub at the middle of its bottom edge, less <see cref="HubLift"/>.
/// </summary>
public static class WheelArt
{
    /// <summary>How far above the bottom edge of the half wheel's picture its hub is.</summary>
    public const float HubLift = 24f;
    const float Rim = 26f;

    static Vector2 V(float x, float y) => new(x, y);
    static Color Ink => HudColors.Outline;

    /// <summary>The colour of a sector by its multiplier.</summary>
    public static Color SectorColor(int multiplier) => multiplier switch
    {
        <= 2 => HudColors.Neutral,
        3 => HudColors.Go,
        4 => HudColors.Rewarded,
        _ => Color.FromHex("#EC407A"),
    };

    /// <summary>The size of the half wheel's picture for a radius (rim included).</summary>
    public static Vector2 HalfWheelSize(float radius) => V(2f * radius + 12f, radius + HubLift + 12f);

    /// <summary>A half wheel of this radius with sectors of these widths (degrees, left to right) and multipliers.</summary>
    public static Sprite HalfWheel(float radius, IReadOnlyList<float> degrees, IReadOnlyList<int> multipliers)
    {
        var size = HalfWheelSize(radius);
        string key = $"half wheel {radius} {string.Join(",", degrees)} {string.Join(",", multipliers)}";
        return ArtCache.Get(key, size, art =>
        {
            var hub = V(0f, -size.Y * 0.5f + HubLift);
            var outer = Fan(hub, radius, 180f, 0f);
            art.Add(outer).Fill(Paint.Linear(hub + V(0f, radius), hub, HudColors.GoldLight, HudColors.Gold)).Outline(Ink, 6f);
            float from = 180f; // from the left edge, clockwise
            for (int i = 0; i < degrees.Count && i < multipliers.Count; i++)
            {
                float to = from - degrees[i];
                var color = SectorColor(multipliers[i]);
                var wedge = Fan(hub, radius - Rim, from, to);
                art.Add(wedge).Fill(Paint.Radial(hub, radius - Rim, HudColors.Tint(color, 0.45f), color)).Outline(Ink, 5f);
                from = to;
            }
            // Bulbs around the rim, alternately bright.
            for (int i = 0; i <= 12; i++)
            {
                var at = hub + IconArt.Polar(radius - Rim * 0.5f, 180f - i * 15f);
                art.Circle(at, 7f).Fill(i % 2 == 0 ? Color.White : HudColors.GoldLight).Outline(HudColors.GoldLine, 3f);
            }
            art.Add(new RoundRectShape(hub + V(0f, -HubLift * 0.5f + 2f), V(2f * radius + 6f, HubLift + 4f), 10f))
                .Fill(HudColors.Shade(HudColors.Gold, 0.85f)).Outline(Ink, 6f);
        });
    }

    /// <summary>The pointer: a bold arrow standing on the hub, its tip up (the picture's pivot is at the hub).</summary>
    public static Sprite Pointer(float length) => ArtCache.Get($"wheel pointer {length}", V(110f, 2f * length), art =>
    {
        // Drawn in a box twice as tall as the arrow, so that the box's centre is the hub.
        var arrow = new PolygonShape([V(0f, length - 6f), V(46f, length - 84f), V(17f, length - 76f), V(15f, 10f), V(-15f, 10f), V(-17f, length - 76f),
            V(-46f, length - 84f)]);
        art.Add(arrow).Fill(Paint.Linear(V(-20f, 0f), V(20f, 0f), Color.White, HudColors.Shade(Color.White, 0.8f))).Outline(Ink, 8f);
        art.Add(new PolygonShape([V(0f, length - 24f), V(24f, length - 72f), V(-24f, length - 72f)])).Fill(HudColors.Danger);
    });

    /// <summary>The hub's round cap over the pointer's foot.</summary>
    public static Sprite Hub => ArtCache.Get("wheel hub", V(80f, 80f), art =>
    {
        art.Circle(Vector2.Zero, 34f).Fill(Paint.Radial(V(-8f, 10f), 40f, HudColors.Tint(HudColors.Danger, 0.3f), HudColors.Danger)).Outline(Ink, 6f);
        art.Circle(V(-9f, 10f), 8f).Fill(Color.White).Alpha(0.7f);
    });

    // A pie slice about centre from one angle to another (degrees, anticlockwise from the right).
    static ArtPath Fan(Vector2 centre, float radius, float fromDegrees, float toDegrees)
    {
        var path = new ArtPath().MoveTo(centre);
        int steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(fromDegrees - toDegrees) / 4f));
        for (int i = 0; i <= steps; i++) path.LineTo(centre + IconArt.Polar(radius, fromDegrees + (toDegrees - fromDegrees) * i / steps));
        return path.Close();
    }
}
