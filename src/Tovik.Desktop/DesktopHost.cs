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

    /// <summary>Exit status when no window can be opened.</summary>
    public const int NoDisplayExitCode = 1;

    static readonly Raylib_cs.Color frameColor = new(28, 42, 72, 255);
    static readonly Raylib_cs.Color frameShadow = new(12, 20, 38, 255);

    readonly DesktopOptions options;
    readonly Action removeLogSink;
    readonly World world;
    readonly SpriteCache sprites;
    readonly FontService fonts;
    readonly WorldRenderer renderer;
    readonly FrameCanvas canvas = new();
    readonly DamageGrid damage = new();
    readonly List<ClipBox> damaged = new();
    int framesUnshown;
    readonly InputPump pump = new();
    readonly FramePacer pacer = new();
    readonly Action harvest;
    Tovik.Game.Boot.ScriptedPlay? script;
    readonly WindowBench? bench;
    IDisposable? session;
    Letterbox view;
    bool artCostLogged;

    /// <summary>
    /// Opens the window and runs until it closes; start prepares the world and may return what to
    /// dispose at quit. An unexpected error leaves a crash report in dataFolder and a message in
    /// the window and on the console. Returns the exit status.
    /// </summary>
    public static int Run(DesktopOptions options, string dataFolder, LogTail logTail, Func<World, IDisposable?> start, Tovik.Game.Boot.ScriptedPlay? script = null)
    {
        long opening = System.Diagnostics.Stopwatch.GetTimestamp();
        if (!DesktopWindow.Open(Title))
        {
            Console.Error.WriteLine($"Tovik: {DisplayCheck.NoDisplay} (no window could be opened)");
            return NoDisplayExitCode;
        }
        try
        {
            windowMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(opening).TotalMilliseconds;
            using var host = new DesktopHost(options, script);
            host.Start(start);
            return host.Loop();
        }
        catch (Exception e)
        {
            var report = CrashReport.Write(e, dataFolder, logTail.Lines(), Environment.GetCommandLineArgs()[1..]);
            var message = CrashReport.Message(e, report);
            Console.Error.WriteLine($"Tovik: {message}");
            if (report == null) Console.Error.WriteLine(e);
            // Scripted and timed runs do not wait for the player to read it.
            CrashScreen.Show([message, "Progress saved before the error is kept. Close this window to quit."], options.Frames != null || script != null ? 1 : null);
            return CrashReport.ExitCode;
        }
        finally
        {
            DesktopWindow.Close();
        }
    }

    /// <summary>Makes the world and loads the font and the sprite cache, for an open window.</summary>
    DesktopHost(DesktopOptions options, Tovik.Game.Boot.ScriptedPlay? script)
    {
        this.options = options;
        this.script = script;
        if (options.BenchWindow is { } benchFrames) bench = new WindowBench(benchFrames);
        removeLogSink = Log.AddSink(static (level, message) =>
            Console.WriteLine(level == LogLevel.Info ? message : $"{level}: {message}"));

        world = new World();
        long loading = System.Diagnostics.Stopwatch.GetTimestamp();
        fonts = FontService.Load();
        fontMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(loading).TotalMilliseconds;
        TextMetrics.Measurer = fonts;
        sprites = new SpriteCache();
        renderer = new WorldRenderer(sprites, fonts);
        DesktopGraphics.Fonts = fonts;
        DesktopGraphics.Sprites = sprites;
        harvest = () => pump.Harvest(world.Input, view);
        // A scripted stroke owns the pointer while it plays.
        pump.FeedsPointer = script == null;
        UpdateView();
    }

    // Runs the game's start (inside the host's lifetime, so a failure still saves and frees),
    // starts scene 0, restores full screen if it was left on and starts the sound.
    void Start(Func<World, IDisposable?> start)
    {
        long starting = System.Diagnostics.Stopwatch.GetTimestamp();
        session = start(world);
        gameStartMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(starting).TotalMilliseconds;
        Log.Info(DesktopWindow.Opened);
        if (world.Scenes.ActiveScene.Index < 0) world.Scenes.LoadSceneNow(0);
        FullScreenSwitch.Restore(world.Preferences);
        world.Screen.SetFullScreen(FullScreenSwitch.IsOn);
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
            if (pump.CloseRequested || Raylib.WindowShouldClose())
            {
                // Closing the window: the last frame is the one on screen now.
                if (options.ScreenshotPath != null) DrawFrame(capture: true);
                break;
            }
            pacer.BeginFrame();
            bench?.BeginFrame();
            if (bench != null && script == null && (script = WindowBench.Script()) != null) pump.FeedsPointer = false;
            UpdateView();
            UpdateFocus();
            harvest();
            if (script != null) pump.FeedsPointer = !script.Feed(world);
            if (pump.TakeFullScreenRequest()) FullScreenSwitch.Toggle(world.Preferences);
            if (world.Screen.TakeFullScreenRequest() is bool fullScreen) FullScreenSwitch.Set(world.Preferences, fullScreen);
            world.Screen.SetFullScreen(FullScreenSwitch.IsOn);
            if (world.Input.KeyPressed(Key.F3)) ColliderOverlay.Visible = !ColliderOverlay.Visible;
            // A timed run steps the game a 60th of a second a frame whatever the frame took, so every run shows the same frames.
            world.Frame(bench != null ? 1f / 60f : pacer.FrameSeconds);
            DesktopAudio.Update(world);
            // One more read between the frame's two busy parts, so a short tap cannot fall in a gap as long as both.
            Raylib.PollInputEvents();
            harvest();
            frames++;
            bool last = options.Frames is { } limit && frames >= limit;
            if (bench != null) last = frames >= bench.Frames;
            else if (script is { IsDone: true })
            {
                Console.WriteLine(script.Result);
                last = true;
            }
            if (!DrawFrame(capture: last && options.ScreenshotPath != null)) return 1;
            bench?.EndFrame();
            if (frames == 1) LogFirstFrame();
            if (last) break;
            harvest(); // what the poll at the end of drawing saw
            // Timed runs go flat out; in the background a few frames a second are enough, and a
            // click that brings the window back ends the wait at once.
            if (bench == null) pacer.WaitForNextFrame(Throttled ? BackgroundFrameRate : world.TargetFrameRate, harvest, Throttled ? stillThrottled : null);
        }
        if (bench != null) Console.WriteLine(bench.Summary(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        if (frames > WarmFrames + 60)
        {
            double perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarm) / (double)(frames - WarmFrames);
            Log.Info($"Frames: {frames}; {perFrame:F0} bytes allocated per frame after the first {WarmFrames}");
            Log.Info(pacer.Summary());
        }
        return 0;
    }

    static double windowMilliseconds;
    double fontMilliseconds, gameStartMilliseconds;

    // Start-up as the player sees it: from the process's start to the first frame on screen, and its window-side parts.
    void LogFirstFrame()
    {
        double ms = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Log.Info(FormattableString.Invariant(
            $"First frame shown {ms:F0} ms after the process started (window {windowMilliseconds:F0} ms, font {fontMilliseconds:F0} ms, game start {gameStartMilliseconds:F0} ms, first frame's art {sprites.RasterMilliseconds:F0} ms)"));
        if (bench != null) bench.FirstFrameMilliseconds = ms;
    }

    // Frames after which caches are warm (sprites drawn, sounds loaded), so allocation from then on is a fault.
    const int WarmFrames = 200;

    /// <summary>Frames a second while the window is in the background or minimised.</summary>
    public const int BackgroundFrameRate = 5;

    bool Throttled => !world.Screen.Focused || Raylib.IsWindowMinimized();

    readonly Func<bool> stillThrottled = static () => !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized();

    void UpdateFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused == world.Screen.Focused) return;
        Log.Info(focused ? "Window focus: gained" : "Window focus: lost");
        world.Screen.SetFocused(focused);
    }

    void UpdateView()
    {
        view = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        world.Screen.Resize(view.Width, view.Height);
        DesktopGraphics.View = view;
    }

    // Draws the frame; with capture, writes it as a PNG first. False when the screenshot failed.
    // The frame is recorded, then only what changed since the last one is repainted on the
    // canvas; a frame with nothing new is not shown again (the window keeps the last one), except
    // every so often, in case the window system lost it.
    bool DrawFrame(bool capture)
    {
        world.MakeCurrent();
        var camera = Camera.Main;
        float worldPpu = camera != null ? view.Height / (2f * camera.OrthographicSize) : view.Height / 19.2f;
        sprites.BeginFrame(worldPpu, DesktopGraphics.ReferenceScale, Raylib.GetTime());
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();

        damage.Begin(width, height);
        Gfx.BeginFrame();
        DrawFrameShadow();
        Gfx.Clip(view.X, view.Y, view.Width, view.Height);
        renderer.Draw(world, view);
        UiPainter.Draw(world);
        Gfx.Unclip();
        if (canvas.Prepare(width, height) || repaintWhole) damage.DamageAll();
        Gfx.EndFrame(damage);
        damage.Damaged(damaged);

        Gfx.ResetCounts();
        canvas.Repaint(damaged);
        bool show = damaged.Count > 0 || capture || ColliderOverlay.Visible || ++framesUnshown >= MaxFramesUnshown;
        bool ok = true;
        if (show)
        {
            framesUnshown = 0;
            Raylib.BeginDrawing();
            canvas.Present();
            ColliderOverlay.Draw(world, view, renderer.WorldToWindow, renderer.DrawnCount, fonts);
            ok = !capture || Screenshot.Capture(options.ScreenshotPath!);
            bench?.Drawn(Gfx.Counts, Area(damaged) / ((double)width * height));
            Raylib.EndDrawing();
        }
        else bench?.Drawn(Gfx.Counts, 0);

        sprites.EndFrame();
        if (!artCostLogged)
        {
            artCostLogged = true;
            Log.Info($"Art cache: {sprites.RasterCount} pictures in {sprites.RasterMilliseconds:F1} ms ({sprites.UploadMilliseconds:F1} ms of it making textures)");
        }
        return ok;
    }

    /// <summary>Set (to anything) to repaint every frame whole: a check that repainting only what changed shows the same picture.</summary>
    public const string RepaintWholeVariable = "TOVIK_REPAINT_WHOLE";

    static readonly bool repaintWhole = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(RepaintWholeVariable));

    // Unchanged frames in a row that are not shown again; then one is, in case the window lost its picture.
    const int MaxFramesUnshown = 15;

    static double Area(List<ClipBox> boxes)
    {
        double sum = 0;
        foreach (var b in boxes) sum += (double)b.Width * b.Height;
        return sum;
    }

    // The frame around the view where the window is wider or taller than 9:16, with a soft shadow: rings of
    // growing darkness towards the view, painted only outside it (the view covers the rest), so a
    // window of 9:16 pays nothing for it.
    void DrawFrameShadow()
    {
        const int steps = 6;
        Span<Letterbox> ring = stackalloc Letterbox[4];
        view.Ring(Math.Max(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), ring);
        foreach (var r in ring) Gfx.Gradient(r.X, r.Y, r.Width, r.Height, frameColor, frameColor);
        for (int i = steps; i >= 1; i--)
        {
            var c = ShadowColor(90 / i);
            view.Ring(i * 3, ring);
            foreach (var r in ring) Gfx.Gradient(r.X, r.Y, r.Width, r.Height, c, c);
        }
    }

    static Raylib_cs.Color ShadowColor(int alpha) => new(
        (byte)((frameShadow.R * alpha + 127) / 255), (byte)((frameShadow.G * alpha + 127) / 255), (byte)((frameShadow.B * alpha + 127) / 255), (byte)alpha);

    /// <summary>Stops the sound, saves (the world's disposal flushes the preferences), and frees textures and the font.</summary>
    public void Dispose()
    {
        DesktopAudio.Stop();
        world.Dispose();
        session?.Dispose();
        canvas.Dispose();
        sprites.Dispose();
        TextMetrics.Measurer = null!;
        fonts.Dispose();
        removeLogSink();
    }
}
