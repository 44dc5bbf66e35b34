using Tovik.Engine.Rendering;

namespace Tovik.Engine.Tests.Rendering;

public class TextMetricsTests
{
    [Theory]
    [InlineData("", 0f, 0f)]
    [InlineData("i", 0.29f, 1f)]          // narrow letters are narrow
    [InlineData("WWW", 2.84f, 1f)]
    [InlineData("ab\nabcd", 2.32f, 2.1f)] // widest line; two lines are one size plus one spacing
    public void TheApproximationMeasuresLikeTheBoldFont(string text, float width, float height)
    {
        var size = ApproximateTextMeasurer.Instance.Measure(text, 1f);
        Assert.Equal(width, size.X, 2);
        Assert.Equal(height, size.Y, 3);
        var big = ApproximateTextMeasurer.Instance.Measure(text, 60f); // proportional to the size
        Assert.Equal(size.X * 60f, big.X, 2);
        Assert.Equal(size.Y * 60f, big.Y, 2);
    }

    [Theory]
    [InlineData("one two three four", 5f, new[] { "one two", "three four" })]
    [InlineData("one two three four", 100f, new[] { "one two three four" })]
    [InlineData("extraordinarily long", 2f, new[] { "extraordinarily", "long" })] // a long word gets a line of its own
    [InlineData("a\nb c", 100f, new[] { "a", "b c" })]
    public void WrapBreaksAtSpacesWithinTheWidth(string text, float maxWidth, string[] expected)
    {
        var lines = new List<string>();
        TextMetrics.Wrap(text, 1f, maxWidth, lines);
        Assert.Equal(expected, lines);
    }
}
