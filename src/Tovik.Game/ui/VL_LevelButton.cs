using System.Globalization;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>
/// A level of a chapter's list: its stars, "LEVEL {0}", its background (locked, open or the
/// current level), its preview darkened under the lock while locked. Pressing it starts the level.
/// </summary>
public sealed class VL_LevelButton : Component
{
    /// <summary>A locked level's preview is darkened to this.</summary>
    public static readonly Color LockedTint = new(0.18f, 0.18f, 0.18f, 1f);

    public Label? labelLevelText;
    public Image? previewLevelImage;
    public Image[] starsImage = [];
    public RectTransform? lockedObject;
    public Sprite? highlightImg, unHighlightImg;
    public Image? panelBackground;
    public Sprite? panelUnlock, panelLock, panelCurrent;

    int levelId;

    public int Level => levelId;

    public bool IsLocked => Chapters.IsLevelLocked(levelId);

    public void LoadData(int pLevel)
    {
        levelId = pLevel;
        int stars = SLSystem.GetStarInLevel(pLevel);
        for (int i = 0; i < starsImage.Length; i++) starsImage[i].Sprite = i < stars ? highlightImg : unHighlightImg;
        if (labelLevelText != null) labelLevelText.Text = "LEVEL " + pLevel.ToString(CultureInfo.InvariantCulture);
        bool locked = IsLocked;
        if (previewLevelImage != null) previewLevelImage.Color = locked ? LockedTint : Color.White;
        lockedObject?.GameObject.SetActive(locked);
        if (panelBackground != null)
            panelBackground.Sprite = Chapters.IsCurrentLevel(pLevel) ? panelCurrent : locked ? panelLock : panelUnlock;
        if (previewLevelImage != null) previewLevelImage.Sprite = ShareResources.Instance?.GetPreview(levelId);
    }

    public void LevelButtonOnClicked()
    {
        if (IsLocked) LevelStart.Refuse("Level locked-- show popup", LevelStart.KeepPlayingMessage);
        else LevelStart.Play(levelId);
    }
}
