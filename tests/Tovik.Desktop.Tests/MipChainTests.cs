using Tovik.Desktop.Rendering;

namespace Tovik.Desktop.Tests;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(5, 3, 3)]   // 5x3, 2x1, 1x1
    [InlineData(64, 8, 7)]
    public void EveryLevelDownToOnePixelIsBuilt(int w, int h, int levels)
    {
        var (data, count) = MipChain.Build(new byte[w * h * 4], w, h);
        Assert.Equal(levels, count);
        int total = 0;
        for (int lw = w, lh = h, i = 0; i < count; i++, lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2)) total += lw * lh * 4;
        Assert.Equal(total, data.Length);
    }

    [Fact]
    public void ALevelAveragesPremultipliedBlocks()
    {
        // Two opaque red pixels and two clear ones average to half-covered red, not a dark fringe.
        byte[] red = [255, 0, 0, 255], clear = [0, 0, 0, 0];
        var level0 = red.Concat(clear).Concat(red).Concat(clear).ToArray();
        var (data, _) = MipChain.Build(level0, 2, 2);
        Assert.Equal(new byte[] { 128, 0, 0, 128 }, data[16..20]);
    }

    [Fact]
    public void AGreyAndAlphaAtlasIsAveragedTwoBytesAPixel()
    {
        // A glyph's edge: premultiplied grey equals its coverage, and stays equal to it down the chain.
        byte[] level0 = [255, 255, 0, 0, 128, 128, 64, 64];
        var (data, count) = MipChain.Build(level0, 2, 2, channels: 2);
        Assert.Equal(2, count);
        Assert.Equal(new byte[] { 112, 112 }, data[8..10]);
    }
}
