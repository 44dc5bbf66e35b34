/*
 * Draws the two kinds of debris under names that PieceSprites holds, each a lopsided five-cornered
 * polygon shaded in its material's colours.
 */
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>The debris of broken blocks: a wooden splinter and a stone chip, 1 across (particles size them).</summary>
internal static class ChipSprites
{
    public static IEnumerable<Sprite> All()
    {
        yield return ArtKit.Make(PieceSprites.WoodChip, V(-0.55f, -0.3f), V(0.55f, 0.3f), a =>
        {
            // The corners run from -0.5 to 0.5, so the splinter is exactly one unit long and a
            // particle's size is its length.
            var splinter = new PolygonShape([V(-0.5f, -0.1f), V(0.1f, -0.22f), V(0.5f, 0.02f), V(0.05f, 0.2f), V(-0.35f, 0.12f)]);
            Shaded(a, splinter, ArtColors.Wood, Color.FromHex("#E2AA6E"), ArtColors.WoodPlank, ArtColors.WoodLine, 0.08f, 0.08f, 0.08f);
        });
        yield return ArtKit.Make(PieceSprites.StoneChip, V(-0.5f, -0.5f), V(0.5f, 0.5f), a =>
        {
            // This one spans only 0.82 by 0.8.
            var chip = new PolygonShape([V(-0.4f, -0.25f), V(0.05f, -0.42f), V(0.42f, -0.1f), V(0.25f, 0.38f), V(-0.3f, 0.3f)]);
            Shaded(a, chip, Color.FromHex("#9AA5B1"), Color.FromHex("#C2CBD4"), Color.FromHex("#6F7B87"), Color.FromHex("#46505A"), 0.1f, 0.1f, 0.08f);
        });
    }
}
