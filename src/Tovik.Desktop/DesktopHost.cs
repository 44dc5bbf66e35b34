using System.Numerics;
using Raylib_cs;
using Tovik.Desktop.Rendering;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Game.Boot;

namespace Tovik.Desktop;

/// <summary>
/// The desktop game: a resizable Raylib window showing the world's portrait view letterboxed
/// in a dark-blue frame, the mouse and keyboard fed to the engine, one world frame per window
/// frame at up to 60 per second. What it shows is up to the start callback (the game, the gallery).
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const string Title = "Save the Tovik";
    public const int WindowWidth = 540, WindowHeight = 960;

    static readonly Raylib_cs.Color frameColor = new(28, 42, 72, 255);
    static readonly Raylib_cs.Color frameShadow = new(12, 20, 38, 255);

    readonly DesktopOptions options;
    readonly Action removeLogSink;
    readonly World world;
    readonly SpriteCache sprites;
    readonly FontService fonts;
    readonly WorldRenderer renderer;
    Letterbox view;
    bool artCostLogged;

    /// <summary>Opens the window and runs until it closes; start prepares the world and may return what to dispose at quit.</summary>
    public static int Run(DesktopOptions options, Func<World, IDisposable?> start, Tovik.Game.Boot.ScriptedPlay? script = null)
    {
        using var host = new DesktopHost(options, start, script);
        return host.Loop();
    }

    readonly Tovik.Game.Boot.ScriptedPlay? script;
    readonly IDisposable? session;

    /// <summary>Opens the window, loads the font and starts scene 0.</summary>
    DesktopHost(DesktopOptions options, Func<World, IDisposable?> start, Tovik.Game.Boot.ScriptedPlay? script)
    {
        this.options = options;
        this.script = script;
        removeLogSink = Log.AddSink(static (level, message) =>
            Console.WriteLine(level == LogLevel.Info ? message : $"{level}: {message}"));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(WindowWidth, WindowHeight, Title);
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game (pause / back)

        world = new World();
        Raylib.SetTargetFPS(world.TargetFrameRate);
        fonts = FontService.Load();
        TextMetrics.Measurer = fonts;
        sprites = new SpriteCache();
        renderer = new WorldRenderer(sprites, fonts);
        DesktopGraphics.Fonts = fonts;
        DesktopGraphics.Sprites = sprites;
        UpdateView();

        session = start(world);
        if (world.Scenes.ActiveScene.Index < 0) world.Scenes.LoadSceneNow(0);
        DesktopAudio.Start(world);
    }

    /// <summary>Runs frames until the window closes or the frame limit is reached; returns the exit code.</summary>
    public int Loop()
    {
        int frames = 0;
        long allocatedAtWarm = 0;
        while (true)
        {
            if (frames == WarmFrames) allocatedAtWarm = GC.GetAllocatedBytesForCurrentThread();
            if (Raylib.WindowShouldClose())
            {
                // Closing the window: the last frame is the one on screen now.
                if (options.ScreenshotPath != null) DrawFrame(capture: true);
                break;
            }
            UpdateView();
            FeedInput();
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) ColliderOverlay.Visible = !ColliderOverlay.Visible;
            world.Frame(Raylib.GetFrameTime());
            DesktopAudio.Update(world);
            frames++;
            bool last = options.Frames is { } limit && frames >= limit;
            if (script is { IsDone: true })
            {
                Console.WriteLine(script.Result);
                last = true;
            }
            if (!DrawFrame(capture: last && options.ScreenshotPath != null)) return 1;
            if (last) break;
        }
        if (frames > WarmFrames + 60)
        {
            double perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarm) / (double)(frames - WarmFrames);
            Log.Info($"Frames: {frames}; {perFrame:F0} bytes allocated per frame after the first {WarmFrames}");
        }
        return 0;
    }

    // Frames after which caches are warm (sprites drawn, sounds loaded), so allocation from then on is a fault.
    const int WarmFrames = 200;

    void UpdateView()
    {
        view = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        world.Screen.Resize(view.Width, view.Height);
        DesktopGraphics.View = view;
    }

    void FeedInput()
    {
        var input = world.Input;
        var mouse = Raylib.GetMousePosition() - new Vector2(view.X, view.Y);
        // A scripted stroke owns the pointer while it plays.
        if (script == null || !script.Feed(world)) input.FeedPointer(mouse, Raylib.IsMouseButtonDown(MouseButton.Left));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.FeedScroll(wheel);
        foreach (var (key, raylibKey) in KeyMap.Pairs) input.FeedKey(key, Raylib.IsKeyDown(raylibKey));
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue) input.FeedCharacter((char)c);
    }

    // Draws the frame; with capture, writes it as a PNG first. False when the screenshot failed.
    bool DrawFrame(bool capture)
    {
        world.MakeCurrent();
        var camera = Camera.Main;
        float worldPpu = camera != null ? view.Height / (2f * camera.OrthographicSize) : view.Height / 19.2f;
        sprites.BeginFrame(worldPpu, DesktopGraphics.ReferenceScale, Raylib.GetTime());

        Raylib.BeginDrawing();
        Gfx.Prepare();
        Raylib.ClearBackground(frameColor);
        DrawFrameShadow();
        renderer.Draw(world, view);
        Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
        UiPainter.Draw(world);
        ColliderOverlay.Draw(world, view, renderer.WorldToWindow, renderer.DrawnCount, fonts);
        Raylib.EndScissorMode();
        bool ok = !capture || Screenshot.Capture(options.ScreenshotPath!);
        Raylib.EndDrawing();

        sprites.EndFrame();
        if (!artCostLogged)
        {
            artCostLogged = true;
            Log.Info($"Art cache: {sprites.RasterCount} pictures in {sprites.RasterMilliseconds:F1} ms ({sprites.UploadMilliseconds:F1} ms of it making textures)");
        }
        return ok;
    }

    // A soft shadow around the view where the window is wider or taller than 9:16.
    void DrawFrameShadow()
    {
        const int steps = 6;
        for (int i = steps; i >= 1; i--)
        {
            var c = frameShadow with { A = (byte)(90 / i) };
            Raylib.DrawRectangle(view.X - i * 3, view.Y - i * 3, view.Width + i * 6, view.Height + i * 6, c);
        }
    }

    /// <summary>Stops the sound, frees textures and the font, and closes the window.</summary>
    public void Dispose()
    {
        DesktopAudio.Stop();
        world.Dispose();
        session?.Dispose();
        sprites.Dispose();
        TextMetrics.Measurer = null!;
        fonts.Dispose();
        Raylib.CloseWindow();
        removeLogSink();
    }
}
