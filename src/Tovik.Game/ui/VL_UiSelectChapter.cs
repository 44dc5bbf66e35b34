using System.Collections;
using System.Globalization;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;

namespace Tovik.Game.Ui;

/// <summary>
/// The chapter list: one button per chapter of ten levels, the stars of every level, and the
/// current chapter scrolled into view near the top on every showing. The buttons are made on the
/// first showing and only reloaded after it. Back spins its button away, then returns to the
/// screen beneath (the home screen).
/// </summary>
public sealed class VL_UiSelectChapter : UiPanel
{
    /// <summary>Units between the view's top and the current chapter's top after scrolling to it.</summary>
    public const float ScrollMargin = 40f;
    public const float BackSpinSeconds = 0.3f;

    public Label? labelTotalStarText;
    public RectTransform? containerLevel;
    public VL_UiSelectLevel? selectLevelUi;
    public RectTransform? backButtonRect;
    [OptionalReference] public ScrollView? mainScrollRect;

    /// <summary>How many chapters there are; computed on the first showing.</summary>
    public int chapterAmount;

    readonly List<VL_UiChapterButton> listChapterButtons = new();
    bool isLoaded;
    bool leaving; // the back spin is under way: a second press waits for it

    /// <summary>The chapter list of the current world's screens, or null.</summary>
    public static VL_UiSelectChapter? Instance => UiController.Instance?.uiSelectChapter;

    /// <summary>Makes one chapter button under the container (the screen's builder sets it).</summary>
    public Func<Transform, VL_UiChapterButton>? ChapterButtonMaker { get; set; }

    public IReadOnlyList<VL_UiChapterButton> Buttons => listChapterButtons;

    ScrollView? Scroll => mainScrollRect ??= GetComponentInChildren<ScrollView>(includeInactive: true);

    protected override void OnEnable()
    {
        if (backButtonRect != null)
        {
            Tweens.Kill(backButtonRect.Transform);
            backButtonRect.Transform.LocalScale = Vector2.One;
            backButtonRect.Transform.LocalRotation = 0f;
        }
        leaving = false;
        base.OnEnable();
        if (labelTotalStarText != null)
            labelTotalStarText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", GameConfig.GetTotalStars(), 3 * GameConfig.TOTAL_LEVEL);
        if (!isLoaded)
        {
            isLoaded = true;
            chapterAmount = Chapters.Count;
            for (int c = 1; c <= chapterAmount && containerLevel != null && ChapterButtonMaker != null; c++)
            {
                var button = ChapterButtonMaker(containerLevel.Transform);
                button.LoadData(c);
                listChapterButtons.Add(button);
            }
            listButtons = GameObject.GetComponentsInChildren<Button>(includeInactive: true).ToArray();
            EnableAllButton();
            selectLevelUi?.LoadData(1);
            StartRoutine(ScrollAfterLayout());
            return;
        }
        foreach (var button in listChapterButtons) button.LoadData(button.Chapter);
        ScrollToCurrent();
    }

    // The new buttons are laid out by the end of the next frame.
    IEnumerator ScrollAfterLayout()
    {
        yield return null;
        yield return null;
        ScrollToCurrent();
    }

    /// <summary>Puts the current chapter's button near the top of the view.</summary>
    public void ScrollToCurrent()
    {
        int index = Chapters.Current - 1;
        if (Scroll == null || index < 0 || index >= listChapterButtons.Count) return;
        var target = listChapterButtons[index].GetComponent<RectTransform>();
        if (target != null) ListScroll.SnapTo(Scroll, target, ScrollMargin);
    }

    /// <summary>Opens the flat list of every level over this screen.</summary>
    public void AllLevelsOnClicked()
    {
        var ui = UiController.Instance;
        if (ui?.selectLevelUi == null) return;
        PlayButtonSound();
        ui.ShowPanel(ui.selectLevelUi, true);
    }

    public override void Base_BackButtonOnClicked()
    {
        if (leaving) return;
        leaving = true;
        DisableAllButton();
        PlayButtonSound();
        SetTypeButtons(ButtonTransition.None);
        if (backButtonRect == null)
        {
            Leave();
            return;
        }
        var t = backButtonRect.Transform;
        t.TweenScale(0f, BackSpinSeconds).SetRealtime().SetLink(GameObject);
        t.TweenRotateBy(360f, BackSpinSeconds).SetRealtime().SetLink(GameObject).OnComplete(Leave);
    }

    void Leave()
    {
        UiController.Instance?.LoadingScreen();
        var stack = UiPanelController.Instance;
        stack?.BackPanel();
        // Opened with nothing beneath it (the stack was cleared for it): the home screen comes up.
        if (stack != null && stack.Count == 0) ScreenRoutes.ShowHome();
    }

    protected override void OnDisable() => StopAllRoutines();
}
