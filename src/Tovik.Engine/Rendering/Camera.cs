using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// An orthographic camera at the object's position (no rotation). It shows 2 × OrthographicSize
/// world units from bottom to top and as much across as the view's aspect allows. Screen
/// positions are view pixels (top-left origin, y down); world y points up.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the camera <see cref="Main"/> prefers.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = 9.6f;

    /// <summary>Background colour at the top of the view; fades to <see cref="BackgroundBottom"/> at the bottom.</summary>
    public Color BackgroundTop { get; set; } = Color.FromHex("#8FD3FF");

    public Color BackgroundBottom { get; set; } = Color.FromHex("#E3F6FF");

    /// <summary>The first active camera tagged "MainCamera", else the first active camera; null when there is none.</summary>
    public static Camera? Main
    {
        get
        {
            var world = World.CurrentOrNull;
            if (world == null) return null;
            var cameras = RenderRegistry.Of(world).Cameras;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag(MainCameraTag)) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>Width / height of the view this camera draws into.</summary>
    public float Aspect => World.Screen.Aspect;

    /// <summary>View pixels per world unit.</summary>
    public float PixelsPerUnit => World.Screen.Height / (2f * OrthographicSize);

    /// <summary>World size of the visible area.</summary>
    public Vector2 ViewSize => new(2f * OrthographicSize * Aspect, 2f * OrthographicSize);

    /// <summary>World position of a view pixel.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var s = World.Screen;
        float k = 1f / PixelsPerUnit;
        var c = Transform.Position;
        return new Vector2(c.X + (screen.X - s.Width * 0.5f) * k, c.Y - (screen.Y - s.Height * 0.5f) * k);
    }

    /// <summary>View pixel of a world position.</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var s = World.Screen;
        float k = PixelsPerUnit;
        var c = Transform.Position;
        return new Vector2(s.Width * 0.5f + (world.X - c.X) * k, s.Height * 0.5f - (world.Y - c.Y) * k);
    }

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
