/*
 * Checks that the in-app review is requested once at its level, and not at all after the rate
 * popup has been answered. Both tests begin at home with level 3 stored as reached and enter it
 * through the play button. What links the two ways of asking is RateMessage.RatedKey in the
 * preferences: the review request and either popup answer leave it set, and it is kept between
 * runs.
 */
using Tovik.Engine;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Session;
using Tovik.Game.Tests.Session;
using Tovik.Game.Ui;
using static Tovik.Game.Tests.Screens.HomePlay;

namespace Tovik.Game.Tests.Screens;

public class ReviewAndRateTests
{
    /// <summary>
    /// Meant to run before the game starts, so that the game loads these values. The same number
    /// goes in as the level reached and as the level for the review, which makes the review due as
    /// soon as play begins.
    /// </summary>
    static void StoreLevelReached(World w, int level)
    {
        w.Preferences.SetInt(SLSystem.GAME, 1);
        w.Preferences.SetInt(SLSystem.LEVEL, level);
        w.Preferences.SetInt("level_show_rate", level);
    }

    static void PlayFromHome(GameWorld game)
    {
        game.Settle();
        game.Tap(Home.playBtnRect!);
        game.StepUntil(() => game.Game.Phase == RoundPhase.Drawing);
    }

    static void HomeFromPause(GameWorld game)
    {
        game.Tap(game.HudButton("Pause"));
        game.Settle();
        game.Tap(game.PauseButton("Home"));
        Assert.True(Home.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_review_is_asked_once_at_its_level_whichever_way_the_level_is_reached_again()
    {
        using var levels = new LevelFolder().Calm(3);
        using var folder = new SaveFolder();
        // The inner block disposes the first game before the second opens the same save folder.
        using (var game = StartAtHome(folder.Path, w => StoreLevelReached(w, 3)))
        {
            var review = InAppReview.Instance!;
            PlayFromHome(game);
            Assert.Equal(1, review.requests);
            Assert.True(game.World.Preferences.HasKey(RateMessage.RatedKey));
            HomeFromPause(game);
            PlayFromHome(game);
            // Coming back from home and replaying are two more arrivals at level 3, and the count
            // must stay at one.
            game.Game.Replay();
            game.StepUntil(() => game.Game.Phase == RoundPhase.Drawing);
            Assert.Equal(1, review.requests);
        }
        // Nothing is stored by hand this time: both level 3 and the rated key come from the
        // folder. The request counter is new with this game, so zero means that no request was
        // made in this run.
        using var again = StartAtHome(folder.Path);
        PlayFromHome(again);
        Assert.Equal(3, again.Game.pLevelCurrent);
        Assert.Equal(0, InAppReview.Instance!.requests);
    }

    [Theory]
    [InlineData("LATER", 0)]
    [InlineData("RATE NOW", 1)]
    public void An_answer_to_the_rate_popup_is_kept_and_the_review_is_not_offered_after_it(string answer, int storePages)
    {
        using var levels = new LevelFolder().Calm(3);
        using var game = StartAtHome(beforeStart: w => StoreLevelReached(w, 3));
        game.Settle();
        game.Tap(Home.listButtons.Single(b => b.GameObject.Name == "Settings"));
        game.Settle();
        int stackBefore = Stack.Count;
        game.Tap(SettingsButton("Rate"));
        var rate = Controller.rateUi!;
        Assert.True(rate.GameObject.ActiveSelf);
        Assert.Equal(stackBefore, Stack.Count); // shown outside the stack
        game.Host.RunSeconds(0.5f);

        // Index 2 is the third star, so three are chosen and the first three are drawn filled.
        game.Tap(rate.starTouch[2]);
        Assert.Equal(3, rate.Chosen);
        Assert.Equal([rate.star, rate.star, rate.star, rate.nonStar, rate.nonStar], rate.starTouch.Select(s => s.Sprite));
        game.Tap(rate.listButtons.Single(b => b.GameObject.Name == answer));
        Assert.False(rate.GameObject.ActiveSelf);
        Assert.True(game.World.Preferences.HasKey(RateMessage.RatedKey));
        Assert.Equal(storePages, game.Device.StorePageOpened);
        var thanks = SessionPlay.OpenMessage();
        // LATER opens no message, so the expected text is null and there is nothing to close
        // before Settings is on top again.
        Assert.Equal(storePages == 1 ? RateMessage.ThanksMessage : null, thanks?.mainText?.Text);
        if (thanks != null) game.Tap(thanks.listButtons.Single());
        Assert.Same(Settings, Stack.GetLastPopup());

        game.Tap(SettingsButton("Back"));
        PlayFromHome(game);
        Assert.Equal(0, InAppReview.Instance!.requests);
    }
}
