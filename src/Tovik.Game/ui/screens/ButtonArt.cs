using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Ui;

/// <summary>
/// The faces of the big cartoon buttons: a rounded body with a lighter top band, a glossy spot
/// and a darker 8-unit bottom edge, all inside a 6-unit dark outline.
/// </summary>
public static class ButtonArt
{
    public const float Stroke = 6f, Lip = 8f;

    /// <summary>A button face of this size (reference units), colour and corner radius.</summary>
    public static Sprite Face(Vector2 size, Color color, float radius) =>
        ArtCache.Get($"button {size.X}x{size.Y} {color.ToHex()} r{radius}", size, art => DrawFace(art, size, color, radius));

    /// <summary>A round face (a circle button) of this diameter.</summary>
    public static Sprite Round(float diameter, Color color) => Face(new Vector2(diameter), color, diameter * 0.5f);

    static void DrawFace(VectorArt art, Vector2 size, Color color, float radius)
    {
        float h = Stroke * 0.5f;
        var outer = new RoundRectShape(Vector2.Zero, size - new Vector2(Stroke), radius - h);
        art.Add(outer).Fill(HudColors.Shade(color, 0.72f)).Outline(HudColors.Outline, Stroke);

        // The body stops Lip units above the bottom, so the darker outer shape shows as the lip.
        var bodySize = new Vector2(size.X - 2f * Stroke, size.Y - 2f * Stroke - Lip);
        var body = new RoundRectShape(new Vector2(0f, Lip * 0.5f), bodySize, MathF.Max(radius - Stroke, 2f));
        art.Add(body).Fill(Paint.Linear(new Vector2(0f, bodySize.Y * 0.5f), new Vector2(0f, -bodySize.Y * 0.5f),
            HudColors.Tint(color, 0.12f), color));
        art.Bands(body, HudColors.Tint(color, 0.35f), MathF.Min(12f, bodySize.Y * 0.14f), HudColors.Shade(color, 0.88f),
            MathF.Min(8f, bodySize.Y * 0.1f));

        // A soft glossy spot near the top-left corner.
        float spot = MathF.Min(bodySize.X, bodySize.Y);
        float r = MathF.Min(radius, spot * 0.5f);
        art.Ellipse(new Vector2(-(bodySize.X * 0.5f - r * 0.7f), bodySize.Y * 0.5f - r * 0.55f + Lip * 0.5f),
            new Vector2(spot * 0.12f, spot * 0.065f), 35f).Fill(Color.White).Alpha(0.55f);
    }
}
