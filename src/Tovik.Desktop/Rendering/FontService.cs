using System.Numerics;
using Raylib_cs;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using EngineColor = Tovik.Engine.Color;

namespace Tovik.Desktop.Rendering;

/// <summary>
/// The game's font on the desktop: DejaVu Sans Bold (shipped inside the game) or a bold TTF from
/// the system, with every glyph the game's texts use, or Raylib's built-in font when none loads.
/// Measures (it is the engine's text measurer once installed) and draws text with alignment,
/// outline and rotation, glyph by glyph, without allocating. Sizes are font sizes in window pixels (the height of one line).
/// </summary>
public sealed class FontService : ITextMeasurer, IDisposable
{
    /// <summary>Pixel height the glyph atlas is rendered at; smaller text is drawn from mipmaps.</summary>
    public const int AtlasSize = 128;

    const int TableSize = 0x2800;

    readonly Font font;
    readonly bool owned;
    readonly float[] advance = new float[TableSize]; // in atlas pixels; 0 = not in the font
    readonly float fallbackAdvance;

    FontService(Font font, bool owned)
    {
        this.font = font;
        this.owned = owned;
        IsTrueType = owned;
        unsafe
        {
            for (int i = 0; i < font.GlyphCount; i++)
            {
                var g = font.Glyphs[i];
                if (g.Value < 0 || g.Value >= TableSize) continue;
                advance[g.Value] = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
            }
        }
        fallbackAdvance = advance['?'] > 0 ? advance['?'] : font.BaseSize * 0.5f;
    }

    /// <summary>True when a TrueType font loaded; false means the built-in pixel font.</summary>
    public bool IsTrueType { get; }

    /// <summary>The file the font came from (the resource name for the embedded one); null for the built-in font.</summary>
    public string? Path { get; private set; }

    /// <summary>Every character the game's texts need: printable ASCII, Latin-1 and a few symbols.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x21BB, 0x2605, 0x2606, 0x2665, 0x2713, 0x2714, 0x2716]);
        return list.ToArray();
    }

    /// <summary>The font that ships inside the game, so text looks the same on every system.</summary>
    public const string EmbeddedFontName = "fonts/DejaVuSans-Bold.ttf";

    /// <summary>
    /// Loads the game's font: a file named by TOVIK_FONT, else the embedded DejaVu Sans Bold, else
    /// a bold font found on the system, else the built-in one, each step with a log line. Needs an open window.
    /// </summary>
    public static FontService Load()
    {
        var forced = Environment.GetEnvironmentVariable(FontLocator.OverrideVariable);
        if (string.IsNullOrWhiteSpace(forced) && LoadEmbedded() is { } embedded) return embedded;

        var path = FontLocator.Find();
        if (path == null)
        {
            Log.Warning("Font: no bold TrueType font found on this system; using the built-in font");
            return BuiltIn();
        }
        if (!File.Exists(path))
        {
            Log.Warning($"Font: '{path}' does not exist; using the built-in font");
            return BuiltIn();
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Font: '{path}' cannot be read ({e.Message}); using the built-in font");
            return BuiltIn();
        }
        return Prepare(FontAtlas.Load(bytes, AtlasSize, Codepoints()), path);
    }

    static FontService? LoadEmbedded()
    {
        using var stream = typeof(FontService).Assembly.GetManifestResourceStream(EmbeddedFontName);
        if (stream == null)
        {
            Log.Warning($"Font: {EmbeddedFontName} is not in the game; looking on the system");
            return null;
        }
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        var font = FontAtlas.Load(bytes, AtlasSize, Codepoints());
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            Log.Warning($"Font: the embedded {EmbeddedFontName} could not be loaded; looking on the system");
            return null;
        }
        return Prepare(font, EmbeddedFontName);
    }

    // Filtering for a loaded font, or the built-in font when it did not load.
    static FontService Prepare(Font font, string source)
    {
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            Log.Warning($"Font: '{source}' could not be loaded; using the built-in font");
            return BuiltIn();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Log.Info($"Font: {source} ({font.GlyphCount} glyphs)");
        return new FontService(font, true) { Path = source };
    }

    /// <summary>The built-in pixel font (for tests of the fallback and when loading fails).</summary>
    public static FontService BuiltIn() => new(Raylib.GetFontDefault(), false);

    float Spacing(float size) => IsTrueType ? 0f : size / 10f; // Raylib's own rule for its font

    float Advance(char c, float size)
    {
        float a = c < TableSize ? advance[c] : 0f;
        return (a > 0f ? a : fallbackAdvance) * size / font.BaseSize + Spacing(size);
    }

    /// <summary>Width of one line of text (no newlines) at a size.</summary>
    public float LineWidth(ReadOnlySpan<char> line, float size)
    {
        float w = 0f;
        foreach (char c in line) w += Advance(c, size);
        return line.IsEmpty ? 0f : w - Spacing(size);
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty) return Vector2.Zero;
        float widest = 0f;
        int lines = 0;
        foreach (var line in text.EnumerateLines())
        {
            widest = MathF.Max(widest, LineWidth(line, size));
            lines++;
        }
        return new Vector2(widest, TextMetrics.Height(lines, size));
    }

    /// <summary>
    /// Draws text in window pixels with straight-alpha colours (inside the frame's premultiplied blend). anchor is the
    /// top of the block (its middle when middle is true), at the left, centre or right per align;
    /// the block turns clockwise by rotation degrees around the anchor. The outline is drawn first.
    /// </summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 anchor, float size, EngineColor color,
        TextAlignment align = TextAlignment.Left, float outlineWidth = 0f, EngineColor outlineColor = default,
        float rotation = 0f, bool middle = false)
    {
        if (text.IsEmpty || size <= 0f || color.A <= 0f) return;
        var place = Matrix3x2.CreateRotation(rotation * Tovik.Engine.Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(anchor);
        float top = middle ? -Measure(text, size).Y * 0.5f : 0f;
        if (outlineWidth > 0f && outlineColor.A > 0f)
        {
            int directions = outlineWidth > 3f ? 16 : 8;
            var c = Gfx.Premultiplied(outlineColor with { A = outlineColor.A * color.A });
            for (int i = 0; i < directions; i++)
            {
                float a = MathF.PI * 2f * i / directions;
                Lines(text, new Vector2(MathF.Cos(a), MathF.Sin(a)) * outlineWidth + new Vector2(0f, top), size, align, c, place);
            }
        }
        Lines(text, new Vector2(0f, top), size, align, Gfx.Premultiplied(color), place);
    }

    void Lines(ReadOnlySpan<char> text, Vector2 origin, float size, TextAlignment align, Raylib_cs.Color color, in Matrix3x2 place)
    {
        float y = origin.Y;
        foreach (var line in text.EnumerateLines())
        {
            float w = LineWidth(line, size);
            float x = origin.X - align switch { TextAlignment.Center => w * 0.5f, TextAlignment.Right => w, _ => 0f };
            foreach (char c in line)
            {
                if (c != ' ') Glyph(c, new Vector2(x, y), size, color, place);
                x += Advance(c, size);
            }
            y += size * TextMetrics.LineSpacing;
        }
    }

    // One glyph's quad from the atlas, placed as Raylib places it (its padding around it), so it batches with the rest of the frame.
    unsafe void Glyph(int codepoint, Vector2 at, float size, Raylib_cs.Color color, in Matrix3x2 place)
    {
        int index = Raylib.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        var rec = font.Recs[index];
        float scale = size / font.BaseSize, pad = font.GlyphPadding;
        float x = at.X + (glyph.OffsetX - pad) * scale, y = at.Y + (glyph.OffsetY - pad) * scale;
        float w = (rec.Width + 2f * pad) * scale, h = (rec.Height + 2f * pad) * scale;
        float tw = font.Texture.Width, th = font.Texture.Height;
        float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th;
        float u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
        Gfx.Quad(font.Texture, Vector2.Transform(new Vector2(x, y), place), Vector2.Transform(new Vector2(x, y + h), place),
            Vector2.Transform(new Vector2(x + w, y + h), place), Vector2.Transform(new Vector2(x + w, y), place), u0, v0, u1, v1, color);
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(font);
    }
}
