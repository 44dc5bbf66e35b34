using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>
/// The conveyor belt: its rubber loop round a steel side plate (one per size), the rollers, the
/// cleats that run round the loop and the arrow on the plate (pointing right; mirrored for a left belt).
/// </summary>
internal static class BeltSprites
{
    public const string Tread = "belt_tread", Arrow = "belt_arrow", Prefix = "belt_";
    static readonly SpriteCache made = new();

    static readonly Color Rubber = Color.FromHex("#37474F"), RubberLight = Color.FromHex("#546E7A"), RubberShade = Color.FromHex("#263238");
    static readonly Color Plate = Color.FromHex("#FFB74D"), PlateLight = Color.FromHex("#FFE0B2"), PlateShade = Color.FromHex("#F57C00");
    static readonly Color Cleat = Color.FromHex("#90A4AE");

    public static IEnumerable<Sprite> All()
    {
        yield return TreadSprite();
        yield return ArrowSprite();
    }

    /// <summary>The loop round two rollers length apart, height thick, its pivot in the middle.</summary>
    public static Sprite Body(float length, float height)
    {
        length = SpriteCache.Snap(length);
        height = SpriteCache.Snap(height);
        return made.Get($"{Prefix}{SpriteCache.N(length)}x{SpriteCache.N(height)}", name => DrawBody(name, length, height));
    }

    /// <summary>A roller of this radius, with spokes that show it turning.</summary>
    public static Sprite Roller(float radius)
    {
        radius = SpriteCache.Snap(radius);
        return made.Get($"{Prefix}roller_{SpriteCache.N(radius)}", name => DrawRoller(name, radius));
    }

    static Sprite DrawBody(string name, float length, float height) =>
        ArtKit.Make(name, V(-length / 2f - height / 2f - 0.05f, -height / 2f - 0.05f), V(length / 2f + height / 2f + 0.05f, height / 2f + 0.05f), a =>
        {
            var loop = Box(0f, 0f, length + height, height, height / 2f);
            Shaded(a, loop, Rubber, RubberLight, RubberShade, ArtColors.Outline, 0.04f, 0.05f);
            float inset = MathF.Min(0.09f, height * 0.2f);
            var plate = Box(0f, 0f, length + height - 2f * inset, height - 2f * inset, height / 2f - inset);
            Shaded(a, plate, Plate, PlateLight, PlateShade, ArtColors.Outline, 0.05f, 0.06f, 0.04f);
            // Bolts along the plate between the rollers.
            int bolts = Math.Max(0, (int)(length / 0.7f) - 1);
            for (int i = 1; i <= bolts; i++)
            {
                float x = -length / 2f + i * length / (bolts + 1);
                if (MathF.Abs(x) < 0.3f) continue;
                a.Add(Circle(x, 0f, 0.035f)).Fill(PlateShade).Outline(ArtColors.Outline, 0.02f);
            }
        });

    static Sprite DrawRoller(string name, float r) => ArtKit.Make(name, V(-r - 0.04f, -r - 0.04f), V(r + 0.04f, r + 0.04f), a =>
    {
        var disc = Circle(0f, 0f, r);
        Shaded(a, disc, ArtColors.Steel, ArtColors.SteelLight, ArtColors.SteelShade, ArtColors.SteelLine, r * 0.25f, r * 0.3f, 0.035f);
        for (int k = 0; k < 3; k++)
        {
            var d = Mathf.Direction(k * 120f) * r * 0.72f;
            a.Path(p => p.MoveTo(0f, 0f).LineTo(d)).Stroke(ArtColors.SteelLine, 0.035f);
        }
        a.Add(Circle(0f, 0f, r * 0.28f)).Fill(ArtColors.SteelLine).Outline(ArtColors.Outline, 0.02f);
    });

    // A cleat standing on the belt's outer face; its pivot sits on the belt's centre line of rubber.
    static Sprite TreadSprite() => ArtKit.Make(Tread, V(-0.08f, -0.04f), V(0.08f, 0.06f), a =>
    {
        a.Add(Box(0f, 0.01f, 0.12f, 0.07f, 0.025f)).Fill(Cleat).Outline(RubberShade, 0.02f);
    });

    static Sprite ArrowSprite() => ArtKit.Make(Arrow, V(-0.26f, -0.14f), V(0.26f, 0.14f), a =>
    {
        var arrow = new PolygonShape([V(-0.22f, -0.05f), V(0.04f, -0.05f), V(0.04f, -0.11f), V(0.22f, 0f), V(0.04f, 0.11f), V(0.04f, 0.05f), V(-0.22f, 0.05f)]);
        a.Add(arrow).Fill(Color.White).Outline(ArtColors.Outline, 0.035f);
    });
}
