/*
 * Brings a running game to an open shop so that a test can start from there. The constructor takes
 * the player's path, from a level through Pause to Shop, once the saved values are in place. Slot
 * finds an entry by its rig skin name, and Tap scrolls it into view before pressing it. Disposal
 * closes the game before the level folder it was started over.
 */
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Tests.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Skins;

/// <summary>The game at a calm level with the shop opened from the pause screen, adverts answered by the test.</summary>
internal sealed class ShopStage : IDisposable
{
    readonly LevelFolder levels = new();

    public ShopStage(int coins = 0, int reached = 5, Action? seed = null)
    {
        levels.Calm(5);
        Game = GameWorld.Start(5);
        SLSystem.pCoin = coins;
        SLSystem.pLevel = reached;
        // Runs after the coins and level are stored, so a seed can override them, and before the
        // shop opens.
        seed?.Invoke();
        MasterControl.Instance!.adPresenter = Adverts;
        Game.Tap(Game.HudButton("Pause"));
        Game.Step(48);
        Game.Tap(Game.PauseButton("Shop"));
        Game.Host.RunSeconds(0.5f);
    }

    public GameWorld Game { get; }
    public AnsweringAdverts Adverts { get; } = new();
    public UiShop Shop => UiController.Instance!.shopUi!;
    public MessageUseSkinUi UseSkinPopup => UiController.Instance!.useSkinUi!;
    public TrialSkinManager Trials => TrialSkinManager.Instance!;
    public PreferenceStore Store => Game.World.Preferences;

    public SkinShopSlot Slot(string nameAnimSkin) => Shop.Slots.Single(s => s.Data!.nameAnimSkin == nameAnimSkin);

    /// <summary>Scrolls the list so the slot is in view, then presses it.</summary>
    public void Tap(SkinShopSlot slot)
    {
        ShowInList(slot);
        Game.Tap(slot);
    }

    public void ShowInList(SkinShopSlot slot)
    {
        var content = Shop.contentSkinShop!;
        var rect = slot.GetComponent<RectTransform>()!;
        content.EnsureLayout();
        // A slot 1000 below the top moves the content up by 600; one at 300 would give -100, so it
        // is held at 0.
        content.AnchoredPosition = new System.Numerics.Vector2(0f, MathF.Max(0f, -rect.AnchoredPosition.Y - 400f));
        Game.Step();
    }

    public void Dispose()
    {
        Game.Dispose();
        levels.Dispose();
    }
}
