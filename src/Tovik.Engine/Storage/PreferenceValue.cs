namespace Tovik.Engine;

public enum PreferenceKind { Int, Float, String }

/// <summary>One stored value with its type.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? String)
{
    public static PreferenceValue Of(int v) => new(PreferenceKind.Int, v, 0f, null);
    public static PreferenceValue Of(float v) => new(PreferenceKind.Float, 0, v, null);
    public static PreferenceValue Of(string v) => new(PreferenceKind.String, 0, 0f, v);

    /// <summary>
    /// The float the file can hold for v: JSON has no infinities, so they (and doubles beyond a
    /// float's range) become the largest float of their sign. NaN stays NaN; callers refuse it.
    /// </summary>
    internal static float FiniteFloat(double v)
    {
        float f = (float)v;
        return float.IsInfinity(f) ? (f > 0 ? float.MaxValue : float.MinValue) : f;
    }

    public override string ToString() => Kind switch
    {
        PreferenceKind.Int => Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PreferenceKind.Float => Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => String ?? "",
    };
}
