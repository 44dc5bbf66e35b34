/*
 * Draws patrol platforms on demand and keeps them by name. Platform snaps the size before it
 * builds the name, so the cache key and the drawing agree and sizes that snap alike share a
 * sprite.
 */
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>The patrol platform of any size: a wooden deck on a steel girder with a little motor box under its middle.</summary>
internal static class PatrolSprites
{
    public const string Prefix = "patrol_";
    static readonly SpriteCache made = new();
    static readonly Color Motor = Color.FromHex("#42A5F5"), MotorLight = Color.FromHex("#90CAF9"), MotorShade = Color.FromHex("#1E88E5");

    public static Sprite Platform(float width, float height)
    {
        (width, height) = (SpriteCache.Snap(width), SpriteCache.Snap(height));
        return made.Get($"{Prefix}{SpriteCache.N(width)}x{SpriteCache.N(height)}", name => DrawPlatform(name, width, height));
    }

    static Sprite DrawPlatform(string name, float w, float h) => ArtKit.Make(name, V(-w / 2f - 0.05f, -h / 2f - 0.22f), V(w / 2f + 0.05f, h / 2f + 0.05f), a =>
    {
        // Drawn first because its top 0.04 reaches up behind the girder; its bottom, 0.2 below the
        // platform, is why the picture's lower margin is 0.22.
        var box = Box(0f, -h / 2f - 0.08f, 0.5f, 0.24f, 0.06f);
        Shaded(a, box, Motor, MotorLight, MotorShade, ArtColors.Outline, 0.03f, 0.04f, 0.04f);
        a.Add(Circle(0f, -h / 2f - 0.1f, 0.05f)).Fill(ArtColors.Steel).Outline(ArtColors.Outline, 0.025f);
        float deck = h * 0.55f;
        // The extra 0.02 tucks the girder 0.01 under the planks, so no gap shows between them.
        var girder = Box(0f, -h / 2f + (h - deck) / 2f, w, h - deck + 0.02f, 0.04f);
        Shaded(a, girder, ArtColors.Steel, ArtColors.SteelLight, ArtColors.SteelShade, ArtColors.SteelLine, 0.02f, 0.03f, 0.04f);
        for (float x = -w / 2f + 0.15f; x < w / 2f - 0.1f; x += 0.3f)
            a.Add(Circle(x, -h / 2f + (h - deck) / 2f, 0.025f)).Fill(ArtColors.SteelLine);
        var planks = Box(0f, h / 2f - deck / 2f, w, deck, MathF.Min(0.08f, deck * 0.4f));
        Shaded(a, planks, ArtColors.Wood, ArtColors.WoodLight, ArtColors.WoodPlank, ArtColors.Outline, 0.04f, 0.04f);
        // Seams stop 0.2 short of the right end to avoid a sliver of a plank: a width of 2.4 gets
        // four, the last at 0.6.
        for (float x = -w / 2f + 0.45f; x < w / 2f - 0.2f; x += 0.45f)
            a.Add(Box(x, h / 2f - deck / 2f, 0.03f, deck - 0.04f, 0f)).Fill(ArtColors.WoodLine.WithAlpha(0.6f)).Clip(planks);
    });
}
