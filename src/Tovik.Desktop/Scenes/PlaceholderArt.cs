/*
 * Builds each sprite by handing Sprite.Create a name, a size and a callback that draws the parts.
 * Parts are added from back to front, so the order of statements decides what covers what. Shading
 * and highlights fill the same shape again in another colour and cut it with a shifted copy of
 * itself, leaving a crescent along one edge. DogEyelids repeats the canvas size and eye centres of
 * Dog, so those numbers must change together.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Desktop.Scenes;

/// <summary>The vector art of the placeholder scene: cloud, bee, hive, dog, star. World units.</summary>
public static class PlaceholderArt
{
    static readonly Color Outline = Color.FromHex("#3E2723");
    static readonly Color Tan = Color.FromHex("#E8A25C"), TanDark = Color.FromHex("#C97F3C"), Cream = Color.FromHex("#FFF3E0");
    static readonly Color DogLine = Color.FromHex("#5D3A1A");

    static Vector2 V(float x, float y) => new(x, y);

    public static Sprite Cloud() => Sprite.Create("cloud", V(3.4f, 1.5f), a =>
    {
        var puff = new CompoundShape([
            new EllipseShape(V(-0.95f, -0.15f), V(0.55f, 0.55f)),
            new EllipseShape(V(-0.2f, 0.15f), V(0.72f, 0.72f)),
            new EllipseShape(V(0.75f, -0.05f), V(0.6f, 0.6f)),
            new RoundRectShape(V(-0.1f, -0.4f), V(2.9f, 0.6f), 0.3f),
        ]);
        a.Add(puff).Fill(Color.White.WithAlpha(0.96f));
        // With y pointing up, cutting by a copy moved 0.16 up leaves blue only along the cloud's
        // underside.
        a.Add(puff).Fill(Color.FromHex("#D4ECFA")).Cut(puff.Offset(V(0f, 0.16f)));
    });

    public static Sprite BeeBody() => Sprite.Create("bee", V(1.1f, 0.8f), a =>
    {
        // The sting goes first so that the body, which reaches x = -0.38, covers its base at x =
        // -0.34.
        a.Polygon(V(-0.34f, 0.06f), V(-0.52f, -0.02f), V(-0.34f, -0.1f)).Fill(Outline).Outline(Outline, 0.03f);
        var body = new EllipseShape(V(0f, 0f), V(0.38f, 0.29f));
        a.Add(body).Fill(Color.FromHex("#FFD54F"));
        // The stripes are 0.8 tall against a body 0.58 tall, so they need the clip to end on its
        // curve; the body outline added afterwards covers their cut ends.
        a.Add(new CompoundShape([
            new RoundRectShape(V(-0.17f, 0f), V(0.1f, 0.8f), 0f),
            new RoundRectShape(V(0.02f, 0f), V(0.1f, 0.8f), 0f),
        ])).Fill(Outline).Clip(body);
        a.Add(body).Fill(Color.FromHex("#FFE98A")).Cut(body.Offset(V(0f, -0.08f)));
        a.Add(body).Outline(Outline, 0.05f);
        a.Circle(V(0.2f, 0.07f), 0.1f).Fill(Color.White).Outline(Outline, 0.03f);
        a.Circle(V(0.23f, 0.06f), 0.055f).Fill(Outline);
        a.Circle(V(0.25f, 0.09f), 0.018f).Fill(Color.White);
        a.Path(p => p.MoveTo(0.16f, -0.1f).QuadTo(V(0.23f, -0.16f), V(0.3f, -0.09f))).Stroke(Outline, 0.035f);
    });

    /// <summary>A wing with its pivot at the root, so scaling it flaps.</summary>
    public static Sprite BeeWing() => Sprite.Create("bee wing", V(0.6f, 0.62f), a =>
    {
        // Both ellipses rise from about y = 0, next to the pivot near the bottom edge, so scaling
        // in y moves the tips and leaves the root in place.
        a.Ellipse(V(-0.08f, 0.27f), V(0.17f, 0.26f), 20f).Fill(Color.White.WithAlpha(0.8f)).Outline(Outline.WithAlpha(0.7f), 0.035f);
        a.Ellipse(V(0.1f, 0.24f), V(0.14f, 0.22f), -15f).Fill(Color.White.WithAlpha(0.8f)).Outline(Outline.WithAlpha(0.7f), 0.035f);
    }, pivot: V(0.5f, 0.05f));

    public static Sprite Hive() => Sprite.Create("hive", V(1.9f, 2.3f), a =>
    {
        var ring = Color.FromHex("#E0A040");
        var line = Color.FromHex("#A86B1F");
        a.RoundRect(V(0f, 1.0f), V(0.18f, 0.3f), 0.05f).Fill(Color.FromHex("#8D5A3B")).Outline(Outline, 0.05f);
        float[] widths = [0.5f, 0.78f, 0.86f, 0.72f, 0.5f];
        // Ring centres step down by 0.37 from 0.7 to -0.78, while each ring is 0.52 tall, so
        // neighbours overlap by 0.15 and each lower ring covers the bottom of the one above.
        for (int i = 0; i < widths.Length; i++)
        {
            var c = V(0f, 0.7f - i * 0.37f);
            var shape = new EllipseShape(c, V(widths[i], 0.26f));
            a.Add(shape).Fill(ring).Outline(line, 0.06f);
            a.Add(shape).Fill(Color.FromHex("#F2C16A")).Cut(shape.Offset(V(0f, -0.08f)));
        }
        // The entrance comes after the loop because it lies across the third and fourth rings,
        // which would otherwise paint over it.
        a.Ellipse(V(0f, -0.36f), V(0.2f, 0.15f)).Fill(Color.FromHex("#4A2A0E")).Outline(line, 0.05f);
    });

    public static Sprite Star() => Sprite.Create("star", V(1.2f, 1.2f), a =>
    {
        var points = new Vector2[10];
        // Ten corners 36 degrees apart alternate between the outer and inner radius, starting
        // straight up: i = 0 gives (0, 0.5), and i = 1 lies at 126 degrees with radius 0.23.
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? 0.5f : 0.23f;
            float ang = MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = V(MathF.Cos(ang) * r, MathF.Sin(ang) * r);
        }
        var star = new PolygonShape(points);
        a.Add(star).Fill(Color.FromHex("#FFC928"));
        // The copy moved down leaves a light band on the upper edges, and the copy moved up on the
        // next statement leaves a dark one on the lower edges; the outline comes last to cover
        // where they meet the rim.
        a.Add(star).Fill(Color.FromHex("#FFE38A")).Cut(star.Offset(V(0f, -0.09f)));
        a.Add(star).Fill(Color.FromHex("#F0A800")).Cut(star.Offset(V(0f, 0.08f)));
        a.Add(star).Outline(Color.FromHex("#E08A00"), 0.07f);
    });

    /// <summary>A four-pointed twinkle for gold particles.</summary>
    public static Sprite Sparkle() => Sprite.Create("sparkle", V(1f, 1f), a =>
    {
        var points = new Vector2[8];
        // Corners are 45 degrees apart, so the long points (even i) fall on the axes and the short
        // ones on the diagonals.
        for (int i = 0; i < 8; i++)
        {
            float r = i % 2 == 0 ? 0.48f : 0.13f;
            float ang = i * MathF.PI / 4f;
            points[i] = V(MathF.Cos(ang) * r, MathF.Sin(ang) * r);
        }
        a.Polygon(points).Fill(Color.FromHex("#FFF4C2")).Outline(Color.FromHex("#FFB300"), 0.07f);
    });

    public static Sprite Dog() => Sprite.Create("dog", V(2.2f, 2.1f), a =>
    {
        // The tail is one curve stroked twice: 0.24 wide in the line colour, then 0.13 wide in
        // tan, which leaves a rim of 0.055 on each side. Both paths must stay identical. The body
        // then hides the root.
        a.Path(p => p.MoveTo(-0.6f, -0.35f).QuadTo(V(-1.05f, -0.3f), V(-0.95f, 0.15f))).Stroke(DogLine, 0.24f);
        a.Path(p => p.MoveTo(-0.6f, -0.35f).QuadTo(V(-1.05f, -0.3f), V(-0.95f, 0.15f))).Stroke(Tan, 0.13f);
        var body = new EllipseShape(V(-0.15f, -0.3f), V(0.62f, 0.5f));
        a.Add(body).Fill(Tan);
        // The belly patch reaches lower than the body, so it is clipped to it.
        a.Ellipse(V(0.08f, -0.42f), V(0.32f, 0.3f)).Fill(Cream).Clip(body);
        a.Add(body).Fill(TanDark).Cut(body.Offset(V(0f, 0.1f)));
        a.Add(body).Outline(DogLine, 0.06f);
        a.RoundRect(V(0.18f, -0.76f), V(0.34f, 0.22f), 0.11f).Fill(Cream).Outline(DogLine, 0.05f);
        a.RoundRect(V(-0.36f, -0.76f), V(0.34f, 0.22f), 0.11f).Fill(Cream).Outline(DogLine, 0.05f);
        // This ear is added before the head and is partly hidden by it; the other one is added
        // after the head and lies in front.
        a.Ellipse(V(-0.02f, 0.66f), V(0.17f, 0.33f), 30f).Fill(TanDark).Outline(DogLine, 0.05f);
        var head = new EllipseShape(V(0.3f, 0.42f), V(0.5f, 0.47f));
        a.Add(head).Fill(Tan);
        a.Add(head).Fill(Color.FromHex("#F3BC80")).Cut(head.Offset(V(0f, -0.08f)));
        a.Add(head).Outline(DogLine, 0.06f);
        a.Ellipse(V(0.7f, 0.76f), V(0.15f, 0.3f), -25f).Fill(TanDark).Outline(DogLine, 0.05f);
        a.Ellipse(V(0.56f, 0.25f), V(0.27f, 0.2f)).Fill(Cream).Outline(DogLine, 0.05f);
        a.Ellipse(V(0.78f, 0.34f), V(0.09f, 0.07f)).Fill(Color.FromHex("#1B1B1B"));
        a.Circle(V(0.76f, 0.36f), 0.025f).Fill(Color.White.WithAlpha(0.8f));
        a.Path(p => p.MoveTo(0.5f, 0.17f).QuadTo(V(0.6f, 0.08f), V(0.72f, 0.19f))).Stroke(DogLine, 0.04f);
        a.Ellipse(V(0.22f, 0.2f), V(0.1f, 0.06f)).Fill(Color.FromHex("#FF8A80").WithAlpha(0.45f));
        // Each eye is layered as white, pupil, glint; the pupil and glint are offset to the right,
        // so the dog looks the way its snout points.
        foreach (var eye in new[] { V(0.2f, 0.56f), V(0.5f, 0.58f) })
        {
            a.Ellipse(eye, V(0.12f, 0.145f)).Fill(Color.White).Outline(DogLine, 0.04f);
            a.Circle(eye + V(0.03f, -0.01f), 0.075f).Fill(Color.FromHex("#1B1B1B"));
            a.Circle(eye + V(0.06f, 0.035f), 0.03f).Fill(Color.White);
        }
    });

    /// <summary>Closed eyelids drawn over the dog's eyes while it blinks.</summary>
    public static Sprite DogEyelids() => Sprite.Create("dog eyelids", V(2.2f, 2.1f), a =>
    {
        // Same centres as the eyes in Dog, with radii 0.015 larger than the whites so that the
        // lids cover them.
        foreach (var eye in new[] { V(0.2f, 0.56f), V(0.5f, 0.58f) })
        {
            a.Ellipse(eye, V(0.135f, 0.16f)).Fill(Tan);
            // The control point lies 0.07 below the ends, so the closed lid is a line that sags in
            // the middle.
            a.Path(p => p.MoveTo(eye + V(-0.1f, 0f)).QuadTo(eye + V(0f, -0.07f), eye + V(0.1f, 0f))).Stroke(DogLine, 0.04f);
        }
    });
}
