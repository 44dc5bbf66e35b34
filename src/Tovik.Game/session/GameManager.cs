using System.Collections;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Navigation;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Sound;

namespace Tovik.Game.Session;

/// <summary>
/// The session controller: loads levels by number, starts the round when the drawing ends, runs
/// the win and lose sequences, awards stars and coins, and sends the level events.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public delegate void ChangeSkinEvent();

    /// <summary>Raised whenever the hero's skin changes; the hero's looks listen while active.</summary>
    public static event ChangeSkinEvent? ChangeSkin;

    /// <summary>Raised when a trial skin expires.</summary>
    public static event ChangeSkinEvent? ExpiredTrialSkin;

    public DataLevelSO? dataLevel;
    public bool isScreenshot;
    public LevelManager? current;
    STATE state;
    public Pathfinder? pathfinder;
    public int pLevelCurrent;
    bool isStartedGame;
    public bool levelEditor;
    public LevelManager? levelManagerEditor;
    public bool isMarketingTest;
    bool isFinishWin;
    bool isFinishGame;

    int coinBeforeRound;
    IRoundDrawing? drawing;
    IRoundPool? pool;
    IRoundScreens? screens;
    readonly List<RoutineHandle> timedSteps = new();

    public const string MissingLevelMessage = "Hi, Level {0} has not been done yet";
    public const string LoseMessage = "Oh no! Tovik got hurt.\nTry again!";
    public const float WinHandOverDelay = 1.3f;
    public const float WinLaughDelay = 0.2f;
    public const float LoseScreenDelay = 2.0f;
    public const int InkBudget = 200;

    public STATE State => state;

    /// <summary>Connects the parts above the session; the scene calls this once when it is built.</summary>
    public void Connect(IRoundDrawing drawing, IRoundPool pool, IRoundScreens screens)
    {
        this.drawing = drawing;
        this.pool = pool;
        this.screens = screens;
    }

    public static void RaiseChangeSkin() => ChangeSkin?.Invoke();
    public static void RaiseExpiredTrialSkin() => ExpiredTrialSkin?.Invoke();

    protected override void Start()
    {
        SLSystem.LoadData();
        var sound = SoundManager.Instance;
        if (!SLSystem.Music) sound?.StopSfx(sound.bgmMusic);
        state = STATE.INGAME;
        World.TargetFrameRate = 60;
        Input.MultiTouchEnabled = false;
        isStartedGame = false;
        if (levelEditor)
        {
            World.FindByName("CanvasGameplayTemplate")?.SetActive(false);
            levelManagerEditor ??= World.FindFirstActive<LevelManager>();
            levelManagerEditor?.GameObject.SetActive(false);
            return;
        }
        dataLevel?.Generate();
    }

    /// <summary>Starts the level loader; returns at once.</summary>
    public void LoadLevel(int pLevel, bool canRandom, bool isReplay)
    {
        var self = new StepToken();
        self.handle = Run(Loader(self, pLevel, canRandom, isReplay));
    }

    /// <summary>Lets a routine know its own handle, so it can cancel every other step but itself.</summary>
    sealed class StepToken { public RoutineHandle handle; }

    /// <summary>Level-editor mode: stores level as reached and loads it.</summary>
    public void JoinGameEditor(int level)
    {
        SLSystem.pLevel = level;
        LoadLevel(level, false, false);
    }

    IEnumerator Loader(StepToken self, int pLevel, bool canRandom, bool isReplay)
    {
        pool?.RePool();
        DestroyCurrent();
        yield return null; // the old level is gone before the new one shows

        screens?.StopTutorial();
        isFinishWin = false;
        isFinishGame = false;
        LastDieReason = null;
        if (!isReplay) MasterAdsController.countGame++;
        isStartedGame = false;
        CancelTimedStepsExcept(self.handle);

        pLevelCurrent = Math.Clamp(pLevel, 1, GameConfig.TOTAL_LEVEL);
        if (canRandom && SLSystem.pLevel > GameConfig.TOTAL_LEVEL)
            pLevelCurrent = Rng.Range(1, GameConfig.TOTAL_LEVEL + 1);

        int asset = pLevelCurrent;
        if (!isScreenshot && dataLevel != null && dataLevel.levelIndex.Count > 0) asset = dataLevel.AssetFor(pLevelCurrent);
        state = STATE.INGAME;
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
            screens?.InitRound(asset, InkBudget);
            screens?.SetupThreeStarLength(30, 30);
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
            screens?.InitRound(pLevelCurrent, InkBudget);
            int percent = (int)current.maxPercent3Star;
            if (isMarketingTest) screens?.SetupThreeStarLength(9999, percent);
            else screens?.SetupThreeStarLength(pLevelCurrent <= 2 ? 30 : current.maxLength, percent);
        }

        drawing?.Init();
        if (!LevelFile.Wake(current.GameObject, levelName))
        {
            current = null;
            ShowMissingLevel();
            yield break;
        }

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
            screens?.StartTutorial(hintPath, current.hintLineLevel.line.Transform);
    }

    void ShowMissingLevel()
    {
        screens?.ShowMessage(string.Format(MissingLevelMessage, pLevelCurrent), NextLevel);
        drawing?.Init();
    }

    /// <summary>The drawing ended: bees fly, the countdown runs.</summary>
    public void StartGame()
    {
        screens?.StopTutorial();
        isStartedGame = true;
        ScanGraph();
        if (state == STATE.INGAME) SoundManager.Instance?.ActiveBugSound(true);
        current?.StartGame();
        coinBeforeRound = SLSystem.pCoin;
        screens?.RequestTimerEndGame(WinSequence);
    }

    void WinSequence()
    {
        drawing?.PauseLine();
        isFinishGame = true;
        var sound = SoundManager.Instance;
        sound?.ActiveBugSound(false);
        sound?.StopSfx(sound.sfxGameplay);
        sound?.PlaySfx(sound.sfxWinLose, sound.tickWin);
        state = STATE.ENDGAME;
        if (!levelEditor && pLevelCurrent == SLSystem.pLevel) SLSystem.pLevel = SLSystem.pLevel + 1;
        if (SoundManager.HasUpdateSoundListeners) SoundManager.RaiseUpdateSound(false);
        current?.SetWinGame();
        EndGame();
        Run(After(WinLaughDelay, () =>
        {
            var s = SoundManager.Instance;
            s?.PlaySfx(s.sfxWinLose, s.dogTrollLaugh);
        }));
        Run(After(WinHandOverDelay, WinHandOver));
    }

    void WinHandOver()
    {
        isFinishWin = true;
        MasterControl.Instance?.ShowInterstitialAd();
        int star = GetStarCurrent();
        int coinClaim = AwardStars();
        screens?.ShowRoundWon(coinBeforeRound, pLevelCurrent, coinClaim, star);
    }

    /// <summary>The countdown's lose display: the round is lost; the lose screen opens 2 s later.</summary>
    public void LoseGame()
    {
        state = STATE.ENDGAME;
        var sound = SoundManager.Instance;
        sound?.FadeAudio(sound.bgmMusic, 0.5f);
        drawing?.PauseLine();
        current?.EndGame();
        Run(After(LoseScreenDelay, () =>
        {
            MasterControl.Instance?.ShowInterstitialAd();
            current?.DeActiveMainCharacter();
            current?.StopBeesMovement();
            var s = SoundManager.Instance;
            s?.StopSfx(s.sfxGameplay);
            s?.ActiveBugSound(false);
            screens?.ShowRoundLost(Replay);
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
        StopTimedSteps();
        screens?.ShowGameplayAgain();
        LoadLevel(pLevelCurrent, false, true);
    }

    public void NextLevel()
    {
        var sound = SoundManager.Instance;
        sound?.FadeAudio(sound.bgmMusic, 1f);
        pLevelCurrent += 1;
        LoadLevel(pLevelCurrent, true, false);
    }

    /// <summary>Removes the level (going home).</summary>
    public void ClearGame()
    {
        isStartedGame = false;
        StopTimedSteps();
        state = STATE.INGAME;
        drawing?.Init();
        pool?.RePool();
        DestroyCurrent();
    }

    /// <summary>Keeps a won round's stars and coins when the player leaves before the win screen.</summary>
    public void SaveCoinAndStar()
    {
        if (!isFinishGame || isFinishWin) return;
        SLSystem.pCoin = SLSystem.pCoin + AwardStars();
    }

    /// <summary>Stores a better star result and answers the coins it is worth (only an improvement pays).</summary>
    int AwardStars()
    {
        int star = GetStarCurrent();
        int stored = SLSystem.GetStarInLevel(pLevelCurrent);
        if (stored == 0)
        {
            SLSystem.SetStarInLevel(pLevelCurrent, star);
            return GameConfig.GetCoinEndGame(star);
        }
        if (stored is 1 or 2 && stored < star)
        {
            SLSystem.SetStarInLevel(pLevelCurrent, star);
            return GameConfig.GetCoinEndGame(star) - GameConfig.GetCoinEndGame(stored);
        }
        return 0;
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

    public int GetStarCurrent() => screens?.GetStarCurrent() ?? 1;

    /// <summary>A hero was hurt: the countdown shows the loss.</summary>
    public void ShowLoss(DieReason reason) => screens?.LoseShow(reason);

    /// <summary>The ink used so far, for the ink bar.</summary>
    public void UpdateInk(float currentLength) => screens?.UpdateLengthPencil(currentLength);

    /// <summary>True when no popup covers play.</summary>
    public bool IsGameplayOnTop => screens?.IsGameplayOnTop ?? false;

    public void LogDieReason(DieReason die)
    {
        LastDieReason = die;
        if (pLevelCurrent > 30) return;
        AnalyticsManager.Instance?.LogEvent($"Level_Die_{pLevelCurrent:000}_{(int)die}");
    }

    /// <summary>True when the graph connects the nearest nodes to the two points.</summary>
    public bool IsPathAvailable(Vector2 from, Vector2 to) => Graph?.IsPathPossible(from, to) ?? false;

    public bool IsDeadAllBee() => current?.IsDeadAllBee() ?? true;

    public bool IsStartGame() => isStartedGame;

    /// <summary>Why the last round was lost (null after a load and for a won round).</summary>
    public DieReason? LastDieReason { get; private set; }

    /// <summary>True from the countdown's end with the hero alive until the next load.</summary>
    public bool IsFinishGame => isFinishGame;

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

    RoutineHandle Run(IEnumerator routine)
    {
        timedSteps.RemoveAll(h => !h.IsRunning);
        var handle = StartRoutine(routine);
        timedSteps.Add(handle);
        return handle;
    }

    /// <summary>Cancels every pending step; the routine running now must not call this.</summary>
    void StopTimedSteps()
    {
        StopAllRoutines();
        timedSteps.Clear();
    }

    // The loader cancels the previous round's steps (a pending win or lose step) but not itself.
    void CancelTimedStepsExcept(RoutineHandle keep)
    {
        foreach (var h in timedSteps)
            if (h != keep) h.Stop();
        timedSteps.RemoveAll(h => h != keep);
    }

    static IEnumerator After(float seconds, Action step)
    {
        yield return WaitFor.Seconds(seconds);
        step();
    }
}
