using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Navigation;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Tovik.Game.Actors;
using Tovik.Game.Art;
using Tovik.Game.Drawing;
using Tovik.Game.Services;
using Tovik.Game.Session;
using Tovik.Game.Sound;
using Tovik.Game.Ui;

namespace Tovik.Game.Boot;

/// <summary>
/// Builds the game scene: camera, screen-edge walls, navigation, the session controller, the
/// drawing input, the pool, the effects, the HUD and message boxes, and (once per run) the sound
/// object and the services, which survive scene loads.
/// </summary>
public static class GameScene
{
    public const int Index = 1;

    // Clips are immutable, so one bank serves every world of the process (tests build many). A
    // world nobody hears gets the silent bank: the same clip lengths, nothing synthesised. A heard
    // world plays the silent one too until the worker has made (or read) the real one.
    static readonly Lazy<SoundBank> silentBank = new(SoundBank.CreateSilent);

    /// <summary>Registers the boot scene (0) and the game scene (1) of a world.</summary>
    public static void Register(World world, GameLaunch launch)
    {
        world.Scenes.Register(0, "Boot", _ =>
        {
            if (launch.Loading) LoadingScreenBuilder.Build(Index);
            else new GameObject("Boot").AddComponent<SceneBoot>();
        });
        world.Scenes.Register(Index, "Game", scene => Build(scene, launch));
    }

    public static void Build(Scene scene, GameLaunch launch)
    {
        var world = World.Current;
        GameResources.EnsureRegistered();
        GameArt.Register();
        var heard = launch.Audible ? HeardSoundBank.Start(launch.DataFolder) : null;
        var bank = heard is { IsCompletedSuccessfully: true } ? heard.Result : silentBank.Value;
        ClipAssets.Register(world, bank);
        GameLayers.Setup(world);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.AddComponent<ResolutionMatch>();
        Template.TryLoad("Pieces/Backdrop")?.TryInstantiate();
        Template.TryLoad("Pieces/Clouds")?.TryInstantiate();

        BuildWalls();
        var pathfinder = BuildPathfinder(world);
        if (SoundManager.Instance == null)
        {
            var sound = BuildSound(bank);
            if (heard != null && bank == silentBank.Value) sound.GameObject.AddComponent<SoundBankSwap>().Await(heard);
        }
        if (ShareResources.Instance == null) BuildPreviews(launch);
        // The season outlives scene loads, as the sound does.
        if (Objects.ThemeHandleEventManager.Instance == null) new GameObject("Theme").AddComponent<Objects.ThemeHandleEventManager>().GameObject.DontDestroyOnLoad();
        BuildServices(launch);

        var canvasObject = new GameObject("Canvas");
        canvasObject.Layer = GameLayers.UI;
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        var ui = canvasObject.AddComponent<UiController>();
        canvasObject.AddComponent<UiPanelController>();
        var gameplay = HudBuilder.Build(canvasObject.Transform);
        ui.gameplayUi = gameplay;
        gameplay.GameObject.SetActive(false);
        RoundScreensBuilder.Build(canvasObject.Transform, ui, SkinSetup.Build());
        HomeScreensBuilder.Build(canvasObject.Transform, ui);
        LevelScreensBuilder.Build(canvasObject.Transform, ui);
        var messages = new GameObject("Messages", canvasObject.Transform);
        messages.AddComponent<RectTransform>().SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0.5f));
        var pool = messages.AddComponent<MessagePool>();
        pool.messageTemplate = MessageBoxBuilder.Build(messages.Transform);
        ui.unlockAllLevelPopup = MessageBoxBuilder.Build(messages.Transform);
        ui.unlockAllLevelPopup.GameObject.Name = "All Levels Notice";
        ui.rateUi = RateScreenBuilder.Build(messages.Transform);
        var internet = canvasObject.AddComponent<InternetChecker>();
        internet.messageInternetRequire = MessageBoxBuilder.BuildInternetRequired(canvasObject.Transform);

        var session = new GameObject("GameManager");
        var gm = session.AddComponent<GameManager>();
        gm.dataLevel = Resources.TryLoadAsset<DataLevelSO>("Data/LevelOrder") ?? new DataLevelSO();
        gm.pathfinder = pathfinder;
        gm.isMarketingTest = launch.Trailer;
        gm.levelEditor = launch.LevelFile != null;
        ui.handTutorial = Template.TryLoad("Pieces/TutorialHand")?.TryInstantiate()?.GetComponent<HandTutorial>();
        // Placed asleep: the round plays a copy of it, so the original never sets itself up.
        if (launch.LevelFile != null) gm.levelManagerEditor = LevelFile.OpenFile(launch.LevelFile)?.GetComponent<LevelManager>();

        var drawing = new GameObject("Drawer");
        var drawer = drawing.AddComponent<Drawer>();
        drawer.obstacleMask = GameLayers.DrawingObstacles;
        drawer.currentLineWrong = Template.TryLoad("Pieces/WrongSegment")?.TryInstantiate(drawing.Transform)?.GetComponent<PolylineRenderer>();
        drawer.currentLineWrong?.GameObject.SetActive(false);

        var pooling = new GameObject("Pool").AddComponent<PoolingSystem>();
        pooling.beeTemplate = Template.TryLoad("Pieces/Bee");
        pooling.lineTemplate = Template.TryLoad("Pieces/Line");
        pooling.circleGapTemplate = Template.TryLoad("Pieces/EndCap");

        drawer.Connect(pooling);
        gm.Connect(drawer, pooling, ui);

        new GameObject("Effects").AddComponent<EffectManager>().smokeEffect = Template.TryLoad("Pieces/Smoke");
        var feel = new GameObject("Round Feel").AddComponent<RoundFeel>();
        feel.dustEffect = Template.TryLoad("Pieces/Dust");
        feel.sparkEffect = Template.TryLoad("Pieces/Sparks");
        feel.confettiEffect = Template.TryLoad("Pieces/Confetti");

        var boot = new GameObject("Round Start").AddComponent<GameBoot>();
        boot.launch = launch;
        new GameObject("Shortcuts").AddComponent<DesktopShortcuts>();
        new GameObject("Save Problem Notice").AddComponent<SaveProblemNotice>();
        new GameObject("Focus Pause").AddComponent<FocusPause>();

        // Fail fast: a reference cut from the scene is named now, not found later as a round that never ends.
        Wiring.Report(scene.Roots.Concat(world.Scenes.PersistentScene.Roots));
    }

    static void BuildWalls()
    {
        var bounds = new GameObject("Bounds");
        var walls = bounds.AddComponent<BoundGameCollider>();
        Transform Wall(string name, Vector2 size)
        {
            var wall = new GameObject(name, bounds.Transform) { Tag = "Map", Layer = GameLayers.Map };
            wall.AddComponent<BoxCollider>().Size = size;
            return wall.Transform;
        }
        walls.up = Wall("Up", new Vector2(40f, 2f));
        walls.down = Wall("Down", new Vector2(40f, 2f));
        walls.left = Wall("Left", new Vector2(0.4f, 40f));
        walls.right = Wall("Right", new Vector2(0.4f, 40f));
        // Until the camera is measured, stand them around a 9:16 view.
        walls.Place(9.6f, 0.5625f);
    }

    static Pathfinder BuildPathfinder(World world)
    {
        var nav = new GameObject("Pathfinder").AddComponent<Pathfinder>();
        nav.Center = Vector2.Zero;
        nav.Width = 10.8f;
        nav.Height = 19.2f;
        nav.NodeSize = 0.2f;
        nav.AgentRadius = 0.25f;
        nav.ObstacleMask = GameLayers.NavigationObstacles;
        nav.ObstacleQuery = new PhysicsObstacleQuery(PhysicsWorld.Of(world)) { Triggers = QueryTriggers.Ignore };
        return nav;
    }

    static SoundManager BuildSound(SoundBank bank)
    {
        var root = new GameObject("Sound");
        var sound = root.AddComponent<SoundManager>();
        AudioSource Channel(string name, float volume = 1f, bool loop = false, AudioClip? clip = null)
        {
            var channel = new GameObject(name, root.Transform).AddComponent<AudioSource>();
            channel.Volume = volume;
            channel.Loop = loop;
            channel.Clip = clip;
            return channel;
        }
        sound.bgmMusic = Channel("bgmMusic", 1f, loop: true);
        sound.sfxGameplay = Channel("sfxGameplay");
        sound.sfxPopup = Channel("sfxPopup");
        sound.sfxWinLose = Channel("sfxWinLose");
        sound.sfxBugSound = Channel("sfxBugSound", 0.6f, loop: true, clip: bank.Get(ClipNames.BeeBuzz));
        sound.sfxOther = Channel("sfxOther");
        sound.sfxDraw = Channel("sfxDraw", 0.7f, loop: true, clip: bank.Get(ClipNames.DrawLoop));
        sound.listBGM = bank.Music.ToArray();
        SoundBankClips.Fill(sound, bank);
        return sound; // it moves itself to the persistent scene when it starts
    }

    // The window's previews are made on a worker and kept in the data folder; other worlds show the cards.
    static void BuildPreviews(GameLaunch launch)
    {
        var previews = new GameObject("Level Previews").AddComponent<ShareResources>();
        if (launch.Interactive)
        {
            var folder = launch.DataFolder != null ? Path.Combine(launch.DataFolder, LevelPreviewCache.FolderName) : null;
            previews.Connect(new LevelPreviewWorker(static () => new LevelPictureMaker(), folder));
        }
        previews.GameObject.DontDestroyOnLoad();
    }

    static void BuildServices(GameLaunch launch)
    {
        if (MasterControl.Instance != null) return;
        var services = new GameObject("Services");
        var hub = services.AddComponent<MasterControl>();
        var analytics = services.AddComponent<AnalyticsManager>();
        var consent = services.AddComponent<GDPRHandler>();
        services.AddComponent<InAppReview>(); // this platform has no review sheet; the request ends quietly
        if (launch.DataFolder != null)
            analytics.sink = new AnalyticsFile(Path.Combine(launch.DataFolder, DataFolder.AnalyticsFileName));
        if (launch.Interactive)
        {
            var cards = ServiceCards.Build(services.Transform);
            hub.adPresenter = cards.Ads;
            hub.storePresenter = cards.Store;
            consent.prompt = cards.Consent;
        }
        services.DontDestroyOnLoad();
    }
}
