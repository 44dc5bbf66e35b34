/*
 * Compares rectangles on the canvas at two window sizes, so that a corner readout cannot hide a
 * button. One test plays a round to a win or a loss, then checks the coin counter against the HUD
 * underneath and the frame-rate readout against the round-end screen; the other checks the readout
 * on home and then on the HUD. Both resize and switch the readout on before they wait, because
 * positions are worth comparing only once the screens have come to rest. Bounds supplies most of
 * the rectangles, and SeenAlpha tells which HUD buttons can still be seen.
 */
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Tests.Session;
using Tovik.Game.Ui;
using static Tovik.Game.Tests.Screens.HomePlay;

namespace Tovik.Game.Tests.Screens;

/// <summary>
/// What sits in the screen's corners: the round-end screens' coin counter over the dimmed HUD,
/// and the frame-rate readout over home, the HUD and the round-end screens. Measured on the canvas at the window's first
/// size and at the reference size.
/// </summary>
public class CornerLayoutTests
{
    public static TheoryData<string, int, int> RoundEnds() => new()
    {
        { "win", 387, 688 }, { "win", 1080, 1920 }, { "lose", 387, 688 }, { "lose", 1080, 1920 },
    };

    [Theory]
    [MemberData(nameof(RoundEnds))]
    public void The_round_end_screens_coin_counter_and_the_frame_rate_readout_cover_no_button_that_shows(string outcome, int width, int height)
    {
        // The outcome picks the level as well as the screen: level 5 is set up calm for the win,
        // level 6 stung for the loss.
        using var levels = new LevelFolder().Calm(5).Stung(6);
        using var game = GameWorld.Start(outcome == "win" ? 5 : 6);
        game.World.Screen.Resize(width, height);
        SLSystem.FpsCounter = true;
        UiPanel screen = outcome == "win" ? Controller.winUi! : Controller.loseUi!;
        if (outcome == "win") game.WinRound(1.5f);
        else
        {
            game.DrawInk(1f);
            Assert.True(game.RunUntilRoundEnds());
        }
        game.StepUntil(() => screen.GameObject.ActiveSelf, 6f);
        game.Host.RunSeconds(3f);                                 // every part is in, Next has slid up

        var counter = screen.GetComponentInChildren<UiCoinPanel>()!.GetComponent<RectTransform>()!.CanvasBounds;
        Assert.True(SeenAlpha(game.Hud.GameObject) > 0f, "the HUD is not under the screen");
        // A button faded to nothing may lie under the counter, so a HUD button counts here only
        // while it is active and its combined alpha is above 0.
        foreach (var button in game.Hud.listButtons.Where(b => b.GameObject.ActiveInHierarchy && SeenAlpha(b.GameObject) > 0f))
            Assert.False(counter.Overlaps(Bounds(button)), $"the coin counter {counter} sits on the HUD's {button.GameObject.Name} {Bounds(button)}");
        // Without a visible button the loop above would pass with nothing compared.
        Assert.Contains(game.Hud.listButtons, b => b.GameObject.Name == "Skip" && SeenAlpha(b.GameObject) > 0f); // the rest of the HUD still shows

        var readout = Controller.fpsCounter!.readout!.Rect.CanvasBounds;
        foreach (var button in screen.listButtons.Where(b => b.GameObject.ActiveInHierarchy))
            Assert.False(readout.Overlaps(Bounds(button)), $"the frame-rate readout {readout} covers the screen's {button.GameObject.Name} {Bounds(button)}");
    }

    [Theory]
    [InlineData(387, 688)]
    [InlineData(1080, 1920)]
    public void The_frame_rate_readout_covers_neither_the_home_screens_top_nor_the_HUDs(int width, int height)
    {
        using var levels = new LevelFolder().Calm(1);
        using var game = StartAtHome();
        game.World.Screen.Resize(width, height);
        SLSystem.FpsCounter = true;
        game.Settle();
        var readout = Controller.fpsCounter!.readout!;
        Assert.True(readout.GameObject.ActiveInHierarchy);
        // Measured on home and reused for the HUD below, so the second comparison relies on the
        // readout keeping its place from one screen to the next.
        var at = readout.Rect.CanvasBounds;

        var home = new List<(string, UiRect)>
        {
            ("coin counter", Bounds(Home.coinPanel!)), ("version", Bounds(Home.GetComponentInChildren<UiVersion>()!)),
        };
        // Hidden buttons are compared too, as nothing filters this list by activity.
        home.AddRange(Home.listButtons.Select(b => (b.GameObject.Name, Bounds(b))));
        foreach (var (name, rect) in home) Assert.False(at.Overlaps(rect), $"the readout {at} covers home's {name} {rect}");

        game.Tap(Home.playBtnRect!);
        game.Settle();
        Assert.True(game.Hud.GameObject.ActiveInHierarchy);
        var hud = new List<(string, UiRect)> { ("level title", game.Hud.levelText!.Rect.CanvasBounds) };
        hud.AddRange(game.Hud.listButtons.Select(b => (b.GameObject.Name, Bounds(b))));
        foreach (var (name, rect) in hud) Assert.False(at.Overlaps(rect), $"the readout {at} covers the HUD's {name} {rect}");
    }

    static UiRect Bounds(Component part) => part.GetComponent<RectTransform>()!.CanvasBounds;

    // How opaque an object shows: the alphas of the opacity groups on it and above it, multiplied.
    static float SeenAlpha(GameObject go)
    {
        // Starts at 1, so an object without groups counts as opaque. A group of 0.5 on the object
        // under one of 0.4 gives 0.2, and a single 0 anywhere above hides it. Disabled groups are
        // passed over.
        float alpha = 1f;
        for (var t = go.Transform; t != null; t = t.Parent)
            foreach (var group in t.GameObject.Components.OfType<CanvasGroup>())
                if (group.IsActiveAndEnabled) alpha *= group.Alpha;
        return alpha;
    }
}
