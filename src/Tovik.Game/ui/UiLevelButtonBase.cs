using System.Globalization;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>
/// A level of the level lists: "LEVEL " and its number, its preview (greyed while locked, with
/// the lock on it), its frame (locked, open or current) and its stars. The flat list's and the
/// paged list's buttons differ only in the list that owns them.
/// </summary>
public abstract class UiLevelButtonBase : Component
{
    public GameObject? lockedLevelGO;
    public Image? mainLevelImage;
    public Label? levelText;
    public Image[] starsLevel = [];
    public Sprite? starUnlock, starLock;
    public Image? mainFrameLevel;
    public Sprite? unlockLevel, lockedLevel, currentLevelUnlock;

    int pLevel;

    /// <summary>The level number shown.</summary>
    public int Level => pLevel;

    public bool IsLocked => Chapters.IsLevelLocked(pLevel);

    /// <summary>Shows level: label, lock and frame, preview, stars.</summary>
    protected void Show(int level)
    {
        pLevel = level;
        if (levelText != null) levelText.Text = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
        bool locked = Chapters.IsLevelLocked(level);
        lockedLevelGO?.SetActive(locked);
        if (mainFrameLevel != null)
            mainFrameLevel.Sprite = locked ? lockedLevel : Chapters.IsCurrentLevel(level) ? currentLevelUnlock : unlockLevel;
        if (mainLevelImage != null)
        {
            mainLevelImage.Greyscale = locked ? 1f : 0f;
            mainLevelImage.Sprite = ShareResources.Instance?.GetPreview(level);
        }
        int stars = SLSystem.GetStarInLevel(level);
        for (int i = 0; i < starsLevel.Length; i++) starsLevel[i].Sprite = i < stars ? starUnlock : starLock;
    }

    public void LevelButtonOnClicked()
    {
        if (IsLocked) LevelStart.Refuse("Level locked-- show popup", LevelStart.PreviousLevelMessage);
        else LevelStart.Play(pLevel);
    }
}
