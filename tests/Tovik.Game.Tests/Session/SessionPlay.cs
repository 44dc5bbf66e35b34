using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Session;

/// <summary>Round moves for the session tests, played through the real pointer and the real HUD.</summary>
internal static class SessionPlay
{
    /// <summary>A straight line high on the left, away from the hero and the hive, using this much ink.</summary>
    public static void DrawInk(this GameWorld game, float ink)
    {
        var start = new Vector2(-4.4f, 3f);
        int steps = Math.Max(1, (int)MathF.Ceiling(ink / 0.2f));
        var stroke = new List<Vector2>(steps + 1);
        for (int i = 0; i <= steps; i++) stroke.Add(start + new Vector2(ink * i / steps, 0f));
        game.Draw(stroke);
    }

    /// <summary>Frames stepped until the condition holds; fails the test when it never does.</summary>
    public static int StepUntil(this GameWorld game, Func<bool> condition, float maxSeconds = 20f)
    {
        int frames = 0;
        while (!condition())
        {
            Assert.True(frames < maxSeconds * 60f, $"still waiting after {maxSeconds} s");
            game.Step();
            frames++;
        }
        return frames;
    }

    /// <summary>Draws the ink, lets the countdown run out and waits for the win hand-over.</summary>
    public static void WinRound(this GameWorld game, float ink)
    {
        game.DrawInk(ink);
        Assert.True(game.RunUntilRoundEnds(), "the round never ended");
        Assert.True(game.Won, $"the round was lost ({game.Game.LastDieReason}) on level {game.Game.pLevelCurrent}");
        game.Host.RunSeconds(GameManager.WinHandOverDelay + 0.1f);
    }

    /// <summary>
    /// The real win and lose screens made see-through for the pointer, so that the HUD under them
    /// stays pressable and the session's requests show as a screen switched on.
    /// </summary>
    public static (UiPanel win, UiPanel lose) SeeThroughScreens(this GameWorld game)
    {
        var ui = UiController.Instance!;
        UiPanel win = ui.winUi!, lose = ui.loseUi!;
        win.opacityGroup!.BlocksRaycasts = false;
        lose.opacityGroup!.BlocksRaycasts = false;
        return (win, lose);
    }

    /// <summary>The message box on screen, or null.</summary>
    public static UiMessage? OpenMessage() =>
        MessagePool.Instance?.Boxes.FirstOrDefault(b => !b.IsDestroyed && b.GameObject.ActiveInHierarchy);

    /// <summary>A press and a release over a button of the interface, a frame each.</summary>
    public static void Tap(this GameWorld game, Component button)
    {
        var at = button.GetComponent<RectTransform>()!.ViewBounds.Center;
        game.Host.PointerDown(at);
        game.Step();
        game.Host.PointerUp(at);
        game.Step();
    }

    public static Button HudButton(this GameWorld game, string name) =>
        game.Hud.listButtons.Single(b => b.GameObject.Name == name);

    /// <summary>A button of the pause screen by name.</summary>
    public static Button PauseButton(this GameWorld game, string name) =>
        UiController.Instance!.pauseUi!.listButtons.Single(b => b.GameObject.Name == name);

    /// <summary>Presses Resume on the pause screen once its rows have slid in.</summary>
    public static void Resume(this GameWorld game)
    {
        game.Step(48); // real time: the game's clock stands still
        game.Tap(game.PauseButton("Resume"));
    }
}
