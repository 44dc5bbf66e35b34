/*
 * Draws each icon from vector shapes around the middle of its box, so coordinates run from -50 to
 * 50 with y pointing up. Shapes are painted in the order they are added, later ones over earlier
 * ones, and several icons rely on that to hide joins. Each picture is requested from ArtCache
 * under a text key; the switch icons put their on or off state in the key, so the two drawings
 * don't share an entry. The off drawings all finish with the same slash.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Ui;

/// <summary>
/// The icons of the pause, lose and win screens, each in a 100 × 100 box like the HUD's: white
/// shapes with the dark outline. A switch that is off wears a red slash across its icon.
/// </summary>
public static class ScreenIcons
{
    static readonly Vector2 Box = new(100f);
    const float Line = 7f;
    static Color Ink => HudColors.Outline;

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A little house.</summary>
    public static Sprite Home => ArtCache.Get("icon home", Box, art =>
    {
        art.Polygon(V(-40f, 4f), V(0f, 40f), V(40f, 4f), V(30f, 4f), V(30f, -36f), V(-30f, -36f), V(-30f, 4f)).Fill(Color.White).Outline(Ink, Line);
        art.RoundRect(V(0f, -20f), V(20f, 32f), 5f).Fill(HudColors.Neutral).Outline(Ink, 5f);
        // The chimney comes after the house so that it covers the roof's outline where it stands
        // on the slope.
        art.RoundRect(V(22f, 30f), V(12f, 20f), 3f).Fill(Color.White).Outline(Ink, 5f);
    });

    /// <summary>A shopping bag with a paw on it.</summary>
    public static Sprite Shop => ArtCache.Get("icon shop", Box, art =>
    {
        // Open lines get their outline from two strokes: a dark one of 9 + 2 × 4 = 17, then a
        // white one of 9, which leaves 4 dark units showing on each side. The handle goes first
        // because its ends, at y 14, must disappear behind the bag, whose top edge is at y 16.
        art.Add(IconArt.Arc(V(0f, 14f), 17f, 0f, 180f)).Stroke(Ink, 9f + 2f * 4f);
        art.Add(IconArt.Arc(V(0f, 14f), 17f, 0f, 180f)).Stroke(Color.White, 9f);
        art.Polygon(V(-36f, 16f), V(36f, 16f), V(30f, -38f), V(-30f, -38f)).Fill(Color.White).Outline(Ink, Line);
        art.Ellipse(V(0f, -16f), V(9f, 7f)).Fill(HudColors.Rewarded);
        foreach (var (x, y) in new[] { (-10f, -4f), (-3f, 1f), (4f, 1f), (11f, -4f) }) art.Ellipse(V(x, y), V(3.5f, 4.5f)).Fill(HudColors.Rewarded);
    });

    /// <summary>A play sign: resume, go on.</summary>
    public static Sprite Play => ArtCache.Get("icon play", Box, art =>
        art.Add(new RoundedTriangle(V(-24f, 34f), V(34f, 0f), V(-24f, -34f))).Fill(Color.White).Outline(Ink, Line));

    /// <summary>A fat arrow to the right: the next level.</summary>
    public static Sprite Next => ArtCache.Get("icon next", Box, art =>
        art.Polygon(V(-38f, 14f), V(2f, 14f), V(2f, 36f), V(40f, 0f), V(2f, -36f), V(2f, -14f), V(-38f, -14f)).Fill(Color.White).Outline(Ink, Line));

    /// <summary>A loudspeaker with sound waves, or struck through.</summary>
    public static Sprite Sound(bool on) => ArtCache.Get("icon sound " + on, Box, art =>
    {
        art.Polygon(V(-38f, 14f), V(-20f, 14f), V(4f, 36f), V(4f, -36f), V(-20f, -14f), V(-38f, -14f)).Fill(Color.White).Outline(Ink, Line);
        if (on)
        {
            // Both arcs share the speaker's front edge as their centre. The outer one reaches x 4
            // + 33 = 37, and half its 16-wide dark stroke brings that to 45, still inside the box.
            var waves = new CompoundShape([IconArt.Arc(V(4f, 0f), 18f, -50f, 50f), IconArt.Arc(V(4f, 0f), 33f, -50f, 50f)]);
            art.Add(waves).Stroke(Ink, 8f + 2f * 4f);
            art.Add(waves).Stroke(Color.White, 8f);
        }
        else Slash(art);
    });

    /// <summary>Two joined notes, or struck through.</summary>
    public static Sprite Music(bool on) => ArtCache.Get("icon music " + on, Box, art =>
    {
        // Stems and beam are one closed polygon, so no outline crosses where they meet. The note
        // heads follow, to cover the stems' lower ends.
        art.Polygon(V(-16f, -24f), V(-16f, 28f), V(30f, 38f), V(30f, -14f), V(22f, -14f), V(22f, 26f), V(-8f, 19f), V(-8f, -24f)).Fill(Color.White)
            .Outline(Ink, Line);
        art.Ellipse(V(-24f, -26f), V(15f, 11f), 20f).Fill(Color.White).Outline(Ink, Line);
        art.Ellipse(V(22f, -16f), V(15f, 11f), 20f).Fill(Color.White).Outline(Ink, Line);
        if (!on) Slash(art);
    });

    /// <summary>A phone shaking, or struck through.</summary>
    public static Sprite Vibrate(bool on) => ArtCache.Get("icon vibrate " + on, Box, art =>
    {
        art.RoundRect(Vector2.Zero, V(40f, 70f), 9f).Fill(Color.White).Outline(Ink, Line);
        art.RoundRect(V(0f, 2f), V(24f, 44f), 4f).Fill(HudColors.Neutral);
        if (on)
        {
            // The right zigzag mirrors the left one, so change both together. With half the
            // 14-wide dark stroke, they span from 25 to 47 units off the middle, clear of the
            // phone's side at 20.
            var shakes = new CompoundShape([
                new ArtPath().MoveTo(-32f, 20f).LineTo(-40f, 10f).LineTo(-32f, 0f).LineTo(-40f, -10f).LineTo(-32f, -20f),
                new ArtPath().MoveTo(32f, 20f).LineTo(40f, 10f).LineTo(32f, 0f).LineTo(40f, -10f).LineTo(32f, -20f),
            ]);
            art.Add(shakes).Stroke(Ink, 6f + 2f * 4f);
            art.Add(shakes).Stroke(Color.White, 6f);
        }
        else Slash(art);
    });

    /// <summary>A broken heart: the round was lost.</summary>
    public static Sprite BrokenHeart => ArtCache.Get("icon broken heart", Box, art =>
    {
        // The halves are separate closed shapes whose jagged inner edges zigzag in step, which
        // keeps a crack open between them. Moving a point on one edge means moving its partner on
        // the other.
        var left = new ArtPath().MoveTo(-2f, -40f).CubicTo(V(-30f, -18f), V(-46f, -2f), V(-46f, 16f)).CubicTo(V(-46f, 32f), V(-34f, 42f), V(-22f, 42f))
            .CubicTo(V(-12f, 42f), V(-5f, 36f), V(-2f, 30f)).LineTo(-10f, 14f).LineTo(2f, 0f).LineTo(-8f, -16f).Close();
        var right = new ArtPath().MoveTo(6f, -40f).LineTo(0f, -18f).LineTo(10f, -2f).LineTo(0f, 14f).LineTo(6f, 30f)
            .CubicTo(V(9f, 36f), V(16f, 42f), V(26f, 42f)).CubicTo(V(38f, 42f), V(50f, 32f), V(50f, 16f)).CubicTo(V(50f, -2f), V(34f, -18f), V(6f, -40f)).Close();
        foreach (var half in new[] { left, right })
        {
            // The gradient is set in icon coordinates rather than per half, so the shading runs
            // evenly across the crack.
            art.Add(half).Fill(Paint.Linear(V(0f, 42f), V(0f, -40f), HudColors.Tint(HudColors.Danger, 0.2f), HudColors.Shade(HudColors.Danger, 0.85f)))
                .Outline(Ink, 6f);
        }
        art.Ellipse(V(-26f, 24f), V(8f, 5f), 35f).Fill(Color.White).Alpha(0.7f);
    });

    static void Slash(VectorArt art)
    {
        // Runs from top left to bottom right. It has to be called after the rest of the icon, or
        // the icon would cover it; the wider white stroke leaves a 4-unit rim that parts the red
        // from the drawing.
        var slash = new ArtPath().MoveTo(-38f, 38f).LineTo(38f, -38f);
        art.Add(slash).Stroke(Color.White, 10f + 2f * 4f);
        art.Add(slash).Stroke(HudColors.Danger, 10f);
    }

    // A triangle with softened corners (a play sign that matches the round buttons).
    sealed class RoundedTriangle(Vector2 a, Vector2 b, Vector2 c) : ArtShape
    {
        /// <summary>
        /// Each corner is cut 8 units before and after its point, and a curve that uses the point
        /// as its control joins the cuts. For the play sign's first corner (-24, 34), the path
        /// starts at (-24, 26) and curves to about (-17.1, 30). Sides must be longer than 16 units
        /// or the cuts overlap, and two equal corners would give Normalize a zero vector and so NaN
        /// points.
        /// </summary>
        public override void Flatten(Contours into, float tolerance)
        {
            var path = new ArtPath();
            Vector2[] p = [a, b, c];
            for (int i = 0; i < 3; i++)
            {
                // Adding 2 and wrapping steps back one corner without a negative index: for i = 0
                // it picks corner 2.
                var prev = p[(i + 2) % 3];
                var at = p[i];
                var next = p[(i + 1) % 3];
                var inFrom = at + Vector2.Normalize(prev - at) * 8f;
                var outTo = at + Vector2.Normalize(next - at) * 8f;
                if (i == 0) path.MoveTo(inFrom);
                else path.LineTo(inFrom);
                path.QuadTo(at, outTo);
            }
            path.Close().Flatten(into, tolerance);
        }
    }
}
