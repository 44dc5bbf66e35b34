/*
 * Calls navigation entry points with values that are not finite and expects an ArgumentException
 * naming the value. The calls sit in a table, and NonFinite.Cases builds the test cases from its
 * keys, so covering another entry point takes one more row. After each refusal the same scene must
 * still answer an ordinary path request. Finite but impossible grid sizes have a test of their
 * own.
 */
using System.Numerics;
using Tovik.Engine.Navigation;

namespace Tovik.Engine.Tests.Navigation;

/// <summary>NaN and infinity are refused where they enter the navigation, and the graph keeps answering after.</summary>
public class NavInputTests
{
    // Each entry point, with the name its refusal gives the value.
    static readonly Dictionary<string, (string Named, Action<NavScene, float> Call)> entries = new()
    {
        ["new NavGrid, centre"] = ("centre", (s, v) => _ = new NavGrid(new Vector2(v, 0f), 4, 4, 1f)),
        ["new NavGrid, node size"] = ("node size", (s, v) => _ = new NavGrid(Vector2.Zero, 4, 4, v)),
        ["Pathfinder.GetNearest"] = ("point", (s, v) => s.Pathfinder.GetNearest(new Vector2(0f, v))),
        ["Pathfinder.IsPathPossible"] = ("point", (s, v) => s.Pathfinder.IsPathPossible(new Vector2(v, 0f), Vector2.Zero)),
        ["NavGrid.TryGetCell"] = ("point", (s, v) => s.Pathfinder.Graph.TryGetCell(new Vector2(v, v), out _)),
        ["NavGrid.GetNearestInArea"] = ("point", (s, v) => s.Pathfinder.Graph.GetNearestInArea(new Vector2(v, 1f), 1)),
        ["NavGrid.IsLineFree, start"] = ("line start", (s, v) => s.Pathfinder.Graph.IsLineFree(new Vector2(v, 0f), Vector2.One)),
        ["NavGrid.IsLineFree, end"] = ("line end", (s, v) => s.Pathfinder.Graph.IsLineFree(Vector2.One, new Vector2(1f, v))),
        ["PathRequester.StartPath, start"] = ("path start", (s, v) => s.NewRequester().StartPath(new Vector2(v, 0f), Vector2.One, s.Receive)),
        ["PathRequester.StartPath, end"] = ("path end", (s, v) => s.NewRequester().StartPath(Vector2.Zero, new Vector2(0f, v), s.Receive)),
    };

    /// <summary>
    /// Hands over only the keys; the test looks the delegate up again by name, so each case stays a
    /// plain string and number.
    /// </summary>
    public static TheoryData<string, float> Entries() => NonFinite.Cases(entries.Keys);

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_point_or_size_that_is_not_finite_is_refused(string entry, float bad)
    {
        // Without obstacles the path asked for below must exist, so an error there can only come
        // from the refused call.
        using var scene = new NavScene(new FakeObstacles());
        var (named, call) = entries[entry];
        var e = Assert.Throws<ArgumentException>(() => call(scene, bad));
        Assert.Contains($"{named} must be a finite number", e.Message);

        // Steps frames until its answer arrives, which also gives a wrongly queued request the
        // chance to show up as a second answer.
        var path = scene.PathBetween(Vector2.Zero, new Vector2(2f, 3f));
        Assert.False(path.Error);
        Assert.Single(scene.Answers); // the refused request was never queued
    }

    /// <summary>
    /// These values are finite, so the check for finite numbers lets them through and the
    /// constructor has to test their range as well.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 0f)]
    [InlineData(4, 4, -1f)]
    [InlineData(-1, 4, 1f)]
    [InlineData(4, -1, 1f)]
    public void A_grid_of_no_size_or_negative_counts_is_refused(int columns, int rows, float nodeSize)
    {
        Assert.Throws<ArgumentException>(() => new NavGrid(Vector2.Zero, columns, rows, nodeSize));
    }
}
