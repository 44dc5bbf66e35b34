using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;

namespace Tovik.Engine;

/// <summary>
/// Guards of the physics and navigation entry points: NaN or infinity would spread through the
/// solver or the grid, so it is refused where it comes in, with the owner and the value named.
/// Nothing is allocated unless the check fails.
/// </summary>
internal static class Finite
{
    /// <summary>Returns value, or throws ArgumentException naming owner and what when it is NaN or infinite.</summary>
    public static float Check(float value, object owner, string what)
    {
        if (!float.IsFinite(value)) Fail(owner, what, value.ToString(CultureInfo.InvariantCulture));
        return value;
    }

    /// <summary>Returns value, or throws ArgumentException when either part is NaN or infinite.</summary>
    public static Vector2 Check(Vector2 value, object owner, string what)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) Fail(owner, what, value.ToString(null, CultureInfo.InvariantCulture));
        return value;
    }

    /// <summary>Throws ArgumentException naming the first point that is not finite.</summary>
    public static void CheckAll(ReadOnlySpan<Vector2> points, object owner, string what)
    {
        for (int i = 0; i < points.Length; i++)
            if (!float.IsFinite(points[i].X) || !float.IsFinite(points[i].Y))
                Fail(owner, $"{what}[{i}]", points[i].ToString(null, CultureInfo.InvariantCulture));
    }

    [DoesNotReturn]
    static void Fail(object owner, string what, string value) =>
        throw new ArgumentException($"{owner}: {what} must be a finite number, not {value}");
}
