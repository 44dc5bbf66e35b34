using System.Numerics;
using Tovik.Engine;
using Tovik.Game.Progress;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds the screens that end or pause a round (pause, lose, collect three stars, win) over the
/// HUD, the skin shop with its popups, the coin flight over them, and the celebration burst, and
/// hands them to the controller. The HUD's top buttons make way for the win and lose screens,
/// whose coin counter takes their corner.
/// Build it after the HUD and before the message boxes, which come on top of everything.
/// </summary>
public static class RoundScreensBuilder
{
    public static void Build(Transform canvas, UiController ui, List<SkinData> skins)
    {
        ui.pauseUi = PauseScreenBuilder.Build(canvas);
        ui.loseUi = LoseScreenBuilder.Build(canvas);
        ui.winUi = WinScreenBuilder.Build(canvas);
        ui.collectThreeStarsUi = CollectThreeStarsBuilder.Build(canvas);
        if (ui.gameplayUi?.GetComponentInChildren<HiddenUnderScreens>(includeInactive: true) is { } hudCorner)
            hudCorner.screens = [ui.winUi, ui.loseUi];
        ShopScreenBuilder.Build(canvas, ui, skins);
        CoinFlightBuilder.Build(canvas);
        var burst = UiKit.Centered("Celebration", canvas, Vector2.Zero, new Vector2(0f, 200f));
        ui.extraParticle = ScreenKit.StarBurst(burst.Transform, count: 60, speed: 1300f);
    }
}
