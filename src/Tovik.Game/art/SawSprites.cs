using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>A round saw blade, 1 across with its teeth, pivot at its hub, with swish marks that read as spin.</summary>
internal static class SawSprites
{
    public const string Blade = "saw_blade";
    const int Teeth = 14;

    public static IEnumerable<Sprite> All()
    {
        yield return BladeSprite();
    }

    static Sprite BladeSprite() => ArtKit.Make(Blade, V(-0.56f, -0.56f), V(0.56f, 0.56f), a =>
    {
        var points = new List<System.Numerics.Vector2>();
        for (int i = 0; i < Teeth; i++)
        {
            float at = i * 360f / Teeth;
            points.Add(Mathf.Direction(at) * 0.4f);
            points.Add(Mathf.Direction(at + 360f / Teeth * 0.65f) * 0.52f);
        }
        var teeth = new PolygonShape(points);
        a.Add(teeth).Fill(ArtColors.Steel).Outline(ArtColors.SteelLine, 0.05f);
        var disc = Circle(0f, 0f, 0.38f);
        Shaded(a, disc, ArtColors.SteelShade, ArtColors.Steel, ArtColors.SteelLine, ArtColors.SteelLine, 0.05f, 0.06f, 0.04f);
        // Swish marks: short light arcs that smear into a blur when it spins.
        a.Path(p =>
        {
            foreach (float start in new[] { 20f, 140f, 260f })
            {
                p.MoveTo(Mathf.Direction(start) * 0.28f);
                for (float d = start + 10f; d <= start + 60f; d += 10f) p.LineTo(Mathf.Direction(d) * 0.28f);
            }
        }).Stroke(ArtColors.SteelLight, 0.04f);
        var hub = Circle(0f, 0f, 0.12f);
        Shaded(a, hub, ArtColors.Steel, ArtColors.SteelLight, ArtColors.SteelShade, ArtColors.SteelLine, 0.03f, 0.03f, 0.04f);
        a.Add(Circle(0f, 0f, 0.04f)).Fill(ArtColors.SteelLine);
    });
}
