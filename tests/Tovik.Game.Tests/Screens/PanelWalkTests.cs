using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Session;
using Tovik.Game.Tests.Session;
using Tovik.Game.Ui;
using static Tovik.Game.Tests.Screens.HomePlay;

namespace Tovik.Game.Tests.Screens;

/// <summary>
/// Every screen reached from home by every way in, and left by every way out: after each move the
/// stack holds no panel twice, its top is on screen, nothing is on screen that the stack does not
/// know of, and each walk ends at home alone, ready to be pressed.
/// </summary>
public class PanelWalkTests
{
    static Button HomeButton(string name) => Home.listButtons.Single(b => b.GameObject.Name == name);

    static void Press(GameWorld game, Component button)
    {
        game.Settle();
        game.Tap(button);
    }

    static void Esc(GameWorld game)
    {
        game.Settle();
        game.Host.TapKey(Key.Escape);
        game.Step();
    }

    static void CloseMessage(GameWorld game)
    {
        game.Settle();
        var box = SessionPlay.OpenMessage();
        Assert.NotNull(box);
        game.Tap(box.listButtons.Single());
    }

    static void OverHome(GameWorld game) => Assert.NotSame(Home, Stack.GetLastPopup());

    static void Play(GameWorld game)
    {
        Press(game, Home.playBtnRect!);
        game.StepUntil(() => game.Game.Phase == RoundPhase.Drawing);
    }

    // Each way: the screens it must have shown on the way (by object name), and its moves from home back to home.
    static readonly Dictionary<string, (string[] Shows, Action<GameWorld>[] Moves)> ways = new()
    {
        ["settings, back button"] = (["Settings"], [g => Press(g, HomeButton("Settings")), g => Press(g, SettingsButton("Back"))]),
        ["settings, Esc"] = (["Settings"], [g => Press(g, HomeButton("Settings")), Esc]),
        ["settings, rate popup, Esc, Esc"] = (["Settings", "Rate Popup"],
            [g => Press(g, HomeButton("Settings")), g => Press(g, SettingsButton("Rate")), Esc, Esc]),
        ["settings, rate now, thanks, back"] = (["Settings", "Rate Popup", "Message Box"],
            [g => Press(g, HomeButton("Settings")), g => Press(g, SettingsButton("Rate")),
             g => Press(g, Controller.rateUi!.listButtons.Single(b => b.GameObject.Name == "RATE NOW")), CloseMessage,
             g => Press(g, SettingsButton("Back"))]),
        // The chapter list and the shop, or the notices that stand in for them until they are built.
        ["chapters, Esc"] = ([], [g => Press(g, HomeButton("Chapters")), OverHome, Esc]),
        ["shop, Esc"] = ([], [g => Press(g, HomeButton("Shop")), OverHome, Esc]),
        ["no ads, Esc"] = ([], [g => Press(g, HomeButton("No Ads")), OverHome, Esc]),
        ["Esc on home"] = ([], [Esc, Esc]),
        ["play, pause, home"] = (["Gameplay", "Pause"], [Play, g => Press(g, g.HudButton("Pause")), g => Press(g, g.PauseButton("Home"))]),
        ["play, Esc pause, Esc resume, pause, home"] = (["Gameplay", "Pause"],
            [Play, Esc, Esc, g => Press(g, g.HudButton("Pause")), g => Press(g, g.PauseButton("Home"))]),
        ["play, win, home"] = (["Gameplay"],
            [Play, g => { g.WinRound(1f); g.Host.RunSeconds(3f); }, g => Press(g, Controller.winUi!.listButtons.Single(b => b.GameObject.Name == "Home"))]),
        ["play, pause, shop, back, home"] = (["Gameplay", "Pause"],
            [Play, g => Press(g, g.HudButton("Pause")), g => Press(g, g.PauseButton("Shop")), Esc, g => Press(g, g.PauseButton("Home"))]),
    };

    public static TheoryData<string> Ways => new(ways.Keys);

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_walk_from_home_shows_its_screens_never_sticks_and_ends_at_home_alone(string way)
    {
        using var levels = new LevelFolder().Calm(1, 2);
        using var game = StartAtHome();
        var (shows, moves) = ways[way];
        var seen = new HashSet<string>();
        for (int round = 0; round < 2; round++) // twice: the first walk leaves nothing behind that spoils the second
        {
            foreach (var move in moves)
            {
                move(game);
                game.Step(2);
                AssertStackSound(game, seen);
            }
            game.Settle();
            Assert.Equal(new UiPanel[] { Home }, Stack.OpenPanels);
            Assert.True(Home.GameObject.ActiveSelf);
            Assert.All(Home.listButtons, b => Assert.True(b.Interactable, $"{b.GameObject.Name} is left off after '{way}'"));
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(Controller.handTutorial!.GameObject.ActiveSelf, "level 1's hand is left over home");
        }
        Assert.All(shows, name => Assert.Contains(name, seen));
    }

    // A panel inside another screen (the win screen's wheel) comes and goes with it.
    static bool PartOfAnother(UiPanel panel)
    {
        for (var t = panel.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<UiPanel>() != null) return true;
        return false;
    }

    // No panel twice, the top on screen, and every screen on screen known to the stack (the rate popup stands outside it).
    static void AssertStackSound(GameWorld game, HashSet<string> seen)
    {
        var open = Stack.OpenPanels.ToList();
        Assert.Equal(open.Count, open.Distinct().Count());
        var top = Stack.GetLastPopup();
        Assert.NotNull(top);
        Assert.True(top.GameObject.ActiveInHierarchy, $"{top.GameObject.Name} is on top but hidden");
        var canvas = Controller.GameObject.Transform;
        foreach (var panel in canvas.GameObject.GetComponentsInChildren<UiPanel>(includeInactive: false))
        {
            seen.Add(panel.GameObject.Name);
            if (panel == Controller.rateUi || PartOfAnother(panel)) continue;
            Assert.True(open.Contains(panel), $"{panel.GameObject.Name} is on screen but not on the stack");
        }
    }
}
