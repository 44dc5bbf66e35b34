using System.Numerics;
using Tovik.Engine.Animation;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>Key patterns the rigs share: swings, wobbles and pulses that start and end on the same value, so loops join seamlessly.</summary>
internal static class RigKeys
{
    /// <summary>Rotation swinging between a and b, cycles times over the duration, starting and ending at a.</summary>
    public static RigPartKeys Swing(this RigPartKeys p, float duration, int cycles, float a, float b)
    {
        float half = duration / (2 * cycles);
        for (int i = 0; i <= 2 * cycles; i++) p.Rotate(i * half, i % 2 == 0 ? a : b, KeyEase.Smooth);
        return p;
    }

    /// <summary>Position offset moving between a and b, cycles times over the duration.</summary>
    public static RigPartKeys Wobble(this RigPartKeys p, float duration, int cycles, Vector2 a, Vector2 b)
    {
        float half = duration / (2 * cycles);
        for (int i = 0; i <= 2 * cycles; i++) p.Move(i * half, i % 2 == 0 ? a : b, KeyEase.Smooth);
        return p;
    }

    /// <summary>Scale factors moving between a and b, cycles times over the duration.</summary>
    public static RigPartKeys Pulse(this RigPartKeys p, float duration, int cycles, Vector2 a, Vector2 b)
    {
        float half = duration / (2 * cycles);
        for (int i = 0; i <= 2 * cycles; i++) p.Scale(i * half, i % 2 == 0 ? a : b, KeyEase.Smooth);
        return p;
    }

    /// <summary>Holds a rotation for the whole clip (reached smoothly over the first seconds given).</summary>
    public static RigPartKeys Hold(this RigPartKeys p, float degrees, float reach = 0.15f) =>
        p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(reach, degrees);

    /// <summary>Shows a picture for a moment at each of the given times (blinks).</summary>
    public static RigPartKeys Flash(this RigPartKeys p, Sprite picture, float length, params float[] times)
    {
        p.Swap(0f, null);
        foreach (float t in times) p.Swap(t, picture).Swap(t + length, null);
        return p;
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
