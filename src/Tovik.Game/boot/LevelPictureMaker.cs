using System.Globalization;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Game.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Boot;

/// <summary>
/// Renders level files as the window shows them when a level opens: the real game scene runs in a
/// headless world of its own (made on the first call, on the calling thread, and kept for the
/// next levels), opens the level, lets it settle, and its world is drawn by
/// <see cref="WorldRasterizer"/> without the interface. Needs no window or graphics device, so the
/// preview worker, the --preview option and the level lab all use it.
/// </summary>
public sealed class LevelPictureMaker : ILevelPictureMaker
{
    /// <summary>The picture's size in pixels: a quarter of the reference canvas, portrait 9:16.</summary>
    public const int Width = 270, Height = 480;

    /// <summary>Frames the opened level runs before it is drawn (the camera and walls settle, the hero stands).</summary>
    public const int SettleFrames = 20;

    readonly WorldRasterizer rasterizer = new();
    HeadlessHost? host;
    IDisposable? levelFile;

    public RasterImage? Render(int asset, string levelText)
    {
        var h = host ??= Start();
        var world = h.World;
        world.MakeCurrent();
        var gm = GameManager.Instance;
        if (gm == null) return null;
        levelFile?.Dispose();
        // The text is offered under the asset's name, so the loader opens exactly this content.
        levelFile = world.Resources.Register(new MemoryResourceProvider(("Level/Level " + asset.ToString(CultureInfo.InvariantCulture), levelText)));
        var before = gm.current;
        gm.LoadLevel(asset, false, false);
        bool shown = h.RunUntil(() => gm.current is { } level && level != before && level.GameObject.ActiveInHierarchy
                                      && gm.Phase == RoundPhase.Drawing, 600);
        if (!shown) return null;
        h.Step(SettleFrames);
        UiController.Instance?.StopTutorial(); // the hand belongs to the first round, not to its picture
        var camera = Camera.Main;
        return camera == null ? null : rasterizer.Render(world, camera, Width, Height);
    }

    static HeadlessHost Start()
    {
        var h = new HeadlessHost(rethrow: false, width: Width * 2, height: Height * 2);
        GameResources.EnsureRegistered();
        GameScene.Register(h.World, new GameLaunch());
        h.World.Scenes.LoadSceneNow(GameScene.Index);
        // Assets are played as asked, not through the level order.
        var gm = GameManager.Instance;
        if (gm == null) return h;
        gm.isScreenshot = true;
        // The scene opens its own first level; the pictures' levels are asked for after it.
        h.RunUntil(() => gm.current != null && gm.Phase == RoundPhase.Drawing, 600);
        return h;
    }

    /// <summary>
    /// Writes the picture of level number level (through the level order) as a PNG at path.
    /// Answers null when written, else what went wrong.
    /// </summary>
    public static string? WriteLevel(int level, string path)
    {
        GameResources.EnsureRegistered();
        var order = Resources.TryLoadAsset<DataLevelSO>("Data/LevelOrder") ?? new DataLevelSO();
        order.Generate();
        int asset = order.AssetFor(level);
        var text = Resources.TryLoadText("Level/Level " + asset.ToString(CultureInfo.InvariantCulture));
        return text == null ? $"level {level} has no level file (Level/Level {asset})" : WriteFile(asset, text, path);
    }

    /// <summary>Writes the picture of one level file's text, played as asset, as a PNG at path; null when written, else the problem.</summary>
    public static string? WriteFile(int asset, string levelText, string path)
    {
        using var maker = new LevelPictureMaker();
        var picture = maker.Render(asset, levelText);
        if (picture == null) return $"level asset {asset} could not be shown (see the log lines above)";
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(full, PngCodec.Encode(picture));
            Log.Info("Saved file to: " + full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{path} cannot be written: {e.Message}";
        }
    }

    public void Dispose()
    {
        levelFile?.Dispose();
        host?.Dispose();
        host = null;
    }
}
