/*
 * Covers the level order: Generate turns the comma-separated text into numbers, and AssetFor then
 * maps a level number to its asset.
 */
using Tovik.Engine;
using Tovik.Game;
using Tovik.Game.Session;

namespace Tovik.Game.Tests.Session;

public class DataLevelSOTests
{
    /// <summary>
    /// Spaces around a number are accepted, but one bad piece empties the result and no valid
    /// numbers are kept.
    /// </summary>
    [Theory]
    [InlineData("3,1,2", new[] { 3, 1, 2 })]
    [InlineData(" 3 , 1,2 ", new[] { 3, 1, 2 })]
    [InlineData("", new int[0])]
    [InlineData("3,,2", new int[0])]   // an empty piece is not a number: the whole order is refused
    [InlineData("3,x,2", new int[0])]
    public void Generate_parses_the_designers_text(string text, int[] expected)
    {
        using var host = new HeadlessHost();
        var order = new DataLevelSO { splitlevel = text };
        order.Generate();
        Assert.Equal(expected, order.levelIndex);
    }

    [Fact]
    public void Asset_numbers_follow_the_order_and_fall_back_to_the_level_number()
    {
        using var host = new HeadlessHost();
        var order = new DataLevelSO { splitlevel = "3,1,2" };
        order.Generate();
        // Level 1 plays asset 3, level 2 asset 1 and level 3 asset 2. Level 4 lies past the end of
        // the order and keeps its own number.
        Assert.Equal(new[] { 3, 1, 2, 4 }, new[] { order.AssetFor(1), order.AssetFor(2), order.AssetFor(3), order.AssetFor(4) });
        var empty = new DataLevelSO();
        empty.Generate();
        Assert.Equal(42, empty.AssetFor(42));
    }
}
