using System.Collections;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Navigation;
using Tovik.Engine.Physics;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Sound;

namespace Tovik.Game.Session;

/// <summary>
/// The session controller: loads levels by number, starts the round when the drawing ends, runs
/// the win and lose sequences, credits stars and coins once per round, and sends the level events.
/// The round's state is one phase (<see cref="Phase"/>), changed here only.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public delegate void ChangeSkinEvent();

    /// <summary>The skin events of one world, so two worlds never hear each other.</summary>
    sealed class SkinEvents
    {
        public ChangeSkinEvent? changeSkin;
        public ChangeSkinEvent? expiredTrialSkin;
    }

    static SkinEvents Skins => World.Current.State<SkinEvents>();

    /// <summary>Raised whenever the hero's skin changes; the hero's looks listen while active.</summary>
    public static event ChangeSkinEvent? ChangeSkin
    {
        add => Skins.changeSkin += value;
        remove => Skins.changeSkin -= value;
    }

    /// <summary>Raised when a trial skin expires.</summary>
    public static event ChangeSkinEvent? ExpiredTrialSkin
    {
        add => Skins.expiredTrialSkin += value;
        remove => Skins.expiredTrialSkin -= value;
    }

    public DataLevelSO? dataLevel;
    public bool isScreenshot;
    public LevelManager? current { get; private set; }
    public Pathfinder? pathfinder;
    public int pLevelCurrent { get; private set; }
    public bool levelEditor;
    [OptionalReference] public LevelManager? levelManagerEditor;
    public bool isMarketingTest;

    int coinBeforeRound;
    int roundStars;
    bool breakDue;
    [RequiredReference] IRoundDrawing? drawing;
    [RequiredReference] IRoundPool? pool;
    [RequiredReference] IRoundScreens? screens;
    SessionSteps? timedSteps;
    RoutineHandle loading;
    readonly WinClaims claims = new();

    public const string MissingLevelMessage = "Hi, Level {0} has not been done yet";
    public const float WinHandOverDelay = 1.3f;
    public const float WinLaughDelay = 0.2f;
    public const float LoseScreenDelay = 2.0f;
    public const int InkBudget = 200;
    /// <summary>The three-star length of a level played from a file in the editor: generous, since the file has no ink data.</summary>
    public const float EditorThreeStarLength = 35f;

    /// <summary>Where the round stands; see <see cref="SetPhase"/>.</summary>
    public RoundPhase Phase { get; private set; }

    /// <summary>Raised after every change of <see cref="Phase"/>, with the new phase.</summary>
    public event Action<RoundPhase>? PhaseChanged;

    /// <summary>ENDGAME from the first outcome of a round until the next load.</summary>
    public STATE State => Phase is RoundPhase.Won or RoundPhase.HandedOver or RoundPhase.Lost ? STATE.ENDGAME : STATE.INGAME;

    /// <summary>True when the player may draw: a level waits for its line and play is not paused.</summary>
    public bool TakesDrawing => Phase == RoundPhase.Drawing && !GamePause.IsPaused;

    /// <summary>Connects the parts above the session; the scene calls this once when it is built.</summary>
    public void Connect(IRoundDrawing drawing, IRoundPool pool, IRoundScreens screens)
    {
        this.drawing = drawing;
        this.pool = pool;
        this.screens = screens;
    }

    // Connected once by the scene; a game scene without them is a wiring fault, named here.
    IRoundDrawing Drawing => drawing ?? throw NotConnected(nameof(drawing));
    IRoundPool Pool => pool ?? throw NotConnected(nameof(pool));
    IRoundScreens Screens => screens ?? throw NotConnected(nameof(screens));

    static InvalidOperationException NotConnected(string part) =>
        new($"GameManager: no {part} connected; the scene must call Connect when it is built");

    public static void RaiseChangeSkin() => Skins.changeSkin?.Invoke();
    public static void RaiseExpiredTrialSkin() => Skins.expiredTrialSkin?.Invoke();

    // The one place the phase changes; no frame path calls it.
    void SetPhase(RoundPhase next)
    {
        if (Phase == next) return;
        Phase = next;
        PhaseChanged?.Invoke(next);
    }

    protected override void Start()
    {
        SLSystem.LoadData();
        var sound = SoundManager.Instance;
        if (!SLSystem.Music) sound?.StopSfx(sound.bgmMusic);
        SetPhase(RoundPhase.Loading);
        World.TargetFrameRate = 60;
        Input.MultiTouchEnabled = false;
        if (levelEditor)
        {
            World.FindByName("CanvasGameplayTemplate")?.SetActive(false);
            levelManagerEditor ??= World.FindFirstActive<LevelManager>();
            levelManagerEditor?.GameObject.SetActive(false);
            return;
        }
        dataLevel?.Generate();
    }

    /// <summary>Starts the level loader; returns at once. The round on screen is left: a win is kept, a pause ends.</summary>
    public void LoadLevel(int pLevel, bool canRandom, bool isReplay)
    {
        LeaveRound();
        loading.Stop(); // the level asked for last is the one that opens
        loading = Steps.Run(self => Loader(self, pLevel, canRandom, isReplay));
    }

    /// <summary>Level-editor mode: stores level as reached and loads it.</summary>
    public void JoinGameEditor(int level)
    {
        SLSystem.pLevel = level;
        LoadLevel(level, false, false);
    }

    IEnumerator Loader(RoutineHandle self, int pLevel, bool canRandom, bool isReplay)
    {
        Pool.RePool();
        var leaving = current?.GameObject;
        DestroyCurrent();
        yield return null; // the old level is gone before the new one shows
        // A load asked for between frames resumes before that frame's destructions: wait for them.
        while (leaving is { IsDestroyed: false }) yield return null;

        Screens.StopTutorial();
        SetPhase(RoundPhase.Loading);
        LastDieReason = null;
        if (!isReplay) MasterAdsController.countGame++;
        Steps.StopAllExcept(self);

        pLevelCurrent = Math.Clamp(pLevel, 1, GameConfig.TOTAL_LEVEL);
        if (canRandom && SLSystem.pLevel > GameConfig.TOTAL_LEVEL)
            pLevelCurrent = Rng.Range(1, GameConfig.TOTAL_LEVEL + 1);

        // A replay draws the numbers a level opened in a new world draws, so a replayed line plays its round again.
        if (isReplay) World.RestartRandom();
        Physics2D.World.Restart();

        int asset = pLevelCurrent;
        if (!isScreenshot && dataLevel != null && dataLevel.levelIndex.Count > 0) asset = dataLevel.AssetFor(pLevelCurrent);
        string levelName = levelEditor ? levelManagerEditor?.Name ?? "" : "Level/Level " + asset;

        if (levelEditor)
        {
            if (levelManagerEditor == null)
            {
                // The level file was missing or refused; the log says why.
                ShowMissingLevel();
                yield break;
            }
            var copy = Tovik.Engine.Objects.Instantiate(levelManagerEditor.GameObject);
            current = copy.GetComponent<LevelManager>();
            current!.Load(levelManagerEditor.Name);
            Screens.InitRound(asset, InkBudget);
            Screens.SetupThreeStarLength(EditorThreeStarLength, 30);
        }
        else
        {
            AnalyticsManager.Instance?.LogEvent($"Level_{pLevelCurrent:000}");
            // Opened asleep and checked; a missing or refused file says so and moves on to the next level.
            var level = LevelFile.OpenResource(levelName)?.GetComponent<LevelManager>();
            if (level == null)
            {
                ShowMissingLevel();
                yield break;
            }
            current = level;
            current.Load("Level " + asset);
            Wiring.Report([current.GameObject]);
            Screens.InitRound(pLevelCurrent, InkBudget);
            int percent = (int)current.maxPercent3Star;
            if (isMarketingTest) Screens.SetupThreeStarLength(9999, percent);
            else Screens.SetupThreeStarLength(current.maxLength, percent);
        }

        Drawing.Init();
        if (!LevelFile.Wake(current.GameObject, levelName))
        {
            current = null;
            ShowMissingLevel();
            yield break;
        }
        SetPhase(RoundPhase.Drawing);

        var sound = SoundManager.Instance;
        sound?.StopSfx(sound.sfxGameplay);
        sound?.ActiveBugSound(false);

        var prefs = World.Preferences;
        if (pLevelCurrent == prefs.GetInt("level_show_rate", 5) && !prefs.HasKey("Rate!"))
        {
            prefs.SetInt("Rate!", 1);
            InAppReview.Instance?.ShowReview();
        }

        if (pLevelCurrent == 1 && current.hintLineLevel?.line != null && current.hintLineLevel.Path is { } hintPath)
            Screens.StartTutorial(hintPath, current.hintLineLevel.line.Transform);

        // The last round's break card waits for this moment: it covers a fresh level, never a result.
        if (breakDue)
        {
            breakDue = false;
            MasterControl.Instance?.ShowInterstitialAd();
        }
    }

    void ShowMissingLevel()
    {
        Screens.ShowMessage(string.Format(MissingLevelMessage, pLevelCurrent), NextLevel);
        Drawing.Init();
    }

    /// <summary>The drawing ended: bees fly, the countdown runs.</summary>
    public void StartGame()
    {
        if (Phase != RoundPhase.Drawing) return; // one round per level load
        Screens.StopTutorial();
        SetPhase(RoundPhase.Playing);
        ScanGraph();
        SoundManager.Instance?.ActiveBugSound(true);
        current?.StartGame();
        coinBeforeRound = SLSystem.pCoin;
        Screens.RequestTimerEndGame(WinSequence);
    }

    void WinSequence()
    {
        if (Phase != RoundPhase.Playing) return;
        Drawing.PauseLine();
        roundStars = GetStarCurrent(); // the ink is spent: the result is final
        SetPhase(RoundPhase.Won);
        var sound = SoundManager.Instance;
        sound?.ActiveBugSound(false);
        sound?.StopSfx(sound.sfxGameplay);
        sound?.PlaySfx(sound.sfxWinLose, sound.tickWin);
        if (!levelEditor && pLevelCurrent == SLSystem.pLevel) SLSystem.pLevel = SLSystem.pLevel + 1;
        if (SoundManager.HasUpdateSoundListeners) SoundManager.RaiseUpdateSound(false);
        current?.SetWinGame();
        EndGame();
        Steps.Run(Steps.InThisRound(WinLaughDelay, () =>
        {
            var s = SoundManager.Instance;
            s?.PlaySfx(s.sfxWinLose, s.dogTrollLaugh);
        }));
        Steps.Run(Steps.InThisRound(WinHandOverDelay, WinHandOver));
    }

    void WinHandOver()
    {
        if (Phase != RoundPhase.Won) return; // the win was kept already, when the player left early
        breakDue = true;
        var reward = CreditWin(leftEarly: false);
        // The reached level has moved on already: a skin held back until it is announced.
        string? unlockedSkin = SkinController.Instance?.CheckSkinLevelUnlock(SLSystem.pLevel) is [true, string skin] ? skin : null;
        Screens.ShowRoundWon(coinBeforeRound, pLevelCurrent, reward.Coins, roundStars, unlockedSkin);
    }

    /// <summary>The countdown's lose display: the round is lost; the lose screen opens 2 s later.</summary>
    public void LoseGame()
    {
        SetPhase(RoundPhase.Lost);
        var sound = SoundManager.Instance;
        sound?.FadeAudio(sound.bgmMusic, 0.5f);
        Drawing.PauseLine();
        current?.EndGame();
        Steps.Run(Steps.InThisRound(LoseScreenDelay, () =>
        {
            breakDue = true;
            current?.DeActiveMainCharacter();
            current?.StopBeesMovement();
            var s = SoundManager.Instance;
            s?.StopSfx(s.sfxGameplay);
            s?.ActiveBugSound(false);
            Screens.ShowRoundLost();
        }));
    }

    /// <summary>The countdown's win display.</summary>
    public void WinGame() => Log.Info("WIn Game");

    /// <summary>Stops play: buzz off, music down, pieces, heroes and bees stopped.</summary>
    public void EndGame()
    {
        var sound = SoundManager.Instance;
        sound?.ActiveBugSound(false);
        sound?.FadeAudio(sound.bgmMusic, 0.5f);
        if (current == null) return;
        current.EndGame();
        current.DeActiveMainCharacter();
        current.StopBeesMovement();
    }

    public void Replay()
    {
        SaveCoinAndStar();
        Steps.StopAll();
        Screens.ShowGameplayAgain();
        LoadLevel(pLevelCurrent, false, true);
    }

    public void NextLevel()
    {
        SaveCoinAndStar(); // for the level won, before the number moves on
        var sound = SoundManager.Instance;
        sound?.FadeAudio(sound.bgmMusic, 1f);
        pLevelCurrent += 1;
        LoadLevel(pLevelCurrent, true, false);
    }

    /// <summary>Removes the level (going home).</summary>
    public void ClearGame()
    {
        LeaveRound();
        Steps.StopAll();
        SetPhase(RoundPhase.Loading);
        Drawing.Init();
        Pool.RePool();
        DestroyCurrent();
    }

    /// <summary>Keeps a won round's stars and coins when the player leaves before the hand-over; otherwise nothing.</summary>
    public void SaveCoinAndStar()
    {
        if (Phase == RoundPhase.Won) CreditWin(leftEarly: true);
    }

    /// <summary>
    /// The level on screen is skipped for an advert: it counts as reached and pays the skip reward.
    /// Null when the round was credited already (a round pays once).
    /// </summary>
    public RoundReward? SkipRound()
    {
        if (Phase is RoundPhase.Won or RoundPhase.HandedOver) return null;
        if (pLevelCurrent == SLSystem.pLevel) SLSystem.pLevel = SLSystem.pLevel + 1;
        int stored = SLSystem.GetStarInLevel(pLevelCurrent);
        var reward = RoundRewards.ForSkip(stored);
        Credit(reward);
        claims.Open(stored, reward);
        SetPhase(RoundPhase.HandedOver);
        return reward;
    }

    /// <summary>
    /// The win on screen collects three stars (a rewarded card): they are stored and the level is
    /// paid up to the three-star coins, once. Null when the round on screen has no such offer
    /// (never made, taken already, or the round was left).
    /// </summary>
    public RoundReward? ClaimThreeStars()
    {
        if (Phase != RoundPhase.HandedOver || claims.ClaimThreeStars() is not { } reward) return null;
        Credit(reward);
        return reward;
    }

    /// <summary>The wheel's claim: credits the round's coins times (multiplier − 1), once per round; returns the coins added.</summary>
    public int ClaimMultiplier(int multiplier)
    {
        if (Phase != RoundPhase.HandedOver) return 0;
        int bonus = claims.ClaimMultiplier(multiplier);
        SLSystem.pCoin = SLSystem.pCoin + bonus;
        return bonus;
    }

    /// <summary>Coins the round on screen has paid: its award, plus collected three stars; 0 outside a credited round.</summary>
    public int RoundCoins => Phase == RoundPhase.HandedOver ? claims.CoinsPaid : 0;

    RoundReward CreditWin(bool leftEarly)
    {
        int stored = SLSystem.GetStarInLevel(pLevelCurrent);
        var reward = RoundRewards.ForWin(stored, roundStars, leftEarly);
        Credit(reward);
        if (leftEarly) claims.Close(); // no screen follows, so nothing is offered
        else claims.Open(stored, reward);
        SetPhase(RoundPhase.HandedOver);
        return reward;
    }

    void Credit(RoundReward reward)
    {
        if (reward.StarsToStore > 0) SLSystem.SetStarInLevel(pLevelCurrent, reward.StarsToStore);
        SLSystem.pCoin = SLSystem.pCoin + reward.Coins;
    }

    // Every way out of a round passes here: a win not yet handed over is kept, the old round's
    // pending steps find themselves outdated, and a pause ends.
    void LeaveRound()
    {
        SaveCoinAndStar();
        claims.Close();
        Steps.LeaveRound();
        if (GamePause.IsPaused) GamePause.Set(false);
    }

    public void ShowHint()
    {
        if (current == null)
        {
            Log.Error("No level created!!");
            return;
        }
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxOther, sound.hintShowEffect);
        current.hintLineLevel?.ShowHint();
    }

    public int GetStarCurrent() => Screens.GetStarCurrent();

    /// <summary>A hero was hurt: the countdown shows the loss.</summary>
    public void ShowLoss(DieReason reason) => Screens.LoseShow(reason);

    /// <summary>The ink used so far, for the ink bar.</summary>
    public void UpdateInk(float currentLength) => Screens.UpdateLengthPencil(currentLength);

    /// <summary>True when no popup covers play.</summary>
    public bool IsGameplayOnTop => Screens.IsGameplayOnTop;

    public void LogDieReason(DieReason die)
    {
        LastDieReason = die;
        if (pLevelCurrent > 30) return;
        AnalyticsManager.Instance?.LogEvent($"Level_Die_{pLevelCurrent:000}_{(int)die}");
    }

    /// <summary>True when the graph connects the nearest nodes to the two points.</summary>
    public bool IsPathAvailable(Vector2 from, Vector2 to) => Graph?.IsPathPossible(from, to) ?? false;

    public bool IsDeadAllBee() => current?.IsDeadAllBee() ?? true;

    /// <summary>True from the start of the round (or its skip) until the next load or clear.</summary>
    public bool IsStartGame() => Phase >= RoundPhase.Playing;

    /// <summary>Why the last round was lost (null after a load and for a won round).</summary>
    public DieReason? LastDieReason { get; private set; }

    /// <summary>True from the countdown's end with the hero alive (or a skip) until the next load.</summary>
    public bool IsFinishGame => Phase is RoundPhase.Won or RoundPhase.HandedOver;

    /// <summary>Rescans the navigation graph (the drawn line and moving pieces change it).</summary>
    public void ScanGraph() => Graph?.Scan();

    public bool IsGraphScanning => Graph?.IsScanning ?? false;

    Pathfinder? Graph => pathfinder != null && !pathfinder.IsDestroyed ? pathfinder : Pathfinder.Active;

    public void DX_LEVEL(int level) { }
    public void DX_LevelPlay(int level) { }
    public void DX_ADS_INTER() { }
    public void DX_ADS_REWARDED() { }
    public void DX_ADS_BANNER() { }

    void DestroyCurrent()
    {
        if (current == null) return;
        if (!current.IsDestroyed) current.GameObject.Destroy();
        current = null;
    }

    SessionSteps Steps => timedSteps ??= new SessionSteps(this);

    /// <summary>Closing the game (or its scene) is a way out of the round too: a win not yet handed over is kept.</summary>
    protected override void OnDestroy()
    {
        SaveCoinAndStar();
        base.OnDestroy();
    }
}
