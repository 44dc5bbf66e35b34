using System.Globalization;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>
/// The paged grid of levels: LevelPerPage buttons, made on the first showing, and page buttons
/// that step through the pages (wrapping round at either end).
/// </summary>
public sealed class UiSelectLevel2 : Component
{
    public int LevelPerPage = 20;
    public RectTransform? levelContainer;
    public Label? levelPageText;

    List<UiLevelButton2>? listLevelButtons;
    int pageCurrent = 1;
    int pageMax = 1;

    /// <summary>Makes one level button under the grid (the screen's builder sets it).</summary>
    public Func<Transform, UiLevelButton2>? LevelButtonMaker { get; set; }

    public int Page => pageCurrent;

    /// <summary>Pages there are; 1 until the list says otherwise (see <see cref="SetPageCount"/>).</summary>
    public int PageCount => pageMax;

    public IReadOnlyList<UiLevelButton2> Buttons => listLevelButtons ?? (IReadOnlyList<UiLevelButton2>)Array.Empty<UiLevelButton2>();

    /// <summary>Sets how many pages the grid steps through (at least 1); the page shown stays within them.</summary>
    public void SetPageCount(int pages)
    {
        pageMax = Math.Max(1, pages);
        pageCurrent = Math.Clamp(pageCurrent, 1, pageMax);
        if (listLevelButtons != null) Refresh();
    }

    protected override void OnEnable()
    {
        if (listLevelButtons == null)
        {
            listLevelButtons = new List<UiLevelButton2>(LevelPerPage);
            for (int i = 0; i < LevelPerPage && levelContainer != null && LevelButtonMaker != null; i++)
                listLevelButtons.Add(LevelButtonMaker(levelContainer.Transform));
        }
        Refresh();
    }

    void Refresh()
    {
        if (levelPageText != null) levelPageText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", pageCurrent, pageMax);
        for (int i = 0; i < Buttons.Count; i++) listLevelButtons![i].LoadLevelButton(LevelPerPage * (pageCurrent - 1) + i + 1, this);
    }

    public void NextPageOnClicked()
    {
        PlayButtonSound();
        pageCurrent = pageCurrent + 1 > pageMax ? 1 : pageCurrent + 1;
        Refresh();
    }

    public void PrevPageOnClicked()
    {
        PlayButtonSound();
        pageCurrent = pageCurrent - 1 < 1 ? pageMax : pageCurrent - 1;
        Refresh();
    }

    static void PlayButtonSound()
    {
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxOther, sound.button_Open_Sound);
    }
}
