using System.Globalization;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>
/// A chapter of the chapter list: the preview of its first level, "Level {0}-{1}", its stars
/// "{0}/{1}" and the lock. Pressing an open chapter shows its level list over the chapter list.
/// </summary>
public sealed class VL_UiChapterButton : Component
{
    public Label? labelLevelChapterText;
    public Label? labelStarCountChapterText;
    public Image? previewChapterImage;
    public RectTransform? lockedObject;
    public Image? panelBackground;
    public Sprite? panelLock, panelUnlock;

    int chapterId;
    bool isLoaded;
    bool isLocked;

    public int Chapter => chapterId;

    public bool IsLocked => isLocked;

    /// <summary>Shows chapter: lock, preview (the first time), range and stars.</summary>
    public void LoadData(int chapter)
    {
        chapterId = chapter;
        isLocked = Chapters.IsChapterLocked(chapter);
        lockedObject?.GameObject.SetActive(isLocked);
        if (previewChapterImage != null) previewChapterImage.Color = isLocked ? VL_LevelButton.LockedTint : Color.White;
        if (panelBackground != null) panelBackground.Sprite = isLocked ? panelLock : panelUnlock;
        if (!isLoaded && previewChapterImage != null)
        {
            isLoaded = true;
            previewChapterImage.Sprite = ShareResources.Instance?.GetPreview(Chapters.FirstLevel(chapter));
        }
        if (labelLevelChapterText != null)
            labelLevelChapterText.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}-{1}", Chapters.FirstLevel(chapter), Chapters.LastLevel(chapter));
        if (labelStarCountChapterText != null)
            labelStarCountChapterText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Chapters.Stars(chapter), Chapters.MaxStars(chapter));
    }

    public void ChapterButtonOnClicked()
    {
        if (isLocked)
        {
            LevelStart.Refuse("Chapter locked-- show popup", LevelStart.KeepPlayingMessage);
            return;
        }
        var ui = UiController.Instance;
        var list = ui?.uiSelectLevelChapter;
        if (ui == null || list == null) return;
        list.LoadData(chapterId);
        var sound = Sound.SoundManager.Instance;
        sound?.PlaySfx(sound.sfxOther, sound.button_Open_Sound);
        ui.ShowPanel(list, true); // the chapter list stays up beneath it
    }
}
