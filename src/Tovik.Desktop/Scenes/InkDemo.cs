using System.Collections;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Desktop.Scenes;

/// <summary>Draws an arch of ink over the dog point by point, holds it, and starts again.</summary>
public sealed class InkDemo : Component
{
    const int Points = 40;
    PolylineRenderer? line;

    protected override void Start()
    {
        line = GetComponent<PolylineRenderer>();
        StartRoutine(Loop());
    }

    static Vector2 Arch(float t)
    {
        // A lopsided arch, as a hand would draw it.
        float x = -1.6f + 4.6f * t;
        float y = -5.3f + 3.0f * MathF.Sin(t * MathF.PI) + 0.25f * MathF.Sin(t * 9f);
        return new Vector2(x, y);
    }

    IEnumerator Loop()
    {
        while (line != null)
        {
            line.PositionCount = 0;
            for (int i = 0; i < Points; i++)
            {
                line.AddPosition(Arch(i / (Points - 1f)));
                yield return null;
            }
            yield return WaitFor.Seconds(2.5f);
        }
    }
}
