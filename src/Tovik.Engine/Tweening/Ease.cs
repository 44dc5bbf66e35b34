namespace Tovik.Engine;

/// <summary>The shape of a tween's progress over time; <see cref="Default"/> is OutQuad.</summary>
public enum Ease
{
    Default,
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InBounce,
    OutBounce,
}
