/*
 * Opens the screen that lists every level the way a player would, by pressing buttons, and checks
 * its frames, stars, scrolling, locks and paged grid. OpenAllLevels stores the progress first and
 * then walks through the chapter list, so each test starts on an open list whose glide is over.
 * The tests reach the panels through UiController.Instance and the open stack through
 * UiPanelController.Instance, which belong to the world just started, so the game must stay
 * undisposed while they are read.
 */
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Screens;

/// <summary>The list of every level (reached from the chapter list) and its paged grid.</summary>
public class LevelListTests
{
    /// <summary>
    /// The stars stored here, two on level 2 and three on level 3, are what the star row and the
    /// total in the first test count on.
    /// </summary>
    static GameWorld OpenAllLevels(int reached)
    {
        var game = GameWorld.Start(1);
        SLSystem.pLevel = reached;
        SLSystem.SetStarInLevel(2, 2);
        SLSystem.SetStarInLevel(3, 3);
        ScreenRoutes.ShowChapterList();
        game.Step(10);
        Tap(game, UiController.Instance!.uiSelectChapter!.GameObject.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == "All Levels"));
        game.Step(70); // the glide to the current level has ended
        return game;
    }

    static void Tap(GameWorld game, Component c)
    {
        // The point is taken once, before the press, so the release lands on the same spot even if
        // the element moves in between. The 20 frames afterwards give the screen that the click
        // opens time to appear.
        var at = ScreenRig.CentreOf(c);
        game.Host.PointerDown(at);
        game.Step();
        game.Host.PointerUp(at);
        game.Step(20);
    }

    [Fact]
    public void Levels_up_to_the_highest_reached_are_open_the_current_one_marked_the_rest_grey_and_locked()
    {
        using var game = OpenAllLevels(5);
        AssertInView(UiController.Instance!.selectLevelUi!, 5);
        var list = UiController.Instance!.selectLevelUi!;
        Assert.Same(list, UiPanelController.Instance!.GetLastPopup());
        var buttons = list.Buttons;
        Assert.Equal(GameConfig.TOTAL_LEVEL, buttons.Count);
        for (int n = 1; n <= 7; n++)
        {
            var b = buttons[n - 1];
            // With 5 reached, levels 1 to 4 take the open frame, 5 the current one, and 6 and 7
            // the locked one, so seven buttons cover the three cases.
            var frame = n < 5 ? b.unlockLevel : n == 5 ? b.currentLevelUnlock : b.lockedLevel;
            Assert.Same(frame, b.mainFrameLevel!.Sprite);
            Assert.Equal(n > 5, b.lockedLevelGO!.ActiveSelf);
            Assert.Equal(n > 5 ? 1f : 0f, b.mainLevelImage!.Greyscale);
            Assert.Equal("LEVEL " + n, b.levelText!.Text);
        }
        Assert.Equal([HudArt.Star, HudArt.Star, HudArt.StarSlot], buttons[1].starsLevel.Select(s => s.Sprite));
        // 2 + 3 stars earned, out of three for each of 300 levels.
        Assert.Equal("5/900", list.totalStar!.Text);

        // Index 5 is level 6, one past the highest reached, so the press brings a message instead
        // of a start.
        Tap(game, buttons[5]);
        Assert.Equal(LevelStart.PreviousLevelMessage, MessagePool.Instance!.Boxes.Single(b => b.GameObject.ActiveSelf).mainText!.Text);
        MessagePool.Instance.Boxes.Single(b => b.GameObject.ActiveSelf).OkOnClick();
        game.Step(10);

        Tap(game, buttons[4]);
        game.WaitForLevel();
        Assert.Equal(5, game.Game.pLevelCurrent);
        Assert.Same(UiController.Instance.gameplayUi, UiPanelController.Instance.GetLastPopup());
        // A count of one shows that the chapter list and the level list both left the stack when
        // the level began.
        Assert.Equal(1, UiPanelController.Instance.Count);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(300)]
    public void Each_showing_glides_the_current_level_into_view(int reached)
    {
        using var game = OpenAllLevels(reached);
        AssertInView(UiController.Instance!.selectLevelUi!, reached);
    }

    static void AssertInView(UiSelectLevel list, int level)
    {
        // Both rectangles are in canvas units, and one unit of slack at each edge absorbs
        // rounding.
        var view = list.mainScrollRect!.Viewport!.CanvasBounds;
        var target = list.Buttons[level - 1].GetComponent<RectTransform>()!.CanvasBounds;
        Assert.True(target.Y >= view.Y - 1f && target.Y + target.Height <= view.Y + view.Height + 1f, $"level {level} at {target}, the view {view}");
    }

    [Fact]
    public void Back_returns_to_the_chapter_list_and_a_second_showing_reuses_the_buttons()
    {
        using var game = OpenAllLevels(12);
        var list = UiController.Instance!.selectLevelUi!;
        var first = list.Buttons[0];
        game.Host.TapKey(Key.Escape);
        game.Step(10);
        Assert.False(list.GameObject.ActiveSelf);
        Assert.Same(UiController.Instance.uiSelectChapter, UiPanelController.Instance!.GetLastPopup());

        // The handler is called directly here. The same first button and an unchanged count show
        // that the second showing neither rebuilt the list nor added to it.
        UiController.Instance.uiSelectChapter!.AllLevelsOnClicked();
        game.Step(10);
        Assert.Same(first, list.Buttons[0]);
        Assert.Equal(GameConfig.TOTAL_LEVEL, list.Buttons.Count);
    }

    [Fact]
    public void The_paged_grid_steps_through_every_level_twenty_at_a_time_wrapping_at_both_ends()
    {
        using var game = OpenAllLevels(30);
        var list = UiController.Instance!.selectLevelUi!;
        Tap(game, list.GameObject.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == "Pages"));
        var pages = list.GetComponentInChildren<UiSelectLevel2>()!;
        Assert.True(pages.GameObject.ActiveInHierarchy);
        Assert.Equal("1/15", pages.levelPageText!.Text);
        Assert.Equal(Enumerable.Range(1, 20), pages.Buttons.Select(b => b.Level));

        // Going back from page 1 wraps to page 15, whose first level is 14 × 20 + 1 = 281.
        pages.PrevPageOnClicked();
        Assert.Equal("15/15", pages.levelPageText.Text);
        Assert.Equal(281, pages.Buttons[0].Level);
        Assert.Equal(300, pages.Buttons[^1].Level);
        Assert.True(pages.Buttons[0].IsLocked);

        // The first step wraps from 15 to 1 and the second reaches page 2, which starts at 21, so
        // index 9 there is level 30.
        pages.NextPageOnClicked();
        Assert.Equal("1/15", pages.levelPageText.Text);
        pages.NextPageOnClicked();
        Assert.Equal(21, pages.Buttons[0].Level);
        Assert.Same(pages.Buttons[9].currentLevelUnlock, pages.Buttons[9].mainFrameLevel!.Sprite); // level 30
    }
}
