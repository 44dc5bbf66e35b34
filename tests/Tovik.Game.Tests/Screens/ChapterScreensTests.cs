using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Screens;

/// <summary>The chapter list and a chapter's level list, opened and pressed through the pointer in the real game scene.</summary>
public class ChapterScreensTests
{
    // The game at level 1 with the highest level reached and some stored stars, the chapter list open.
    static GameWorld OpenChapters(int reached, params (int Level, int Stars)[] stars)
    {
        var game = GameWorld.Start(1);
        SLSystem.pLevel = reached;
        foreach (var (level, star) in stars) SLSystem.SetStarInLevel(level, star);
        ScreenRoutes.ShowChapterList();
        game.Step(30);
        return game;
    }

    static VL_UiSelectChapter Chapters(GameWorld game) => UiController.Instance!.uiSelectChapter!;
    static VL_UiSelectLevel Levels(GameWorld game) => UiController.Instance!.uiSelectLevelChapter!;

    static void Tap(GameWorld game, Component c)
    {
        var at = ScreenRig.CentreOf(c);
        game.Host.PointerDown(at);
        game.Step();
        game.Host.PointerUp(at);
        game.Step(20);
    }

    static string? ShownMessage() =>
        MessagePool.Instance!.Boxes.FirstOrDefault(b => b.GameObject.ActiveSelf)?.mainText?.Text;

    [Theory]
    [InlineData(1, 1, 2)]      // nothing won yet: only the first chapter
    [InlineData(10, 1, 2)]     // the last level of a chapter reached: the next one stays shut
    [InlineData(11, 2, 3)]     // its first level reached: the chapter opens
    [InlineData(300, 30, 31)]  // the last level
    [InlineData(301, 30, 31)]  // every level done: all open, the last chapter is the current one
    public void Chapters_open_up_to_the_one_holding_the_highest_level_reached(int reached, int lastOpen, int firstLocked)
    {
        using var game = OpenChapters(reached);
        var buttons = Chapters(game).Buttons;
        Assert.Equal(30, buttons.Count);
        for (int c = 1; c <= 30; c++)
        {
            bool locked = c >= firstLocked;
            Assert.Equal(locked, buttons[c - 1].IsLocked);
            Assert.Equal(locked, buttons[c - 1].lockedObject!.GameObject.ActiveSelf);
        }
        Assert.Equal(lastOpen, Tovik.Game.Progress.Chapters.Current);
    }

    [Fact]
    public void A_locked_chapter_only_says_so_and_an_open_one_shows_its_levels_over_the_list()
    {
        using var game = OpenChapters(11);
        var list = Chapters(game);
        int before = UiPanelController.Instance!.Count;

        Tap(game, list.Buttons[2]);
        Assert.Equal(LevelStart.KeepPlayingMessage, ShownMessage());
        Assert.False(Levels(game).GameObject.ActiveSelf);
        Assert.True(game.Logged("Chapter locked-- show popup"));
        game.Host.TapKey(Key.Escape); // closes the notice only, not the list under it
        game.Step(20);
        Assert.Null(ShownMessage());
        Assert.True(list.GameObject.ActiveSelf);
        Assert.Equal(before, UiPanelController.Instance.Count);

        // Each chapter shows its first level's picture from the preview list.
        Assert.Same(ShareResources.Instance!.GetPreview(11), list.Buttons[1].previewChapterImage!.Sprite);
        Assert.Same(ShareResources.Instance.GetPreview(21), list.Buttons[2].previewChapterImage!.Sprite);

        Tap(game, list.Buttons[1]);
        var levels = Levels(game);
        Assert.True(levels.GameObject.ActiveSelf);
        Assert.True(list.GameObject.ActiveSelf); // beneath it
        Assert.Same(levels, UiPanelController.Instance.GetLastPopup());
        Assert.Equal("LEVEL 11-20", levels.labelLevelSelectText!.Text);
        var first = levels.Buttons[0];
        Assert.Equal(11, first.Level);
        Assert.False(first.IsLocked);
        Assert.Same(first.panelCurrent, first.panelBackground!.Sprite);
        Assert.True(levels.Buttons[1].IsLocked);
        Assert.Same(levels.Buttons[1].panelLock, levels.Buttons[1].panelBackground!.Sprite);
        Assert.Equal(VL_LevelButton.LockedTint, levels.Buttons[1].previewLevelImage!.Color);
    }

    [Fact]
    public void Star_counts_of_the_chapters_and_of_a_chapters_bars_come_from_the_stored_stars()
    {
        // Level 3 is passed with no star: it counts as passed, adding nothing to the stars.
        using var game = OpenChapters(14, (1, 3), (2, 2), (3, 0), (25, 3));
        var list = Chapters(game);
        Assert.Equal("8/900", list.labelTotalStarText!.Text);
        Assert.Equal("5/30", list.Buttons[0].labelStarCountChapterText!.Text);
        Assert.Equal("0/30", list.Buttons[1].labelStarCountChapterText!.Text);
        Assert.Equal("3/30", list.Buttons[2].labelStarCountChapterText!.Text); // locked, its stars still counted
        Assert.Equal("Level 291-300", list.Buttons[29].labelLevelChapterText!.Text);

        Tap(game, list.Buttons[0]);
        var levels = Levels(game);
        game.Step(60); // the bars have counted up
        Assert.Equal("5/30", levels.labelTotalStarText!.Text);
        Assert.Equal((5, 30), (levels.starSlider!.Value, levels.starSlider.Max));
        Assert.Equal((3, 10), (levels.levelSlider!.Value, levels.levelSlider.Max));
        Assert.Equal("3/10", levels.levelSlider.valueText!.Text);
        var stars = levels.Buttons[1].starsImage;
        Assert.Equal([HudArt.Star, HudArt.Star, HudArt.StarSlot], stars.Select(s => s.Sprite));

        // A chapter without records: both bars at nothing.
        levels.Base_BackButtonOnClicked();
        game.Step(20);
        Tap(game, list.Buttons[1]);
        game.Step(60);
        Assert.Equal((0, 30, 0, 10), (levels.starSlider.Value, levels.starSlider.Max, levels.levelSlider.Value, levels.levelSlider.Max));
        Assert.Equal("0/10", levels.levelSlider.valueText!.Text);
    }

    [Fact]
    public void Picking_an_open_level_from_a_chapters_list_loads_it_with_only_the_HUD_on_the_stack()
    {
        using var game = OpenChapters(3);
        Tap(game, Chapters(game).Buttons[0]);
        var levels = Levels(game);

        Tap(game, levels.Buttons[3]); // level 4: locked
        Assert.Equal(LevelStart.KeepPlayingMessage, ShownMessage());
        MessagePool.Instance!.Boxes.First(b => b.GameObject.ActiveSelf).OkOnClick();
        game.Step(20);

        Tap(game, levels.Buttons[1]);
        game.WaitForLevel();
        Assert.Equal(2, game.Game.pLevelCurrent);
        Assert.Equal(1, UiPanelController.Instance!.Count);
        Assert.Same(UiController.Instance!.gameplayUi, UiPanelController.Instance.GetLastPopup());
        Assert.False(Chapters(game).GameObject.ActiveSelf);
        Assert.False(levels.GameObject.ActiveSelf);
    }

    [Fact]
    public void Esc_closes_the_level_list_then_the_chapter_list_and_a_second_back_press_during_the_spin_does_nothing()
    {
        using var game = OpenChapters(20);
        var list = Chapters(game);
        Tap(game, list.Buttons[1]);
        int withLevels = UiPanelController.Instance!.Count;

        game.Host.TapKey(Key.Escape);
        game.Step(10);
        Assert.False(Levels(game).GameObject.ActiveSelf);
        Assert.True(list.GameObject.ActiveSelf);
        Assert.Equal(withLevels - 1, UiPanelController.Instance.Count);

        game.Host.TapKey(Key.Escape);
        list.Base_BackButtonOnClicked(); // pressed again while the button spins away: its buttons are off
        Assert.True(list.GameObject.ActiveSelf);
        game.Step(30);
        Assert.False(list.GameObject.ActiveSelf);
        // Opened with the stack cleared for it, so the home screen's way comes up rather than nothing, once.
        var top = UiPanelController.Instance.GetLastPopup();
        Assert.NotNull(top);
        Assert.True(top.GameObject.ActiveSelf);
        Assert.Equal(1, UiPanelController.Instance.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(150)]
    [InlineData(300)]
    public void Opening_the_chapter_list_brings_the_current_chapter_into_view(int reached)
    {
        using var game = OpenChapters(reached);
        var list = Chapters(game);
        var view = list.mainScrollRect!.Viewport!.CanvasBounds;
        var target = list.Buttons[Tovik.Game.Progress.Chapters.Of(reached) - 1].GetComponent<RectTransform>()!.CanvasBounds;
        Assert.True(target.Y >= view.Y - 1f && target.Y + target.Height <= view.Y + view.Height + 1f,
            $"chapter {Tovik.Game.Progress.Chapters.Of(reached)} at {target} is outside the view {view}");
    }
}
