using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>
/// A sliding door of any size: a riveted steel panel with a hazard stripe at its leading end, and
/// the frame it slides in: two faint rails along its whole travel (its own length, and 1.1 of it further
/// to the left, where an open door stands), closed by steel brackets at both ends.
/// </summary>
internal static class DoorSprites
{
    public const string Prefix = "door_";
    static readonly SpriteCache made = new();

    static readonly Color Panel = Color.FromHex("#78909C"), PanelLight = Color.FromHex("#B0BEC5"), PanelShade = Color.FromHex("#546E7A");
    static readonly Color Stripe = Color.FromHex("#FFC928");
    static readonly Color Slot = Color.FromHex("#263238");

    public static Sprite PanelSprite(float width, float thickness)
    {
        (width, thickness) = (SpriteCache.Snap(width), SpriteCache.Snap(thickness));
        return made.Get($"{Prefix}panel_{SpriteCache.N(width)}x{SpriteCache.N(thickness)}", name => DrawPanel(name, width, thickness));
    }

    public static Sprite FrameSprite(float width, float thickness)
    {
        (width, thickness) = (SpriteCache.Snap(width), SpriteCache.Snap(thickness));
        return made.Get($"{Prefix}frame_{SpriteCache.N(width)}x{SpriteCache.N(thickness)}", name => DrawFrame(name, width, thickness));
    }

    static Sprite DrawPanel(string name, float w, float t) => ArtKit.Make(name, V(-w / 2f, -t / 2f), V(w / 2f, t / 2f), a =>
    {
        var panel = Box(0f, 0f, w - 0.06f, t - 0.06f, MathF.Min(0.08f, t * 0.3f));
        Shaded(a, panel, Panel, PanelLight, PanelShade, ArtColors.Outline, 0.04f, 0.05f);
        // The leading end (towards +x) wears the stripe: it is the end that opens the doorway.
        var stripe = Box(w / 2f - 0.17f, 0f, 0.16f, t, 0f);
        a.Add(stripe).Fill(Stripe).Clip(panel);
        a.Path(p => p.MoveTo(w / 2f - 0.25f, -t / 2f).LineTo(w / 2f - 0.09f, t / 2f)).Stroke(ArtColors.Outline, 0.04f).Clip(stripe);
        a.Add(panel).Outline(ArtColors.Outline, Line);
        for (float x = -w / 2f + 0.18f; x < w / 2f - 0.3f; x += 0.36f)
            a.Add(Circle(x, 0f, 0.03f)).Fill(PanelShade).Outline(ArtColors.Outline, 0.015f);
    });

    // Its pivot sits where a shut panel's middle is.
    static Sprite DrawFrame(string name, float w, float t)
    {
        float left = -w / 2f - DoorOpenReach * w - 0.12f, right = w / 2f + 0.12f;
        return ArtKit.Make(name, V(left - 0.04f, -t / 2f - 0.12f), V(right + 0.04f, t / 2f + 0.12f), a =>
        {
            // Two faint rails: an open doorway must still read as open.
            foreach (float y in new[] { -t * 0.42f, t * 0.42f })
                a.Add(Box((left + right) / 2f, y, right - left - 0.1f, 0.05f, 0.02f)).Fill(Slot.WithAlpha(0.35f));
            foreach (float x in new[] { left + 0.07f, right - 0.07f })
            {
                var bracket = Box(x, 0f, 0.14f, t + 0.2f, 0.05f);
                Shaded(a, bracket, ArtColors.Steel, ArtColors.SteelLight, ArtColors.SteelShade, ArtColors.SteelLine, 0.04f, 0.05f, 0.04f);
                a.Add(Circle(x, 0f, 0.03f)).Fill(ArtColors.SteelLine);
            }
        });
    }

    const float DoorOpenReach = 1.1f;
}
