namespace Tovik.Engine.Tests;

/// <summary>The numbers that are not finite, crossed with the entry points a table of refusals names.</summary>
internal static class NonFinite
{
    public static readonly float[] Values = { float.NaN, float.PositiveInfinity, float.NegativeInfinity };

    /// <summary>One case per entry point and value.</summary>
    public static TheoryData<string, float> Cases(IEnumerable<string> entries)
    {
        var data = new TheoryData<string, float>();
        foreach (var entry in entries)
            foreach (var bad in Values)
                data.Add(entry, bad);
        return data;
    }
}
