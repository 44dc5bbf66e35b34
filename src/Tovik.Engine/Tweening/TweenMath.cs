using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tovik.Engine;

/// <summary>
/// Arithmetic on the value types a tween can animate (float, Vector2, Color). The type tests
/// are constant for each T, so the JIT keeps only one branch and nothing is boxed.
/// </summary>
internal static class TweenMath
{
    public static bool Supports<T>() where T : struct =>
        typeof(T) == typeof(float) || typeof(T) == typeof(Vector2) || typeof(T) == typeof(Color);

    /// <summary>a + (b − a)·t, unclamped (Back eases overshoot).</summary>
    public static T Lerp<T>(T a, T b, float t) where T : struct
    {
        if (typeof(T) == typeof(float)) return To<T, float>(Mathf.LerpUnclamped(From<T, float>(a), From<T, float>(b), t));
        if (typeof(T) == typeof(Vector2)) { var x = From<T, Vector2>(a); return To<T, Vector2>(x + (From<T, Vector2>(b) - x) * t); }
        if (typeof(T) == typeof(Color))
        {
            var x = From<T, Color>(a);
            var y = From<T, Color>(b);
            return To<T, Color>(new Color(x.R + (y.R - x.R) * t, x.G + (y.G - x.G) * t, x.B + (y.B - x.B) * t, x.A + (y.A - x.A) * t));
        }
        throw new NotSupportedException($"tweens cannot animate {typeof(T).Name}");
    }

    /// <summary>a + b·k.</summary>
    public static T AddScaled<T>(T a, T b, float k) where T : struct
    {
        if (typeof(T) == typeof(float)) return To<T, float>(From<T, float>(a) + From<T, float>(b) * k);
        if (typeof(T) == typeof(Vector2)) return To<T, Vector2>(From<T, Vector2>(a) + From<T, Vector2>(b) * k);
        if (typeof(T) == typeof(Color))
        {
            var x = From<T, Color>(a);
            var y = From<T, Color>(b);
            return To<T, Color>(new Color(x.R + y.R * k, x.G + y.G * k, x.B + y.B * k, x.A + y.A * k));
        }
        throw new NotSupportedException($"tweens cannot animate {typeof(T).Name}");
    }

    /// <summary>a − b.</summary>
    public static T Subtract<T>(T a, T b) where T : struct => AddScaled(a, b, -1f);

    static TTo From<TFrom, TTo>(TFrom value) => Unsafe.As<TFrom, TTo>(ref value);
    static TTo To<TTo, TFrom>(TFrom value) => Unsafe.As<TFrom, TTo>(ref value);
}
