namespace Tovik.Engine.Rendering;

/// <summary>Where a particle system is drawn: with the world camera, or over the interface in reference pixels.</summary>
public enum RenderSpace
{
    World,
    Interface,
}
