using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>A wall fan blowing towards +x: its housing with the bracket at its back, one blade seen edge-on (squashed as it turns), and a streak of wind.</summary>
internal static class FanSprites
{
    public const string Housing = "fan_housing", Blade = "fan_blade", Streak = "wind_streak";

    static readonly Color Body = Color.FromHex("#42A5F5"), BodyLight = Color.FromHex("#90CAF9"), BodyShade = Color.FromHex("#1E88E5");

    public static IEnumerable<Sprite> All()
    {
        yield return HousingSprite();
        yield return BladeSprite();
        yield return StreakSprite();
    }

    static Sprite HousingSprite() => ArtKit.Make(Housing, V(-0.6f, -0.68f), V(0.44f, 0.68f), a =>
    {
        var bracket = Box(-0.48f, 0f, 0.16f, 0.6f, 0.05f);
        Shaded(a, bracket, ArtColors.Steel, ArtColors.SteelLight, ArtColors.SteelShade, ArtColors.SteelLine, 0.03f, 0.04f, 0.045f);
        var motor = Box(-0.3f, 0f, 0.3f, 0.46f, 0.12f);
        Shaded(a, motor, Body, BodyLight, BodyShade, ArtColors.Outline, 0.05f, 0.06f);
        // The cage: a rim with bars, open at the front where the blades turn.
        var rim = Box(0.12f, 0f, 0.56f, 1.3f, 0.22f);
        a.Add(rim).Fill(Body.WithAlpha(0.25f));
        a.Add(rim).Outline(ArtColors.Outline, 0.1f);
        a.Add(rim).Outline(Body, 0.05f);
        a.Path(p =>
        {
            for (float y = -0.42f; y <= 0.43f; y += 0.21f) p.MoveTo(-0.12f, y).LineTo(0.36f, y);
        }).Stroke(ArtColors.SteelLine.WithAlpha(0.55f), 0.025f);
        a.Add(Circle(0.08f, 0f, 0.09f)).Fill(ArtColors.Steel).Outline(ArtColors.SteelLine, 0.035f);
    });

    // Drawn full length; the look squashes it in y as it turns.
    static Sprite BladeSprite() => ArtKit.Make(Blade, V(-0.14f, -0.58f), V(0.14f, 0.58f), a =>
    {
        var blade = Path(p => p.MoveTo(0f, -0.55f).CubicTo(V(0.14f, -0.3f), V(0.1f, 0.3f), V(0f, 0.55f))
            .CubicTo(V(-0.1f, 0.3f), V(-0.14f, -0.3f), V(0f, -0.55f)).Close());
        Shaded(a, blade, Color.White, Color.White, ArtColors.Steel, ArtColors.SteelLine, 0f, 0.05f, 0.035f);
    });

    // A soft blue rim keeps it visible against the pale sky.
    static Sprite StreakSprite() => ArtKit.Make(Streak, V(-0.38f, -0.09f), V(0.38f, 0.09f), a =>
    {
        var dash = Box(0f, 0f, 0.7f, 0.12f, 0.06f);
        a.Add(dash).Fill(Paint.Linear(V(-0.35f, 0f), V(0.35f, 0f), Color.FromHex("#90CAF9").WithAlpha(0f), Color.FromHex("#64B5F6").WithAlpha(0.7f)));
        a.Add(Box(0.04f, 0f, 0.6f, 0.05f, 0.025f)).Fill(Paint.Linear(V(-0.26f, 0f), V(0.34f, 0f), Color.White.WithAlpha(0f), Color.White));
    });
}
