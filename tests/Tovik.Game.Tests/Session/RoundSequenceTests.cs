/*
 * Plays single rounds on made-up levels and checks on which frame the sounds, saves, events and
 * screens of the outcome arrive. Each test writes its levels, starts a GameWorld on them, seeds
 * SLSystem, draws a line to start the round and steps until the state it waits for. Frame numbers
 * come from adding the count StepUntil returns to the frame where the wait began. SLSystem,
 * MasterControl and SoundManager are reached through statics, so seeding has to follow the start
 * of the game and come before the ink.
 */
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Session;
using Tovik.Game.Sound;

namespace Tovik.Game.Tests.Session;

/// <summary>One round from the end of the drawing to the win hand-over or the lose screen, frame by frame.</summary>
public class RoundSequenceTests
{
    /// <summary>
    /// Delays in frames at 60 a second: 6 s is 360, 0.2 s is 12, 1.3 s is 78 and 2.0 s is 120. The
    /// laugh and the hand-over are both counted from the frame the win is declared, not from each
    /// other; the lose screen is counted from the death.
    /// </summary>
    const int Countdown = 6 * 60;
    const int Laugh = 12;        // 0.2 s
    const int HandOver = 78;     // 1.3 s
    const int LoseScreen = 120;  // 2.0 s

    /// <summary>Notes the frame of every break card the session asks for.</summary>
    sealed class BreakCards : IAdPresenter
    {
        public readonly List<int> frames = new();
        public void ShowRewarded(Action<bool> done) => done(false);
        public void ShowInterstitial() => frames.Add(World.Current.FrameCount);
        public void Cancel() { }
    }

    /// <summary>Break cards noted by frame, with enough loads behind them that the advert rules allow one.</summary>
    static BreakCards WatchBreakCards()
    {
        // Needs a started game, because MasterControl.Instance is used without a null check. The
        // load count is raised by a full interval, so an empty list later means that no card was
        // asked for, not that too few loads had gone by.
        var cards = new BreakCards();
        MasterControl.Instance!.adPresenter = cards;
        MasterAdsController.countGame += MasterAdsController.LoadsBetweenInterstitials;
        return cards;
    }

    /// <summary>
    /// Single throws when the event is missing or has happened twice, so a lookup also proves that
    /// the clip was heard exactly once up to this call.
    /// </summary>
    static int FrameOf(GameWorld game, AudioEventKind kind, string channel, string clip) =>
        game.Heard.Events.Single(e => e.Kind == kind && e.Channel == channel && e.Clip == clip).Frame;

    /// <summary>
    /// The reached level is seeded equal to the played one so that the win can raise it from 5 to
    /// 6. The 1.5 ink earns three stars worth 30 coins, which takes the purse from 40 to 70.
    /// Progress is checked at the end of the countdown and payment only at the hand-over, so the
    /// two saves can't be merged unnoticed.
    /// </summary>
    [Fact]
    public void A_won_round_advances_the_level_at_once_laughs_after_a_fifth_of_a_second_and_pays_at_the_hand_over()
    {
        using var levels = new LevelFolder().Calm(5);
        using var game = GameWorld.Start(5);
        var (win, _) = game.SeeThroughScreens();
        SLSystem.pLevel = 5;
        SLSystem.pCoin = 40;
        var store = game.World.Preferences;
        var cards = WatchBreakCards();
        // Notes each switch of the level sounds with its frame. Comparing the whole list later
        // shows one switch, to off, and none earlier in the round.
        var levelSounds = new List<(int frame, bool on)>();
        SoundManager.UpdateSound listener = on => levelSounds.Add((game.World.FrameCount, on));
        SoundManager.updateSoundEvent += listener;
        try
        {
            game.DrawInk(1.5f);
            // Read straight after the line is drawn. The countdown is measured from here, and the
            // buzz check below confirms that the round began on this very frame.
            int start = game.World.FrameCount;
            Assert.True(game.Game.IsStartGame());
            Assert.Equal(start, game.Heard.Last(AudioEventKind.Play, "sfxBugSound")?.Frame); // the buzz starts with the round

            // StepUntil returns the frames it stepped, so start plus that count is the frame on
            // which the state changed.
            int end = start + game.StepUntil(() => game.Game.State == STATE.ENDGAME);
            Assert.Equal(Countdown, end - start);
            Assert.True(game.Game.IsFinishGame);
            Assert.Equal(end, FrameOf(game, AudioEventKind.OneShot, "sfxWinLose", "tickWin"));
            Assert.Equal(end, game.Heard.Last(AudioEventKind.Stop, "sfxBugSound")?.Frame);
            Assert.Equal(6, store.GetInt("LEVEL"));               // progress moves the moment the countdown ends
            Assert.False(store.HasKey("LEVEL_STAR_5"));           // stars and coins wait for the hand-over
            Assert.Equal(40, store.GetInt("COIN"));
            Assert.Equal(new[] { (end, false) }, levelSounds);  // level sounds fall silent with the win

            int shown = end + game.StepUntil(() => win.GameObject.ActiveSelf);
            Assert.Equal(HandOver, shown - end);
            Assert.Equal(end + Laugh, FrameOf(game, AudioEventKind.OneShot, "sfxWinLose", "dogTrollLaugh"));
            Assert.Equal(3, store.GetInt("LEVEL_STAR_5"));
            Assert.Equal(70, store.GetInt("COIN"));
            Assert.Equal(0.5f, game.Sound.bgmMusic!.Volume, 3);  // the music went down when play stopped
            Assert.Equal(new[] { "Level_005" }, game.Events);
            Assert.Empty(cards.frames);                          // the break card waits for the next level

            // Three more seconds would bring out a second payment or a second level step.
            game.Host.RunSeconds(3f);
            Assert.Equal(70, SLSystem.pCoin);                     // paid once
            Assert.Equal(6, SLSystem.pLevel);
        }
        finally
        {
            // The event is static, so a listener left behind would outlive this game and go on
            // noting the sounds of later tests.
            SoundManager.updateSoundEvent -= listener;
        }
    }

    /// <summary>
    /// The level is seeded as the newest one, so an unchanged LEVEL of 6 at the end really shows
    /// that a loss moves nothing. The event list is compared whole at the death and again after the
    /// screen, which fixes both the order and the moment Level_Lose_006 joins it.
    /// </summary>
    [Fact]
    public void A_lost_round_sends_its_die_event_at_once_and_asks_for_the_lose_screen_two_seconds_later()
    {
        using var levels = new LevelFolder().Stung(6);
        using var game = GameWorld.Start(6);
        var (win, lose) = game.SeeThroughScreens();
        SLSystem.pLevel = 6;
        SLSystem.pCoin = 40;
        var store = game.World.Preferences;
        var cards = WatchBreakCards();

        game.DrawInk(1f);
        int death = game.World.FrameCount + game.StepUntil(() => game.Game.State == STATE.ENDGAME);
        Assert.False(game.Game.IsFinishGame);
        Assert.Equal(DieReason.BEE, game.Game.LastDieReason);
        Assert.Equal(new[] { "Level_006", "Level_Die_006_1" }, game.Events);
        Assert.Equal(death, FrameOf(game, AudioEventKind.OneShot, "sfxWinLose", "tickLose"));

        int shown = death + game.StepUntil(() => lose.GameObject.ActiveSelf);
        Assert.Equal(LoseScreen, shown - death);
        Assert.Equal(shown, game.Heard.Last(AudioEventKind.Stop, "sfxBugSound")?.Frame); // bees fall silent with the screen
        Assert.Empty(cards.frames);                              // the break card waits for the next level

        // Longer than the 1.3 s win delay, so a win hand-over wrongly queued by the loss would
        // have shown by now.
        game.Host.RunSeconds(2f);
        Assert.False(win.GameObject.ActiveSelf);
        Assert.Equal(6, store.GetInt("LEVEL"));
        Assert.Equal(40, store.GetInt("COIN"));
        Assert.False(store.HasKey("LEVEL_STAR_6"));
        Assert.Equal(new[] { "Level_006", "Level_Die_006_1", "Level_Lose_006" }, game.Events); // the screen says it opened
    }

    /// <summary>
    /// Replay is pressed 1 s into the 2 s wait. The 2 s that follow run well past the moment the
    /// old screen was due, so a request that survived the replay would show.
    /// </summary>
    [Fact]
    public void A_replay_while_the_lose_screen_is_pending_cancels_it()
    {
        using var levels = new LevelFolder().Stung(6);
        using var game = GameWorld.Start(6);
        var (_, lose) = game.SeeThroughScreens();
        game.DrawInk(1f);
        Assert.True(game.RunUntilRoundEnds());
        game.Host.RunSeconds(1f);
        game.Tap(game.HudButton("Replay"));
        game.Host.RunSeconds(2f);
        Assert.False(lose.GameObject.ActiveSelf);
        Assert.Equal(STATE.INGAME, game.Game.State);
        Assert.NotNull(game.Game.current);
    }

    /// <summary>
    /// Delays are measured on the game's clock, which stands still while TimeScale is 0. The 3 s
    /// pause is longer than either delay, so a screen timed by frames or real time would open
    /// during it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_after_the_outcome_holds_the_pending_screen_for_as_long_as_it_lasts(bool won)
    {
        using var levels = new LevelFolder().Calm(5).Stung(6);
        using var game = GameWorld.Start(won ? 5 : 6);
        var (win, lose) = game.SeeThroughScreens();
        var screen = won ? win : lose;
        game.DrawInk(1f);
        game.StepUntil(() => game.Game.State == STATE.ENDGAME);
        Assert.Equal(won, game.Won);
        double end = game.World.Time.Time;

        game.Host.RunSeconds(0.5f);
        game.Tap(game.HudButton("Pause"));
        Assert.Equal(0f, Time.TimeScale);
        game.Host.RunSeconds(3f);
        Assert.False(screen.GameObject.ActiveSelf);
        game.Resume();
        game.StepUntil(() => screen.GameObject.ActiveSelf);
        double delay = won ? GameManager.WinHandOverDelay : GameManager.LoseScreenDelay;
        // The pause adds nothing to the measured time. The margin of one and a half frames, 0.025
        // s, allows for the screen being seen only after a whole step.
        Assert.InRange(game.World.Time.Time - end, delay, delay + 1.5 / 60);
    }

    /// <summary>
    /// The reached level goes up by one only when the level won is the reached one: 5 of 5 gives 6,
    /// while 3 of 5 stays at 5. The 300 case shows that progress doesn't stop there.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 6)]
    [InlineData(3, 5, 5)]     // an older level does not move progress
    [InlineData(300, 300, 301)]
    public void Winning_the_newest_level_raises_the_reached_level(int level, int reached, int expected)
    {
        using var levels = new LevelFolder().Calm(level);
        using var game = GameWorld.Start(level);
        SLSystem.pLevel = reached;
        game.WinRound(1.5f);
        Assert.Equal(expected, SLSystem.pLevel);
        Assert.Equal(expected, game.World.Preferences.GetInt("LEVEL"));
    }

    /// <summary>
    /// The level is padded to three digits and the last number is the reason, 1 for stung and 4 for
    /// spiked. Levels 30 and 31 sit on either side of the limit; null means that no die event may
    /// be sent.
    /// </summary>
    [Theory]
    [InlineData(7, "stung", "Level_Die_007_1")]
    [InlineData(7, "spiked", "Level_Die_007_4")]
    [InlineData(30, "stung", "Level_Die_030_1")]
    [InlineData(31, "stung", null)]
    [InlineData(31, "spiked", null)]
    public void Die_events_carry_the_padded_level_and_the_reason_up_to_level_30(int level, string kind, string? expected)
    {
        using var levels = new LevelFolder();
        if (kind == "stung") levels.Stung(level);
        else levels.Spiked(level);
        using var game = GameWorld.Start(level);
        game.DrawInk(1f);
        Assert.True(game.RunUntilRoundEnds());
        Assert.False(game.Won);
        // Runs past the lose screen at 2.0 s, so a die event sent late or twice is caught too. The
        // prefix filter leaves out the start and lose events.
        game.Host.RunSeconds(2.5f);
        var dies = game.Events.Where(e => e.StartsWith("Level_Die_", StringComparison.Ordinal)).ToArray();
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, dies);
    }

    /// <summary>
    /// Replay pressed at some moment after the countdown ran out: before the hand-over the round's
    /// stars and coins are saved on the spot and the pending steps die with the old round; after
    /// it the hand-over has paid and Replay adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true, false, false)]
    [InlineData(0.6f, true, true, false)]
    [InlineData(1.2f, false, true, false)]
    [InlineData(77 / 60f, false, true, false)]   // the frame before the hand-over is due
    [InlineData(1.5f, true, true, true)]
    [InlineData(3.0f, false, true, true)]
    public void Replay_after_the_countdown_keeps_the_win_exactly_once(float secondsAfterEnd, bool fromHud, bool laughs, bool handedOver)
    {
        using var levels = new LevelFolder().Calm(5);
        using var game = GameWorld.Start(5);
        var (win, _) = game.SeeThroughScreens();
        SLSystem.pLevel = 5;
        game.DrawInk(1.5f);
        Assert.True(game.RunUntilRoundEnds());
        Assert.True(game.Won);

        bool winShown = false;
        // Rounded, because a float product just under a whole number would lose a frame when cut:
        // 77 / 60f must give 77 steps, one short of the hand-over at 78.
        int frames = (int)MathF.Round(secondsAfterEnd * 60f);
        for (int i = 0; i < frames; i++)
        {
            game.Step();
            // Latched, since Replay takes the screen away again and the final check needs to know
            // whether it was ever shown.
            winShown |= win.GameObject.ActiveSelf;
        }
        // A tap costs two frames, one for the press and one for the release. From frame 77 that
        // would cross the hand-over at 78, so that case calls Replay directly.
        if (fromHud) game.Tap(game.HudButton("Replay"));
        else game.Game.Replay();
        Assert.Equal(30, SLSystem.pCoin);          // saved on the spot, or paid by the hand-over before
        Assert.Equal(3, SLSystem.GetStarInLevel(5));

        // 180 frames outlast the 78 of the hand-over, so a pending step of the old round would
        // fire in here. The laugh is checked only afterwards: replayed at 0.05 s, before frame 12,
        // it must stay unheard.
        for (int i = 0; i < 180; i++)
        {
            game.Step();
            Assert.False(win.GameObject.ActiveSelf, "a hand-over of the old round reached the replayed level");
        }
        Assert.Equal(handedOver, winShown);
        Assert.Equal(laughs, game.Heard.Heard("dogTrollLaugh"));
        Assert.Equal(30, SLSystem.pCoin);
        Assert.Equal(6, SLSystem.pLevel);
        Assert.Equal(STATE.INGAME, game.Game.State);
        Assert.False(game.Game.IsFinishGame);
    }
}
