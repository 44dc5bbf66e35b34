namespace Tovik.Desktop.Rendering;

/// <summary>
/// Builds every mipmap level of a premultiplied picture (RGBA, or grey and alpha) on the CPU,
/// each half the size of the one before (rounded down, at least 1), averaging 2 × 2 blocks.
/// Averaging premultiplied pixels keeps edges free of dark fringes; doing it here spares the GPU
/// driver's slow first mipmap pass.
/// </summary>
public static class MipChain
{
    /// <summary>All levels back to back, level 0 first, and how many there are; channels is bytes per pixel.</summary>
    public static (byte[] Data, int Levels) Build(ReadOnlySpan<byte> level0, int width, int height, int channels = 4)
    {
        int levels = 1, total = width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * channels;
        }
        var data = new byte[total];
        level0[..(width * height * channels)].CopyTo(data);

        int src = 0, dst = width * height * channels, sw = width, sh = height;
        for (int level = 1; level < levels; level++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            for (int y = 0; y < dh; y++)
            {
                int y0 = Math.Min(2 * y, sh - 1), y1 = Math.Min(2 * y + 1, sh - 1);
                for (int x = 0; x < dw; x++)
                {
                    int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1);
                    int a = src + (y0 * sw + x0) * channels, b = src + (y0 * sw + x1) * channels;
                    int c = src + (y1 * sw + x0) * channels, d = src + (y1 * sw + x1) * channels;
                    int o = dst + (y * dw + x) * channels;
                    for (int k = 0; k < channels; k++)
                        data[o + k] = (byte)((data[a + k] + data[b + k] + data[c + k] + data[d + k] + 2) >> 2);
                }
            }
            src = dst;
            dst += dw * dh * channels;
            sw = dw;
            sh = dh;
        }
        return (data, levels);
    }
}
