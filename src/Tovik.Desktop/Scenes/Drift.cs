using System.Numerics;
using Tovik.Engine;

namespace Tovik.Desktop.Scenes;

/// <summary>Moves an object slowly to the right and brings it back in from the left (clouds).</summary>
public sealed class Drift : Component
{
    /// <summary>World units per second.</summary>
    public float Speed = 0.2f;

    /// <summary>Half the width of the strip it wraps around in.</summary>
    public float HalfWidth = 7.5f;

    protected override void Update()
    {
        var p = Transform.Position + new Vector2(Speed * Time.DeltaTime, 0f);
        if (p.X > HalfWidth) p.X = -HalfWidth;
        Transform.Position = p;
    }
}
