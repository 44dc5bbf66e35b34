using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Gallery;

/// <summary>
/// The gallery's interface pictures, drawn in code in reference pixels: nine-sliced buttons with
/// their darker bottom edge (and a pressed look with the face sunk onto it), cream panels, the
/// title ribbon, discs and bars for fills, stars, a cloud, the burst's gold spark and small icons.
/// Each picture is made once per instance and shared by every image that shows it.
/// </summary>
public sealed class GalleryArt
{
    /// <summary>Outline width of interface shapes, reference pixels.</summary>
    public const float OutlineWidth = 6f;

    /// <summary>Height of the darker edge under a button's face.</summary>
    public const float EdgeDepth = 8f;

    // Short template: the middle row only ever stretches (a squeezed slice blurs under mipmaps).
    const float ButtonW = 200f, ButtonH = 100f, ButtonRadius = 34f;

    readonly Dictionary<(GalleryTone, bool, bool), Sprite> buttons = new();
    Sprite? panel, ribbon, cloud, spark, star, starEmpty, barTrack, barFill, discTrack, speaker, note, loop, arrowLeft, arrowRight, lockIcon, play, mound, row, rowAlt;

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A button of a tone; pressed shows its face sunk onto the edge. Nine-sliced to any size of at least 90 × 90.</summary>
    public Sprite Button(GalleryTone tone, bool pressed = false) => ButtonOf(tone, pressed, false);

    /// <summary>A small square button (icons only), drawn at its size rather than sliced, so nothing is squeezed.</summary>
    public Sprite SquareButton(GalleryTone tone, bool pressed = false) => ButtonOf(tone, pressed, true);

    Sprite ButtonOf(GalleryTone tone, bool pressed, bool square)
    {
        if (buttons.TryGetValue((tone, pressed, square), out var sprite)) return sprite;
        float w = square ? 110f : ButtonW, h = square ? 110f : ButtonH, sink = pressed ? EdgeDepth - 2f : 0f;
        var outer = new RoundRectShape(Vector2.Zero, V(w - OutlineWidth, h - OutlineWidth), ButtonRadius);
        var face = new RoundRectShape(V(0f, EdgeDepth * 0.5f - sink), V(w - OutlineWidth, h - OutlineWidth - EdgeDepth), ButtonRadius);
        sprite = Sprite.Create($"button {tone}{(square ? " square" : "")}{(pressed ? " pressed" : "")}", V(w, h), art =>
        {
            art.Add(outer).Fill(GalleryPalette.Edge(tone));
            art.Add(face).Fill(GalleryPalette.Face(tone)).Clip(outer);
            art.Bands(face, GalleryPalette.Highlight(tone), 14f, GalleryPalette.Face(tone), 0f);
            art.Add(face).Outline(GalleryPalette.Scale(GalleryPalette.Edge(tone), 0.9f), 2.5f).Clip(outer);
            // A shine near the top-left: a short pill and a dot.
            float top = h * 0.5f - OutlineWidth - 15f - sink, left = -w * 0.5f + ButtonRadius;
            art.RoundRect(V(left + (square ? 4f : 14f), top), V(square ? 24f : 34f, 13f), 6.5f).Fill(Color.White.WithAlpha(0.6f));
            art.Circle(V(left + (square ? 26f : 44f), top), 6f).Fill(Color.White.WithAlpha(0.6f));
            art.Add(outer).Outline(GalleryPalette.Outline(tone), OutlineWidth);
        }, units: SpriteUnits.Reference);
        if (!square) sprite.Border = new Vector4(ButtonRadius + 8f, ButtonRadius + EdgeDepth + 6f, ButtonRadius + 8f, ButtonRadius + 8f);
        buttons[(tone, pressed, square)] = sprite;
        return sprite;
    }

    /// <summary>A cream card with a brown outline and a shaded bottom band; nine-sliced.</summary>
    public Sprite Panel => panel ??= Sliced(Sprite.Create("panel", V(200f, 200f), art =>
    {
        var shape = new RoundRectShape(Vector2.Zero, V(200f - OutlineWidth, 200f - OutlineWidth), 40f);
        art.Add(shape).Fill(GalleryPalette.Cream);
        art.Bands(shape, Color.White, 8f, GalleryPalette.CreamShade, 12f);
        art.Add(shape).Outline(GalleryPalette.PanelOutline, OutlineWidth);
    }, units: SpriteUnits.Reference), 50f);

    /// <summary>A plain light row of a list; nine-sliced.</summary>
    public Sprite Row => row ??= Sliced(RowArt("row", Color.FromHex("#FFFDF6")), 30f);

    /// <summary>The alternate row colour.</summary>
    public Sprite RowAlt => rowAlt ??= Sliced(RowArt("row alt", Color.FromHex("#FBEFD7")), 30f);

    static Sprite RowArt(string name, Color fill) => Sprite.Create(name, V(120f, 100f), art =>
    {
        var shape = new RoundRectShape(Vector2.Zero, V(116f, 96f), 24f);
        art.Add(shape).Fill(fill).Outline(Color.FromHex("#E2CBA4"), 3f);
    }, units: SpriteUnits.Reference);

    /// <summary>The orange title ribbon with folded tails; the middle stretches sideways.</summary>
    public Sprite Ribbon => ribbon ??= RibbonArt();

    static Sprite RibbonArt()
    {
        const float w = 640f, h = 160f, band = 112f, tail = 96f;
        var dark = GalleryPalette.RibbonShade;
        var line = Color.FromHex("#8A2E12");
        var sprite = Sprite.Create("ribbon", V(w, h), art =>
        {
            float x0 = -w * 0.5f + 6f, x1 = w * 0.5f - 6f;
            // Tails behind the band, lower and notched.
            art.Polygon(V(x0, -h * 0.5f + 8f), V(x0 + tail, -h * 0.5f + 8f), V(x0 + tail, band * 0.5f - 30f),
                V(x0 + 4f, band * 0.5f - 30f), V(x0 + 34f, (band * 0.5f - 30f - h * 0.5f + 8f) * 0.5f)).Fill(dark).Outline(line, OutlineWidth);
            art.Polygon(V(x1, -h * 0.5f + 8f), V(x1 - tail, -h * 0.5f + 8f), V(x1 - tail, band * 0.5f - 30f),
                V(x1 - 4f, band * 0.5f - 30f), V(x1 - 34f, (band * 0.5f - 30f - h * 0.5f + 8f) * 0.5f)).Fill(dark).Outline(line, OutlineWidth);
            // The folds where the band turns under.
            art.Polygon(V(x0 + tail - 30f, -band * 0.5f + 22f), V(x0 + tail, -band * 0.5f + 22f), V(x0 + tail, -h * 0.5f + 8f))
                .Fill(GalleryPalette.Scale(dark, 0.7f)).Outline(line, OutlineWidth);
            art.Polygon(V(x1 - tail + 30f, -band * 0.5f + 22f), V(x1 - tail, -band * 0.5f + 22f), V(x1 - tail, -h * 0.5f + 8f))
                .Fill(GalleryPalette.Scale(dark, 0.7f)).Outline(line, OutlineWidth);
            var front = new RoundRectShape(V(0f, 18f), V(w - 2f * tail + 60f, band), 22f);
            art.Add(front).Fill(GalleryPalette.Ribbon);
            art.Bands(front, Color.FromHex("#FF9A70"), 14f, Color.FromHex("#F0602F"), 14f);
            art.Add(front).Outline(line, OutlineWidth);
        }, units: SpriteUnits.Reference);
        sprite.Border = new Vector4(tail + 40f, 0f, tail + 40f, 0f);
        return sprite;
    }

    /// <summary>A soft white cloud for the sky behind the page.</summary>
    public Sprite Cloud => cloud ??= Sprite.Create("cloud", V(360f, 170f), art =>
    {
        var white = Color.White.WithAlpha(0.92f);
        var puffs = new CompoundShape([
            new EllipseShape(V(-100f, -20f), V(72f, 56f)), new EllipseShape(V(-20f, 20f), V(96f, 78f)),
            new EllipseShape(V(90f, -5f), V(80f, 62f)), new RoundRectShape(V(0f, -45f), V(300f, 70f), 35f),
        ]);
        art.Add(puffs).Fill(white);
        art.Add(puffs).Fill(Color.FromHex("#D8EEFF").WithAlpha(0.9f)).Cut(puffs.Offset(V(0f, 14f)));
    }, units: SpriteUnits.Reference);

    /// <summary>A gold spark for the burst: a round-pointed star with a bright core.</summary>
    public Sprite Spark => spark ??= Sprite.Create("gold spark", V(64f, 64f), art =>
    {
        art.Add(StarShape(Vector2.Zero, 28f, 0.48f)).Fill(Paint.Radial(V(-6f, 8f), 30f, Color.FromHex("#FFF3B0"), GalleryPalette.Gold))
            .Outline(GalleryPalette.GoldOutline, 4f);
        art.Circle(V(-6f, 7f), 5f).Fill(Color.White.WithAlpha(0.85f));
    }, units: SpriteUnits.Reference);

    /// <summary>A gold star with its outline.</summary>
    public Sprite Star => star ??= StarArt("star", GalleryPalette.Gold, Color.FromHex("#FFE27A"), GalleryPalette.GoldOutline);

    /// <summary>A star not earned yet.</summary>
    public Sprite StarEmpty => starEmpty ??= StarArt("star empty", Color.FromHex("#E5D5BA"), Color.FromHex("#EFE3CF"), Color.FromHex("#C3A884"));

    static Sprite StarArt(string name, Color fill, Color light, Color line) => Sprite.Create(name, V(100f, 100f), art =>
    {
        var shape = StarShape(V(0f, -2f), 44f, 0.5f);
        art.Add(shape).Fill(fill);
        art.Bands(shape, light, 10f, GalleryPalette.Scale(fill, 0.9f), 8f);
        art.Add(shape).Outline(line, OutlineWidth);
    }, units: SpriteUnits.Reference);

    static PolygonShape StarShape(Vector2 c, float r, float inner)
    {
        var p = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI * 0.5f + i * MathF.PI / 5f;
            float k = i % 2 == 0 ? r : r * inner;
            p[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * k;
        }
        return new PolygonShape(p);
    }

    /// <summary>The sunken track under a bar fill; nine-sliced sideways.</summary>
    public Sprite BarTrack => barTrack ??= Sliced(Sprite.Create("bar track", V(200f, 70f), art =>
    {
        var shape = new RoundRectShape(Vector2.Zero, V(194f, 64f), 32f);
        art.Add(shape).Fill(GalleryPalette.Track);
        art.Add(shape).Fill(Color.FromHex("#D3BC95")).Cut(shape.Offset(V(0f, -10f)));
        art.Add(shape).Outline(GalleryPalette.PanelOutline, OutlineWidth);
    }, units: SpriteUnits.Reference), 34f);

    /// <summary>The blue ink inside a bar (stretched, so the fill's cut stays straight).</summary>
    public Sprite BarFill => barFill ??= Sprite.Create("bar fill", V(600f, 46f), art =>
    {
        var shape = new RoundRectShape(Vector2.Zero, V(596f, 42f), 21f);
        art.Add(shape).Fill(Paint.Linear(V(0f, 21f), V(0f, -21f), Color.FromHex("#6EC6FF"), Color.FromHex("#1E88E5")));
        art.RoundRect(V(0f, 9f), V(560f, 9f), 4.5f).Fill(Color.White.WithAlpha(0.45f));
    }, units: SpriteUnits.Reference);

    /// <summary>A disc the radial fill sweeps over; tinted by the image colour.</summary>
    public Sprite Disc => discTrack ??= Sprite.Create("disc", V(200f, 200f), art =>
    {
        art.Circle(Vector2.Zero, 97f).Fill(Color.White);
    }, units: SpriteUnits.Reference);

    /// <summary>The grassy mound the rig stands on.</summary>
    public Sprite Mound => mound ??= Sprite.Create("mound", V(560f, 150f), art =>
    {
        var soil = new EllipseShape(V(0f, -10f), V(274f, 70f));
        art.Add(soil).Fill(GalleryPalette.Soil).Outline(Color.FromHex("#6B4428"), OutlineWidth);
        var grass = new EllipseShape(V(0f, 14f), V(268f, 56f));
        art.Add(grass).Fill(GalleryPalette.Grass).Clip(soil);
        art.Add(grass).Fill(Color.FromHex("#8BD86A")).Cut(grass.Offset(V(0f, -12f))).Clip(soil);
        art.Add(new CompoundShape([new EllipseShape(V(-160f, -38f), V(12f, 8f)), new EllipseShape(V(120f, -44f), V(16f, 9f)),
            new EllipseShape(V(30f, -56f), V(10f, 6f))])).Fill(Color.FromHex("#7A5236"));
    }, units: SpriteUnits.Reference);

    /// <summary>A little speaker (one-shot clips).</summary>
    public Sprite Speaker => speaker ??= Icon("speaker", art =>
    {
        art.Polygon(V(-22f, -9f), V(-10f, -9f), V(6f, -22f), V(6f, 22f), V(-10f, 9f), V(-22f, 9f)).Fill(Color.White).Outline(GalleryPalette.Ink, 4f);
        art.Path(p => p.MoveTo(14f, -10f).QuadTo(V(22f, 0f), V(14f, 10f))).Stroke(Color.White, 5f);
    });

    /// <summary>A music note (music tracks).</summary>
    public Sprite Note => note ??= Icon("note", art =>
    {
        art.Polygon(V(-4f, -14f), V(-4f, 22f), V(18f, 16f), V(18f, 8f), V(2f, 12f), V(2f, -14f)).Fill(Color.White).Outline(GalleryPalette.Ink, 3f);
        art.Ellipse(V(-12f, -15f), V(11f, 8f), 20f).Fill(Color.White).Outline(GalleryPalette.Ink, 3f);
    });

    /// <summary>Two arrows chasing each other (loops).</summary>
    public Sprite Loop => loop ??= Icon("loop", art =>
    {
        art.Path(p => p.MoveTo(-16f, 4f).CubicTo(V(-16f, 24f), V(16f, 24f), V(16f, 6f))).Stroke(Color.White, 6f);
        art.Polygon(V(8f, 8f), V(24f, 8f), V(16f, -4f)).Fill(Color.White);
        art.Path(p => p.MoveTo(16f, -4f).CubicTo(V(16f, -24f), V(-16f, -24f), V(-16f, -6f))).Stroke(Color.White, 6f);
        art.Polygon(V(-8f, -8f), V(-24f, -8f), V(-16f, 4f)).Fill(Color.White);
    });

    /// <summary>An arrow pointing left.</summary>
    public Sprite ArrowLeft => arrowLeft ??= Icon("arrow left", art =>
        art.Polygon(V(-20f, 0f), V(10f, 22f), V(10f, 8f), V(20f, 8f), V(20f, -8f), V(10f, -8f), V(10f, -22f)).Fill(Color.White).Outline(GalleryPalette.Ink, 4f));

    /// <summary>An arrow pointing right.</summary>
    public Sprite ArrowRight => arrowRight ??= Icon("arrow right", art =>
        art.Polygon(V(20f, 0f), V(-10f, -22f), V(-10f, -8f), V(-20f, -8f), V(-20f, 8f), V(-10f, 8f), V(-10f, 22f)).Fill(Color.White).Outline(GalleryPalette.Ink, 4f));

    /// <summary>A padlock (rows not reached yet).</summary>
    public Sprite Lock => lockIcon ??= Icon("lock", art =>
    {
        art.Path(p => p.MoveTo(-11f, 0f).LineTo(-11f, 9f).CubicTo(V(-11f, 24f), V(11f, 24f), V(11f, 9f)).LineTo(11f, 0f)).Stroke(GalleryPalette.SoftBrown, 6f);
        art.RoundRect(V(0f, -8f), V(34f, 28f), 6f).Fill(Color.FromHex("#C9A27E")).Outline(GalleryPalette.PanelOutline, 4f);
        art.Circle(V(0f, -7f), 4f).Fill(GalleryPalette.PanelOutline);
    });

    /// <summary>A play triangle (the rewarded button's video).</summary>
    public Sprite Play => play ??= Icon("play", art =>
    {
        art.RoundRect(Vector2.Zero, V(46f, 36f), 8f).Fill(Color.White).Outline(GalleryPalette.Ink, 4f);
        art.Polygon(V(-6f, -9f), V(10f, 0f), V(-6f, 9f)).Fill(GalleryPalette.Face(GalleryTone.Rewarded));
    });

    static Sprite Icon(string name, Action<VectorArt> draw) => Sprite.Create(name, V(56f, 56f), draw, units: SpriteUnits.Reference);

    static Sprite Sliced(Sprite sprite, float border)
    {
        sprite.Border = new Vector4(border);
        return sprite;
    }
}
