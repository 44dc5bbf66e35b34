namespace Tovik.Engine;

/// <summary>When a tween linked to an object is killed.</summary>
public enum LinkBehaviour
{
    /// <summary>Killed as soon as the object is destroyed or not active in the hierarchy.</summary>
    KillOnInactive,
    /// <summary>Killed only when the object is destroyed; it keeps running while the object is hidden.</summary>
    KillOnDestroy,
}
