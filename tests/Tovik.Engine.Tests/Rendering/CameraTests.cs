/*
 * Checks how a camera is sized, how it maps pixels to world units, and which one counts as the
 * main camera. A HeadlessHost with a chosen screen size is created before the camera objects and
 * kept until the test ends. The sizing test needs one host step before it reads the result; the
 * conversion and selection tests read theirs without stepping.
 */
using System.Numerics;
using Tovik.Engine.Rendering;

namespace Tovik.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// OrthographicSize is half the view's height. On a screen narrower than 9:16 the width is held
    /// at 10.8, so 1080 by 2340 gives 5.4 · 2340 / 1080 = 11.7. Wider screens keep 9.6.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 11.7f)] // taller than 9:16: 10.8 units across
    [InlineData(1080, 1920, 9.6f)]  // exactly 9:16: both rules agree
    [InlineData(540, 960, 9.6f)]
    [InlineData(768, 1024, 9.6f)]   // 3:4 tablet: 19.2 units high
    [InlineData(1920, 1080, 9.6f)]  // landscape
    [InlineData(720, 1600, 12f)]
    public void ResolutionMatchSizesTheCameraFromTheAspect(int width, int height, float expected)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        go.AddComponent<ResolutionMatch>();
        host.Step();
        Assert.Equal(expected, camera.OrthographicSize, 3);
        if (width < height * 0.5625f) Assert.Equal(10.8f, camera.ViewSize.X, 3);
    }

    [Theory]
    [InlineData(0f, 0f, -5.4f, 9.6f)]      // top-left corner of the view
    [InlineData(540f, 960f, 5.4f, -9.6f)]  // bottom-right
    [InlineData(270f, 480f, 0f, 0f)]       // centre
    [InlineData(270f, 0f, 0f, 9.6f)]
    public void ScreenAndWorldConvertBothWays(float sx, float sy, float wx, float wy)
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var camera = new GameObject("cam").AddComponent<Camera>();
        // 19.2 units over 960 pixels makes 0.02 units per pixel. Pixel (540, 960) is (270, 480)
        // from the centre, which gives (5.4, -9.6), as screen y runs down and world y up.
        camera.OrthographicSize = 9.6f;
        Near(new Vector2(wx, wy), camera.ScreenToWorld(new Vector2(sx, sy)));
        Near(new Vector2(sx, sy), camera.WorldToScreen(new Vector2(wx, wy)));

        // A moved camera shifts the world under the same pixel.
        camera.Transform.Position = new Vector2(2f, -3f);
        Near(new Vector2(wx + 2f, wy - 3f), camera.ScreenToWorld(new Vector2(sx, sy)));
    }

    static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void MainPrefersTheTaggedActiveCamera()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("a").AddComponent<Camera>();
        // The tagged camera is created second, so it cannot win merely by being first.
        var tagged = new GameObject("b") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.Main);
        tagged.GameObject.SetActive(false);
        Assert.Same(first, Camera.Main);
        // Here the component is disabled, while above the whole object was deactivated; either one
        // takes a camera out of the choice.
        first.Enabled = false;
        Assert.Null(Camera.Main);
    }
}
