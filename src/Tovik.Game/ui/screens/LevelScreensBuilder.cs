/*
 * Assembles three full-screen level pickers under one canvas and stores them on the UiController.
 * Each private screen builder takes a hidden screen and its column from ListScreenKit, fills the
 * column from top to bottom, then hands the labels, scroll view and grid container to the screen
 * component. No cards are made here: the screens get maker delegates that call LevelCardBuilder.
 * The chapter list also holds the chapter-level screen, so that one has to be built before it.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds the ways into the levels, hidden: the chapter list (two chapters a row), a chapter's
/// level list (its two bars over three levels a row) and the list of every level, whose second
/// page is the paged grid. Each is a full screen with a back button that Esc presses too; the
/// buttons are made when a screen first opens.
/// </summary>
public static class LevelScreensBuilder
{
    public const string ChaptersTitle = "CHAPTERS", AllLevelsTitle = "ALL LEVELS";
    /// <summary>
    /// Card widths go with the column counts below: three cards of 300 with two gaps of 24 take 948
    /// units across, and five of 188 with four gaps of 12 take 988. A change to a width, gap or
    /// column count shifts these totals.
    /// </summary>
    public static readonly Vector2 FlatLevelSize = new(300f, 520f), PagedLevelSize = new(188f, 316f);

    public static void Build(Transform canvas, UiController ui)
    {
        // Built first because ChapterList takes it as an argument. That leaves the chapter list as
        // the later sibling, which the index move at the end reverses; AllLevels is built last and
        // so stays above both.
        ui.uiSelectLevelChapter = ChapterLevels(canvas);
        ui.uiSelectChapter = ChapterList(canvas, ui.uiSelectLevelChapter);
        ui.selectLevelUi = AllLevels(canvas);
        // The chapter's list opens over the chapter list, and the list of every level over either.
        ui.uiSelectChapter.Transform.SetSiblingIndex(ui.uiSelectLevelChapter.Transform.GetSiblingIndex());
    }

    static VL_UiSelectChapter ChapterList(Transform canvas, VL_UiSelectLevel levels)
    {
        var (screen, column) = ListScreenKit.Screen<VL_UiSelectChapter>(canvas, "Chapters");
        var header = ListScreenKit.AddHeader(column.Transform, ChaptersTitle, screen.Base_BackButtonOnClicked);
        var (scroll, content) = ListScreenKit.AddScrollGrid(column.Transform, "Chapter List", 2, new Vector2(40f, 36f));
        // Width 0 is enough because the column stretches its children across; only the height of
        // 130 counts, and the scroll grid above takes the height that is left.
        var footer = UiKit.Sized("Footer", column.Transform, new Vector2(0f, 130f));
        FlowLayout.Row(footer).Aligned(FlowAlign.Center, FlowAlign.Center);
        var all = ScreenKit.IconTextButton(footer.Transform, "All Levels", new Vector2(520f, 120f), HudColors.Go, null, AllLevelsTitle,
            screen.AllLevelsOnClicked, 56f);
        screen.labelTotalStarText = header.Stars;
        screen.containerLevel = content;
        screen.selectLevelUi = levels;
        screen.backButtonRect = header.Back.GetComponent<RectTransform>();
        screen.mainScrollRect = scroll;
        screen.ChapterButtonMaker = LevelCardBuilder.Chapter;
        screen.listButtons = [header.Back, all];
        AddBackKey(screen, header.Back);
        return screen;
    }

    static VL_UiSelectLevel ChapterLevels(Transform canvas)
    {
        var (screen, column) = ListScreenKit.Screen<VL_UiSelectLevel>(canvas, "Chapter Levels");
        var header = ListScreenKit.AddHeader(column.Transform, "LEVEL 1-10", screen.Base_BackButtonOnClicked);
        var bars = ScreenKit.Stack("Bars", column.Transform, FlowDirection.Column, 14f);
        screen.starSlider = Bar(bars.Transform, "Star Bar", HudArt.Star, HudColors.Gold);
        screen.levelSlider = Bar(bars.Transform, "Level Bar", LevelListArt.Flag, HudColors.Go);
        var (scroll, content) = ListScreenKit.AddScrollGrid(column.Transform, "Level List", 3, new Vector2(26f, 30f));
        screen.labelTotalStarText = header.Stars;
        // The title label is handed over as well, since "LEVEL 1-10" is only its starting text;
        // the chapter list passes just the stars label.
        screen.labelLevelSelectText = header.Title;
        screen.containerLevels = content;
        screen.backButtonRect = header.Back.GetComponent<RectTransform>();
        screen.mainScrollRect = scroll;
        screen.LevelButtonMaker = LevelCardBuilder.ChapterLevel;
        screen.listButtons = [header.Back];
        AddBackKey(screen, header.Back);
        return screen;
    }

    static UiSelectLevel AllLevels(Transform canvas)
    {
        var (screen, column) = ListScreenKit.Screen<UiSelectLevel>(canvas, "All Levels");
        var header = ListScreenKit.AddHeader(column.Transform, AllLevelsTitle, screen.BackOnClicked);

        var tools = UiKit.Sized("Tools", column.Transform, new Vector2(0f, 120f));
        FlowLayout.Row(tools, 20f).Aligned(FlowAlign.Center, FlowAlign.Center);
        var top = DialogKit.TextButton(tools.Transform, "Top", new Vector2(220f, 110f), HudColors.Neutral, "TOP", screen.TopLevelOnClicked);
        var current = DialogKit.TextButton(tools.Transform, "Current", new Vector2(260f, 110f), HudColors.Go, "MINE", screen.CurrentLevelOnClicked);
        var bottom = DialogKit.TextButton(tools.Transform, "Bottom", new Vector2(220f, 110f), HudColors.Neutral, "END", screen.BottomLevelOnClicked);
        // Starts with an empty action because the real listener needs the scroll list and the
        // paged grid, which are built further down.
        var pagesButton = DialogKit.TextButton(tools.Transform, "Pages", new Vector2(240f, 110f), HudColors.Rewarded, "PAGES", () => { });

        // Two views of one slot: the scroll list, and the paged grid that replaces it while shown.
        var views = UiKit.Sized("Views", column.Transform, Vector2.Zero);
        LayoutElement.On(views).Flexible(null, 1f);
        FlowLayout.Column(views).Sized(FlowSizing.Stretch, FlowSizing.Stretch);
        var (scroll, content) = ListScreenKit.AddScrollGrid(views.Transform, "Level List", 3, new Vector2(24f, 28f));
        var pages = Pages(views.Transform);
        pages.GameObject.SetActive(false);
        // The screen's root is inactive during the build, so the search has to include inactive
        // objects to find the caption.
        var flip = pagesButton.GetComponentInChildren<Label>(includeInactive: true);
        pagesButton.OnClick.AddListener(() =>
        {
            // The grid's own active flag is the state of the switch. On the first press it is off,
            // so toPages is true: the grid shows, the list hides, and TOP, MINE and END are
            // disabled until the list returns. The caption names the view that the next press
            // brings, here LIST.
            bool toPages = !pages.GameObject.ActiveSelf;
            pages.GameObject.SetActive(toPages);
            scroll.GameObject.SetActive(!toPages);
            foreach (var b in new[] { top, current, bottom }) b.Interactable = !toPages;
            if (flip != null) flip.Text = toPages ? "LIST" : "PAGES";
        });

        screen.mainScrollRect = scroll;
        screen.contentLevelButton = content;
        screen.totalStar = header.Stars;
        screen.LevelButtonMaker = parent => LevelCardBuilder.ListLevel<UiLevelButton>(parent, FlatLevelSize, 40f, 50f);
        screen.listButtons = [header.Back, top, current, bottom, pagesButton];
        AddBackKey(screen, header.Back);
        return screen;
    }

    // The paged grid: five by four levels, and a row with the page buttons around "page/pages".
    static UiSelectLevel2 Pages(Transform parent)
    {
        var root = UiKit.Sized("Level Pages", parent, Vector2.Zero);
        FlowLayout.Column(root, 20f).Sized(FlowSizing.Stretch, FlowSizing.Keep);
        var grid = UiKit.Sized("Page", root.Transform, Vector2.Zero);
        LayoutElement.On(grid).Flexible(null, 1f);
        FlowLayout.Grid(grid, 5, new Vector2(12f, 14f)).Aligned(FlowAlign.Center, FlowAlign.Start);
        // Added before the page buttons because their handlers are methods of this instance.
        var pages = root.GameObject.AddComponent<UiSelectLevel2>();
        var row = UiKit.Sized("Page Buttons", root.Transform, new Vector2(0f, 130f));
        FlowLayout.Row(row, 30f).Aligned(FlowAlign.Center, FlowAlign.Center);
        HudBuilder.IconButton(row.Transform, "Previous", 120f, HudColors.Neutral, LevelListArt.Back, pages.PrevPageOnClicked);
        pages.levelPageText = UiKit.Label(UiKit.Sized("Page Number", row.Transform, new Vector2(220f, 100f)), "1/1", 60f, HudColors.TextDark);
        HudBuilder.IconButton(row.Transform, "Next", 120f, HudColors.Neutral, ScreenIcons.Next, pages.NextPageOnClicked);
        pages.levelContainer = grid;
        pages.LevelButtonMaker = p => LevelCardBuilder.ListLevel<UiLevelButton2>(p, PagedLevelSize, 32f, 40f);
        // Rounds up so that a part-filled last page still counts: at 20 levels a page, 100 levels
        // give 119 / 20 = 5 pages and 101 give 120 / 20 = 6. LevelPerPage must not be zero.
        pages.SetPageCount((GameConfig.TOTAL_LEVEL + pages.LevelPerPage - 1) / pages.LevelPerPage);
        return pages;
    }

    // A bar of the chapter's level list: an icon, the fill in its frame and the count over it.
    static ChapterBar Bar(Transform parent, string name, Engine.Rendering.Sprite icon, Engine.Color color)
    {
        var size = new Vector2(860f, 86f);
        var row = ScreenKit.Stack(name, parent, FlowDirection.Row, 14f);
        UiKit.Image(UiKit.Sized("Icon", row.Transform, new Vector2(90f)), icon, keepAspect: true);
        var frame = UiKit.Sized("Frame", row.Transform, size);
        UiKit.Image(frame, HudArt.BarFrame(size));
        // Leaves 15 units of frame on each side: 860 × 86 becomes 830 × 56. The rect and the
        // sprite share this size, so the rounded ends keep their shape.
        var fillSize = size - new Vector2(30f, 30f);
        var fill = UiKit.Image(UiKit.Centered("Fill", frame.Transform, fillSize), LevelListArt.BarFill(fillSize, color));
        fill.SetFill(FillMethod.Horizontal, FillOrigin.Left, 0f);
        var text = UiKit.Label(UiKit.Stretch("Count", frame.Transform), "0/0", 50f, Engine.Color.White, 6f);
        var bar = row.GameObject.AddComponent<ChapterBar>();
        bar.fill = fill;
        bar.valueText = text;
        return bar;
    }

    /// <summary>
    /// The key gets the same Button that the header shows, so it works for each screen whichever
    /// back handler that button was given.
    /// </summary>
    static void AddBackKey(UiPanel screen, Button back)
    {
        var key = screen.GameObject.AddComponent<BackKey>();
        key.panel = screen;
        key.backButton = back;
    }
}
