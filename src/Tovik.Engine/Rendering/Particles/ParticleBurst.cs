namespace Tovik.Engine.Rendering;

/// <summary>Count particles emitted at once, Time seconds after the system starts a cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
