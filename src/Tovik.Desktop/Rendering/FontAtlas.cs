using Raylib_cs;

namespace Tovik.Desktop.Rendering;

/// <summary>
/// Loads a TrueType font as Raylib does, but with its glyph atlas ready for the window's
/// premultiplied drawing: grey takes the coverage (the atlas is white with coverage in alpha),
/// and every mipmap level is built on the CPU and uploaded at once, sparing the driver's slow
/// mipmap pass and a read back of the texture.
/// </summary>
internal static class FontAtlas
{
    // Raylib's own padding around each glyph in the atlas.
    const int GlyphPadding = 4;

    /// <summary>The font from a TTF file's bytes at size pixels per line; an invalid font (no glyphs) when it cannot be read.</summary>
    public static unsafe Font Load(byte[] ttf, int size, int[] codepoints)
    {
        var font = new Font { BaseSize = size, GlyphCount = codepoints.Length };
        fixed (byte* data = ttf)
        fixed (int* wanted = codepoints)
            font.Glyphs = Raylib.LoadFontData(data, ttf.Length, size, wanted, codepoints.Length, FontType.Default);
        if (font.Glyphs == null) return default;
        font.GlyphPadding = GlyphPadding;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, size, GlyphPadding, 0);
        font.Recs = recs;
        if (atlas.Data == null || atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFont(font);
            return default;
        }
        var pixels = new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
        for (int i = 0; i < pixels.Length; i += 2) pixels[i] = pixels[i + 1];
        var (levels, count) = MipChain.Build(pixels, atlas.Width, atlas.Height, channels: 2);
        fixed (byte* chain = levels)
        {
            font.Texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = chain,
                Width = atlas.Width,
                Height = atlas.Height,
                Mipmaps = count,
                Format = PixelFormat.UncompressedGrayAlpha,
            });
        }
        Raylib.UnloadImage(atlas);
        Gfx.TextureMade(font.Texture.Id);
        return font;
    }
}
