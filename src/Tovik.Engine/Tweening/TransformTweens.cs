using System.Numerics;

namespace Tovik.Engine;

/// <summary>
/// Tweens of a transform's position, scale and z rotation. Their target is the transform and
/// they are linked to its object (killed when it is destroyed or deactivated); Kill by the
/// transform or by its object finds them. Rotations go to the angle as written: 0 → 720 turns twice.
/// A new one replaces the older ones of the transform whose every part it also writes: a move
/// (world or local) replaces any move, a world x move replaces a world x move only, a scale
/// replaces an x scale, any rotation replaces any rotation.
/// </summary>
public static class TransformTweens
{
    // The parts of the pose a tween writes. A whole position (world or local) or a rotation
    // overwrites every part of it; world x and local x differ under a turned parent.
    const int X = 1, Y = 2, LocalX = 4, LocalY = 8, Position = X | Y | LocalX | LocalY;
    const int ScaleX = 16, ScaleY = 32, Scale = ScaleX | ScaleY, Turn = 64;

    /// <summary>Moves the world position to a point over duration seconds.</summary>
    public static Tweener<Vector2> TweenMove(this Transform t, Vector2 to, float duration) =>
        Make(t, Position, static x => x.Position, static (x, v) => x.Position = v, to, duration);

    /// <summary>Moves the local position to a point over duration seconds.</summary>
    public static Tweener<Vector2> TweenLocalMove(this Transform t, Vector2 to, float duration) =>
        Make(t, Position, static x => x.LocalPosition, static (x, v) => x.LocalPosition = v, to, duration);

    /// <summary>Moves the world x alone (y stays free for other tweens).</summary>
    public static Tweener<float> TweenMoveX(this Transform t, float to, float duration) =>
        Make(t, X, static x => x.Position.X, static (x, v) => x.Position = new Vector2(v, x.Position.Y), to, duration);

    /// <summary>Moves the world y alone.</summary>
    public static Tweener<float> TweenMoveY(this Transform t, float to, float duration) =>
        Make(t, Y, static x => x.Position.Y, static (x, v) => x.Position = new Vector2(x.Position.X, v), to, duration);

    /// <summary>Moves the local x alone.</summary>
    public static Tweener<float> TweenLocalMoveX(this Transform t, float to, float duration) =>
        Make(t, LocalX, static x => x.LocalPosition.X, static (x, v) => x.LocalPosition = new Vector2(v, x.LocalPosition.Y), to, duration);

    /// <summary>Moves the local y alone.</summary>
    public static Tweener<float> TweenLocalMoveY(this Transform t, float to, float duration) =>
        Make(t, LocalY, static x => x.LocalPosition.Y, static (x, v) => x.LocalPosition = new Vector2(x.LocalPosition.X, v), to, duration);

    /// <summary>Scales both local axes to one value.</summary>
    public static Tweener<Vector2> TweenScale(this Transform t, float to, float duration) =>
        t.TweenScale(new Vector2(to, to), duration);

    /// <summary>Scales the local axes to a pair of values.</summary>
    public static Tweener<Vector2> TweenScale(this Transform t, Vector2 to, float duration) =>
        Make(t, Scale, static x => x.LocalScale, static (x, v) => x.LocalScale = v, to, duration);

    /// <summary>Scales the local x axis alone.</summary>
    public static Tweener<float> TweenScaleX(this Transform t, float to, float duration) =>
        Make(t, ScaleX, static x => x.LocalScale.X, static (x, v) => x.LocalScale = new Vector2(v, x.LocalScale.Y), to, duration);

    /// <summary>Scales the local y axis alone.</summary>
    public static Tweener<float> TweenScaleY(this Transform t, float to, float duration) =>
        Make(t, ScaleY, static x => x.LocalScale.Y, static (x, v) => x.LocalScale = new Vector2(x.LocalScale.X, v), to, duration);

    /// <summary>Turns the world z rotation to an angle in degrees, taken literally (no shortest way).</summary>
    public static Tweener<float> TweenRotation(this Transform t, float degrees, float duration) =>
        Make(t, Turn, static x => x.Rotation, static (x, v) => x.Rotation = v, degrees, duration);

    /// <summary>Turns the local z rotation to an angle in degrees, taken literally.</summary>
    public static Tweener<float> TweenLocalRotation(this Transform t, float degrees, float duration) =>
        Make(t, Turn, static x => x.LocalRotation, static (x, v) => x.LocalRotation = v, degrees, duration);

    /// <summary>Turns the local z rotation by this many degrees from wherever it is when the tween begins.</summary>
    public static Tweener<float> TweenRotateBy(this Transform t, float degrees, float duration) =>
        t.TweenLocalRotation(degrees, duration).SetRelative();

    /// <summary>Kills the tweens of this transform and its object; returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tweens.Kill(t, complete);

    static Tweener<T> Make<T>(Transform t, int channels, Func<Transform, T> getter, Action<Transform, T> setter, T to, float duration) where T : struct
    {
        var tween = new TargetTweener<Transform, T>(t, getter, setter, to, duration) { propertyKey = null, channels = channels };
        return Tweens.Player.Add(tween).SetLink(t.GameObject);
    }
}
