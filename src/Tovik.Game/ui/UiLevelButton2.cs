namespace Tovik.Game.Ui;

/// <summary>A button of the paged level grid.</summary>
public sealed class UiLevelButton2 : UiLevelButtonBase
{
    UiSelectLevel2? uiLevelSelect;

    /// <summary>The grid that owns the button (kept from the first load).</summary>
    public UiSelectLevel2? Owner => uiLevelSelect;

    public void LoadLevelButton(int pLevel, UiSelectLevel2 grid)
    {
        uiLevelSelect ??= grid;
        Show(pLevel);
    }
}
