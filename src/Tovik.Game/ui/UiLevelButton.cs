namespace Tovik.Game.Ui;

/// <summary>A button of the flat level list.</summary>
public sealed class UiLevelButton : UiLevelButtonBase
{
    UiSelectLevel? uiLevelSelect;

    /// <summary>The list that owns the button (kept from the first load).</summary>
    public UiSelectLevel? Owner => uiLevelSelect;

    public void LoadLevelButton(int pLevel, UiSelectLevel list)
    {
        uiLevelSelect ??= list;
        Show(pLevel);
    }
}
