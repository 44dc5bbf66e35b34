using System.Globalization;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;

namespace Tovik.Game.Ui;

/// <summary>
/// The flat list of every level: one scroll list of all buttons (made on the first showing, only
/// refreshed after it), the stars of all of them, and buttons that glide to the top, the bottom
/// or the current level. Each showing glides to the current level; a touch on the list stops a glide.
/// </summary>
public sealed class UiSelectLevel : UiPanel
{
    /// <summary>Units between the view's top and the target's top after a glide.</summary>
    public const float ScrollMargin = 40f;
    public const float SnapSeconds = 1f, TopSeconds = 0.5f;

    public ScrollView? mainScrollRect;
    public RectTransform? contentLevelButton;
    public Label? totalStar;

    readonly List<UiLevelButton> listLevelButtons = new();
    bool isLoaded;
    Action? stopGlide;

    /// <summary>Makes one level button under the content (the screen's builder sets it).</summary>
    public Func<Transform, UiLevelButton>? LevelButtonMaker { get; set; }

    public IReadOnlyList<UiLevelButton> Buttons => listLevelButtons;

    protected override void OnEnable()
    {
        base.OnEnable();
        mainScrollRect?.StopMovement();
        if (mainScrollRect != null && stopGlide == null)
        {
            stopGlide = StopGlide;
            mainScrollRect.Touched.AddListener(stopGlide);
        }
        Init();
    }

    void Init()
    {
        if (!isLoaded && contentLevelButton != null && LevelButtonMaker != null)
        {
            isLoaded = true;
            for (int n = 1; n <= GameConfig.TOTAL_LEVEL; n++) listLevelButtons.Add(LevelButtonMaker(contentLevelButton.Transform));
            listButtons = GameObject.GetComponentsInChildren<Button>(includeInactive: true).ToArray();
            EnableAllButton();
        }
        Refresh();
        StartRoutine(GlideAfterLayout());
    }

    // New buttons are laid out by the end of the next frame; the glide starts from where they stand.
    System.Collections.IEnumerator GlideAfterLayout()
    {
        yield return null;
        yield return null;
        ScrollToCurrent();
    }

    void Refresh()
    {
        int stars = 0;
        for (int n = 1; n <= listLevelButtons.Count; n++)
        {
            listLevelButtons[n - 1].LoadLevelButton(n, this);
            stars += SLSystem.GetStarInLevel(n);
        }
        if (totalStar != null) totalStar.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", stars, 3 * listLevelButtons.Count);
    }

    void ScrollToCurrent()
    {
        if (listLevelButtons.Count == 0) return;
        SnapTo(listLevelButtons[Math.Clamp(SLSystem.pLevel, 1, listLevelButtons.Count) - 1]);
    }

    /// <summary>Glides the list over a second until target sits near the view's top.</summary>
    public void SnapTo(UiLevelButton target)
    {
        if (mainScrollRect == null || contentLevelButton == null || target.GetComponent<RectTransform>() is not { } rect) return;
        StopGlide();
        float y = ListScroll.PositionFor(mainScrollRect, rect, ScrollMargin);
        contentLevelButton.TweenAnchorPosY(y, SnapSeconds).SetEase(Ease.OutQuad).SetRealtime().SetLink(GameObject);
    }

    void StopGlide()
    {
        if (contentLevelButton != null) Tweens.Kill(contentLevelButton);
    }

    public void BackOnClicked()
    {
        UiController.Instance?.LoadingScreen();
        PlayButtonSound();
        UiPanelController.Instance?.BackPanel();
    }

    public override void Base_BackButtonOnClicked() => BackOnClicked();

    public void TopLevelOnClicked()
    {
        PlayButtonSound();
        StopGlide();
        contentLevelButton?.TweenAnchorPosY(0f, TopSeconds).SetEase(Ease.OutQuad).SetRealtime().SetLink(GameObject);
    }

    public void BottomLevelOnClicked()
    {
        PlayButtonSound();
        if (listLevelButtons.Count > 0) SnapTo(listLevelButtons[^1]);
    }

    public void CurrentLevelOnClicked()
    {
        PlayButtonSound();
        ScrollToCurrent();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        StopGlide();
    }
}
