/*
 * Checks how a polyline component stores its points and turns them into world positions.
 * PositionCount sizes the list, SetPosition only writes inside that size, and WorldPoint applies
 * the object's transform when points are local. A headless host is created before the objects in
 * each test, and its world collects the log that the refused writes are checked against.
 */
using System.Numerics;
using Tovik.Engine.Rendering;

namespace Tovik.Engine.Tests.Rendering;

public class PolylineRendererTests
{
    [Theory]
    [InlineData(3, 5, 5)]   // growing adds (0, 0) points
    [InlineData(3, 1, 1)]   // shrinking keeps the first ones
    [InlineData(3, -2, 0)]  // never negative
    [InlineData(0, 0, 0)]
    public void PositionCountGrowsWithZeroPointsAndShrinksFromTheEnd(int written, int newCount, int expected)
    {
        using var host = new HeadlessHost();
        var line = new GameObject("line").AddComponent<PolylineRenderer>();
        line.PositionCount = written;
        // Written points start at x = 1, so none can be mistaken for a zero point added by growth:
        // 3 grown to 5 reads 1, 2, 3, 0, 0.
        for (int i = 0; i < written; i++) line.SetPosition(i, new Vector2(i + 1, 0));

        line.PositionCount = newCount;

        Assert.Equal(expected, line.PositionCount);
        for (int i = 0; i < expected; i++)
            Assert.Equal(i < written ? new Vector2(i + 1, 0) : Vector2.Zero, line.GetPosition(i));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(99)]
    public void WritingOutsideTheCountIsLoggedAndIgnored(int index)
    {
        using var host = new HeadlessHost();
        var line = new GameObject("line").AddComponent<PolylineRenderer>();
        line.PositionCount = 2;
        // Taken after the count is set, so only the refused write could move it.
        int version = line.Version;

        line.SetPosition(index, Vector2.One);

        Assert.Equal(2, line.PositionCount);
        Assert.Equal(version, line.Version);
        Assert.Contains(host.World.LogLines, l => l.Level == LogLevel.Error && l.Message.Contains($"SetPosition({index})"));
    }

    [Fact]
    public void LocalPointsFollowTheTransform()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("line");
        var line = go.AddComponent<PolylineRenderer>();
        line.UseWorldSpace = false;
        line.SetPositions([new Vector2(1, 0)]);
        go.Transform.Position = new Vector2(5, 5);
        go.Transform.Rotation = 90f;
        // A quarter turn takes (1, 0) to (0, 1), and adding (5, 5) gives (5, 6): rotation is in
        // degrees and applied before the position.
        var p = line.WorldPoint(0);
        Assert.Equal(5f, p.X, 4);
        Assert.Equal(6f, p.Y, 4);
    }
}
