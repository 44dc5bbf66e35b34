namespace Tovik.Engine.Physics;

/// <summary>Whether a push is a force (newtons, spread over the step) or an impulse (N·s, at once).</summary>
public enum ForceMode
{
    Force,
    Impulse,
}
