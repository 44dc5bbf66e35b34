using System.Collections;
using System.Globalization;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Services;

namespace Tovik.Game.Ui;

/// <summary>
/// A chapter's level list, shown over the chapter list: its level range, its stars, a bar of the
/// stars earned and one of the levels passed, and one button per level (ten made once and reused
/// for every chapter; those past the last level hide). The current level is scrolled into view.
/// </summary>
public sealed class VL_UiSelectLevel : UiPanel
{
    /// <summary>Units between the view's top and the current level's top after scrolling to it.</summary>
    public const float ScrollMargin = 40f;

    public Label? labelTotalStarText;
    public Label? labelLevelSelectText;
    public RectTransform? containerLevels;
    public ChapterBar? starSlider, levelSlider;
    public RectTransform? backButtonRect;
    public ScrollView? mainScrollRect;

    readonly List<VL_LevelButton> listLevelButtons = new();
    int chapterId = 1;
    int totalStar, totalLevel, totalLevelInChapter;

    /// <summary>The chapter level list of the current world's screens, or null.</summary>
    public static VL_UiSelectLevel? Instance => UiController.Instance?.uiSelectLevelChapter;

    /// <summary>Makes one level button under the container (the screen's builder sets it).</summary>
    public Func<Transform, VL_LevelButton>? LevelButtonMaker { get; set; }

    public int Chapter => chapterId;
    public int TotalStar => totalStar;
    public int TotalLevel => totalLevel;
    public int TotalLevelInChapter => totalLevelInChapter;
    public IReadOnlyList<VL_LevelButton> Buttons => listLevelButtons;

    public void LoadData(int pChapter)
    {
        chapterId = Math.Clamp(pChapter, 1, Chapters.Count);
        int first = Chapters.FirstLevel(chapterId), last = Chapters.LastLevel(chapterId);
        totalLevelInChapter = last - first + 1;
        totalStar = Chapters.Stars(chapterId);
        totalLevel = Chapters.Passed(chapterId);
        if (labelTotalStarText != null)
            labelTotalStarText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", totalStar, 3 * totalLevelInChapter);
        if (labelLevelSelectText != null)
            labelLevelSelectText.Text = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}-{1}", first, last);

        if (listLevelButtons.Count == 0 && containerLevels != null && LevelButtonMaker != null)
        {
            for (int i = 0; i < GameConfig.LevelPerChapter; i++) listLevelButtons.Add(LevelButtonMaker(containerLevels.Transform));
            listButtons = GameObject.GetComponentsInChildren<Button>(includeInactive: true).ToArray();
        }
        for (int i = 0; i < listLevelButtons.Count; i++)
        {
            int level = first + i;
            bool shown = level <= last;
            listLevelButtons[i].GameObject.SetActive(shown);
            if (shown) listLevelButtons[i].LoadData(level);
        }
        if (containerLevels != null) ListScroll.SetY(containerLevels, 0f);
        SnapToCurrent();
    }

    protected override void OnEnable()
    {
        if (backButtonRect != null)
        {
            backButtonRect.Transform.LocalScale = System.Numerics.Vector2.One;
            backButtonRect.Transform.LocalRotation = 0f;
        }
        base.OnEnable();
        if (containerLevels != null) ListScroll.SetY(containerLevels, 0f);
        starSlider?.Init(totalStar, 3 * totalLevelInChapter);
        levelSlider?.Init(totalLevel, totalLevelInChapter);
        if (HoldsCurrentLevel) StartRoutine(SnapAfterLayout());
        AnalyticsManager.Instance?.LogEvent("Select_Level_Click");
    }

    // True for the chapter of the highest level reached (an open chapter at or beyond it).
    bool HoldsCurrentLevel => GameConfig.LevelPerChapter * chapterId >= SLSystem.pLevel;

    IEnumerator SnapAfterLayout()
    {
        yield return null;
        yield return null;
        if (HoldsCurrentLevel) SnapToCurrent();
    }

    void SnapToCurrent()
    {
        int index = SLSystem.pLevel - Chapters.FirstLevel(chapterId);
        if (mainScrollRect == null || index < 0 || index >= listLevelButtons.Count) return;
        var target = listLevelButtons[index].GetComponent<RectTransform>();
        if (target != null) ListScroll.SnapTo(mainScrollRect, target, ScrollMargin);
    }

    public override void Base_BackButtonOnClicked()
    {
        DisableAllButton();
        base.Base_BackButtonOnClicked();
    }

    protected override void OnDisable() => StopAllRoutines();
}
