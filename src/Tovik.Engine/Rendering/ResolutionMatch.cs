namespace Tovik.Engine.Rendering;

/// <summary>
/// Fits the game camera to the view: screens narrower than 9:16 see exactly 10.8 world units
/// across, wider ones 19.2 units from top to bottom. Runs at start and on every <see cref="Match"/>.
/// </summary>
public sealed class ResolutionMatch : Component
{
    Camera? mCamera;

    protected override void Start() => Match();

    /// <summary>Sets the orthographic size of the camera on this object (or the main camera) from the view's aspect.</summary>
    public void Match()
    {
        mCamera ??= GetComponent<Camera>() ?? Camera.Main;
        if (mCamera == null) return;
        mCamera.OrthographicSize = SizeFor(World.Screen.Width, World.Screen.Height);
    }

    /// <summary>The orthographic size for a view of this many pixels.</summary>
    public static float SizeFor(int width, int height)
    {
        float a = (float)width / height;
        return a <= 0.5625f ? 10.8f / (2f * a) : 9.6f;
    }
}
