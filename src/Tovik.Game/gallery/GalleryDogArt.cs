/*
 * Draws a small dog as separate vector-art sprites that can be assembled and turned about their
 * joints. Each instance makes its own coat-coloured parts in the constructor, while the face
 * details and the shadow are static and shared. The drawings go through Part, which turns the
 * given bounds into a sprite size and a pivot at (0, 0), so coordinates inside a drawing are
 * distances from that part's joint. Later shapes cover earlier ones, which is why body, head, ears
 * and tail end with their outline.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game;

/// <summary>
/// The pictures of the gallery's small dog rig in world units (y up, each part's pivot at its
/// joint): one set of coat parts per coat colour, plus eyes (open, shut, happy), a tongue and
/// the ground shadow, which every coat shares.
/// </summary>
public sealed class GalleryDogArt
{
    const float Line = 0.06f;
    /// <summary>
    /// Static fields are initialised in textual order, so these colours must stay above the static
    /// sprites, whose drawings read them and may run as soon as the sprite is created.
    /// </summary>
    static readonly Color Outline = Color.FromHex("#3E2723");
    static readonly Color Cream = Color.FromHex("#FFF3E0");

    /// <summary>Draws the coat parts in one colour scheme: coat, ears and the darker shade band.</summary>
    public GalleryDogArt(string coatName, Color coat, Color ears)
    {
        var shade = GalleryPalette.Scale(coat, 0.86f);
        var light = Color.Lerp(coat, Color.White, 0.3f);

        Body = Part($"dog body {coatName}", V(-0.6f, -0.05f), V(0.6f, 1.0f), art =>
        {
            var body = new EllipseShape(V(0f, 0.46f), V(0.54f, 0.47f));
            art.Add(body).Fill(coat);
            art.Bands(body, light, 0.07f, shade, 0.09f);
            art.Ellipse(V(0f, 0.36f), V(0.3f, 0.3f)).Fill(Cream).Clip(body);
            // Adding the body a second time puts its outline over the bands and the belly patch
            // instead of under them.
            art.Add(body).Outline(Outline, Line);
        });

        Head = Part($"dog head {coatName}", V(-0.62f, -0.1f), V(0.62f, 0.96f), art =>
        {
            var head = new EllipseShape(V(0f, 0.43f), V(0.56f, 0.47f));
            art.Add(head).Fill(coat);
            art.Bands(head, light, 0.08f, shade, 0.08f);
            // The muzzle needs no clip because it lies inside the head: its lowest point is 0.2 -
            // 0.21 = -0.01, the head's is 0.43 - 0.47 = -0.04.
            art.Ellipse(V(0f, 0.2f), V(0.31f, 0.21f)).Fill(Cream).Outline(GalleryPalette.Scale(Cream, 0.85f), 0.025f);
            art.Circle(V(-0.36f, 0.22f), 0.09f).Fill(Color.FromHex("#FF8A80").WithAlpha(0.45f));
            art.Circle(V(0.36f, 0.22f), 0.09f).Fill(Color.FromHex("#FF8A80").WithAlpha(0.45f));
            art.Path(p => p.MoveTo(0f, 0.27f).LineTo(0f, 0.16f).QuadTo(V(-0.08f, 0.07f), V(-0.16f, 0.13f))).Stroke(Outline, 0.04f);
            art.Path(p => p.MoveTo(0f, 0.16f).QuadTo(V(0.08f, 0.07f), V(0.16f, 0.13f))).Stroke(Outline, 0.04f);
            // Drawn after the mouth so that the nose, reaching down to 0.3 - 0.075 = 0.225, hides
            // the top of the mouth line that starts at 0.27.
            art.Ellipse(V(0f, 0.3f), V(0.11f, 0.075f)).Fill(Color.FromHex("#1B1B1B"));
            art.Ellipse(V(-0.03f, 0.325f), V(0.035f, 0.02f)).Fill(Color.White.WithAlpha(0.8f));
            art.Add(head).Outline(Outline, Line);
        });

        EarLeft = Ear($"dog ear left {coatName}", ears, 1f);
        EarRight = Ear($"dog ear right {coatName}", ears, -1f);

        Tail = Part($"dog tail {coatName}", V(-0.12f, -0.1f), V(0.42f, 0.62f), art =>
        {
            var tail = new EllipseShape(V(0.13f, 0.24f), V(0.09f, 0.27f), -28f);
            art.Add(tail).Fill(coat).Outline(Outline, Line);
            art.Ellipse(V(0.23f, 0.43f), V(0.075f, 0.09f), -28f).Fill(Cream).Clip(tail);
            // The cream tip is clipped to the tail's shape, not to the inside of its outline, so
            // the outline is drawn again to cover the tip's edge.
            art.Add(tail).Outline(Outline, Line);
        });

        Paw = Part($"dog paw {coatName}", V(-0.2f, -0.13f), V(0.2f, 0.13f), art =>
        {
            var paw = new EllipseShape(Vector2.Zero, V(0.17f, 0.1f));
            art.Add(paw).Fill(light).Outline(Outline, Line);
            art.Path(p => p.MoveTo(-0.05f, -0.08f).LineTo(-0.05f, -0.02f)).Stroke(Outline, 0.03f);
            art.Path(p => p.MoveTo(0.05f, -0.08f).LineTo(0.05f, -0.02f)).Stroke(Outline, 0.03f);
        });
    }

    public Sprite Body { get; }
    public Sprite Head { get; }
    public Sprite EarLeft { get; }
    public Sprite EarRight { get; }
    public Sprite Tail { get; }
    public Sprite Paw { get; }

    /// <summary>Big round eyes with glints.</summary>
    public static readonly Sprite EyesOpen = Part("dog eyes open", V(-0.38f, -0.18f), V(0.38f, 0.18f), art =>
    {
        // The three eye sprites share the same bounds, so swapping one for another keeps size and
        // pivot and the eyes stay in place. The pupil and glint offsets are not mirrored, so both
        // eyes look the same way.
        foreach (float x in new[] { -0.2f, 0.2f })
        {
            art.Ellipse(V(x, 0f), V(0.13f, 0.155f)).Fill(Color.White).Outline(Outline, 0.035f);
            art.Ellipse(V(x + 0.015f, -0.015f), V(0.085f, 0.105f)).Fill(Color.FromHex("#2B1B14"));
            art.Circle(V(x + 0.045f, 0.03f), 0.035f).Fill(Color.White);
            art.Circle(V(x - 0.02f, -0.05f), 0.015f).Fill(Color.White.WithAlpha(0.8f));
        }
    });

    /// <summary>Eyes shut for a blink.</summary>
    public static readonly Sprite EyesShut = Part("dog eyes shut", V(-0.38f, -0.18f), V(0.38f, 0.18f), art =>
    {
        // A quadratic curve passes halfway between its ends and its control point: the lid sags to
        // -0.045 here, while the happy eyes rise to 0.04.
        foreach (float x in new[] { -0.2f, 0.2f })
            art.Path(p => p.MoveTo(x - 0.12f, 0.0f).QuadTo(V(x, -0.09f), V(x + 0.12f, 0.0f))).Stroke(Outline, 0.045f);
    });

    /// <summary>Happy eyes, curved up.</summary>
    public static readonly Sprite EyesHappy = Part("dog eyes happy", V(-0.38f, -0.18f), V(0.38f, 0.18f), art =>
    {
        foreach (float x in new[] { -0.2f, 0.2f })
            art.Path(p => p.MoveTo(x - 0.12f, -0.04f).QuadTo(V(x, 0.12f), V(x + 0.12f, -0.04f))).Stroke(Outline, 0.05f);
    });

    /// <summary>A pink tongue hanging out of a smile.</summary>
    public static readonly Sprite Tongue = Part("dog tongue", V(-0.1f, -0.2f), V(0.1f, 0.02f), art =>
    {
        // The corner radius is half the width of 0.15, which makes the ends fully round.
        var tongue = new RoundRectShape(V(0f, -0.08f), V(0.15f, 0.2f), 0.075f);
        art.Add(tongue).Fill(Color.FromHex("#FF7F8E")).Outline(Outline, 0.035f);
        art.Path(p => p.MoveTo(0f, -0.02f).LineTo(0f, -0.11f)).Stroke(Color.FromHex("#D9536A"), 0.025f);
    });

    /// <summary>The soft shadow under the feet.</summary>
    public static readonly Sprite Shadow = Part("dog shadow", V(-0.75f, -0.15f), V(0.75f, 0.15f), art =>
        art.Ellipse(Vector2.Zero, V(0.7f, 0.12f)).Fill(Color.Black.WithAlpha(0.2f)));

    /// <summary>
    /// The side, 1 or -1, mirrors both the offset and the tilt, so the two ears are reflections of
    /// each other. The joint is near the top and the ear hangs below it.
    /// </summary>
    static Sprite Ear(string name, Color color, float side) => Part(name, V(-0.26f, -0.62f), V(0.26f, 0.1f), art =>
    {
        var ear = new EllipseShape(V(side * 0.02f, -0.24f), V(0.16f, 0.31f), side * -14f);
        art.Add(ear).Fill(color);
        // Cutting away the same ellipse moved up by 0.08 leaves only a darker crescent along the
        // lower edge.
        art.Add(ear).Fill(GalleryPalette.Scale(color, 0.85f)).Cut(ear.Offset(V(0f, 0.08f)));
        art.Add(ear).Outline(Outline, Line);
    });

    static Vector2 V(float x, float y) => new(x, y);

    // A sprite whose art is drawn about its joint at (0, 0), covering min..max.
    static Sprite Part(string name, Vector2 min, Vector2 max, Action<VectorArt> draw)
    {
        // The pivot is the joint's position as a fraction of the size. For the tail, min (-0.12,
        // -0.1) and size (0.54, 0.72) give about (0.22, 0.14). Art outside min..max falls outside
        // the sprite, so widen the bounds when a shape or its outline grows.
        var size = max - min;
        // Shown a couple of times larger than in the world, so rasterised finer.
        var sprite = Sprite.Create(name, size, draw, pivot: -min / size);
        sprite.RasterScale = 2f;
        return sprite;
    }
}
