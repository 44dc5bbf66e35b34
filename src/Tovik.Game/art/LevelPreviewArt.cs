using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// The pictures of level previews, in a 9:16 box of <see cref="Size"/> reference units: a level's
/// rendered picture, the calm sky shown while it is being made, and the card of a level that has
/// no file yet (sky, a hill, a big question mark).
/// </summary>
public static class LevelPreviewArt
{
    /// <summary>The box every preview is drawn in (reference units, centred on the pivot).</summary>
    public static readonly Vector2 Size = new(270f, 480f);

    static readonly Color SkyTop = Color.FromHex("#8FD3FF"), SkyBottom = Color.FromHex("#E3F6FF");
    static readonly Color Grass = Color.FromHex("#6CC24A"), Soil = Color.FromHex("#A8744F");

    static Vector2 Min => -Size * 0.5f;
    static Vector2 Max => Size * 0.5f;

    /// <summary>Replaces art with the sky that stands in while a level's picture is made.</summary>
    public static void DrawWaiting(VectorArt art)
    {
        art.Clear();
        Sky(art);
        Cloud(art, new Vector2(-50f, 120f), 1f);
        Cloud(art, new Vector2(60f, 40f), 0.7f);
    }

    /// <summary>Replaces art with the card of a level that has no file: sky, a hill and a question mark.</summary>
    public static void DrawMissing(VectorArt art)
    {
        art.Clear();
        Sky(art);
        Cloud(art, new Vector2(-60f, 170f), 0.8f);
        var hill = new EllipseShape(new Vector2(0f, Min.Y - 40f), new Vector2(220f, 150f));
        art.Add(hill).Fill(Soil).Clip(Box());
        art.Add(hill).Fill(Grass).Clip(Box()).Cut(hill.Offset(new Vector2(0f, -34f)));
        // The mark's parts get their dark rims first and their white faces over them, so the rims never cross the mark.
        ArtShape[] mark =
        [
            new PolygonShape(Hook(new Vector2(0f, 62f), 56f, 26f)),
            new RoundRectShape(new Vector2(0f, 0f), new Vector2(30f, 44f), 8f),
            new EllipseShape(new Vector2(0f, -58f), new Vector2(19f)),
        ];
        foreach (var part in mark) art.Add(part).Outline(ArtColors.Outline, 18f);
        foreach (var part in mark) art.Add(part).Fill(Color.White);
    }

    // The question mark's hook: a thick arc from the left round over the top to the lower right.
    static Vector2[] Hook(Vector2 centre, float outer, float inner)
    {
        const int steps = 24;
        float from = MathF.PI * 1.1f, to = -MathF.PI * 0.5f;
        var points = new Vector2[2 * (steps + 1)];
        for (int i = 0; i <= steps; i++)
        {
            float a = from + (to - from) * i / steps;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            points[i] = centre + d * outer;
            points[2 * steps + 1 - i] = centre + d * inner;
        }
        return points;
    }

    /// <summary>Replaces art with a level's rendered picture, stretched over the box.</summary>
    public static void DrawPicture(VectorArt art, RasterImage picture)
    {
        art.Clear();
        art.Add(Box()).Fill(Paint.Picture(picture, Min, Max));
    }

    static RoundRectShape Box() => new(Vector2.Zero, Size, 0f);

    static void Sky(VectorArt art) => art.Add(Box()).Fill(Paint.Linear(new Vector2(0f, Max.Y), new Vector2(0f, Min.Y), SkyTop, SkyBottom));

    static void Cloud(VectorArt art, Vector2 at, float scale)
    {
        var white = Color.White.WithAlpha(0.85f);
        art.Circle(at + new Vector2(-28f, 0f) * scale, 24f * scale).Fill(white);
        art.Circle(at + new Vector2(4f, 10f) * scale, 32f * scale).Fill(white);
        art.Circle(at + new Vector2(36f, 0f) * scale, 22f * scale).Fill(white);
    }
}
