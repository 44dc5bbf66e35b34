/*
 * Tests buttons by playing pointer input into a UiScene and stepping its host. The first test
 * reads short gesture scripts and counts the clicks in a log shared with the button, the second
 * follows the pressed, released and disabled looks, and the third asks the event system whether a
 * press hit the interface. Input and frames must alternate in the right order, since the outcome
 * depends on what the button was at the press, in between and at the release.
 */
using System.Numerics;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// On and Near both lie within the 300 by 120 button placed at zero; Off is 400 units away,
    /// well outside it.
    /// </summary>
    static readonly Vector2 On = new(0, 0), Off = new(0, -400), Near = new(40, 20);

    // Gestures: d = down, m = move, u = up, each followed by a frame; "@on", "@off", "@near" are places.
    [Theory]
    [InlineData("press on, release on", "d@on u@on", "", 1)]
    [InlineData("press and release in one frame", "du@on", "", 1)]
    [InlineData("small wobble stays a click", "d@on m@near u@near", "", 1)]
    [InlineData("press off, release on", "d@off m@on u@on", "", 0)]
    [InlineData("press on, drag off, release off", "d@on m@off u@off", "", 0)]
    [InlineData("drag off and back on", "d@on m@off m@on u@on", "", 1)]
    [InlineData("not interactable", "d@on u@on", "button off", 0)]
    [InlineData("group not interactable", "d@on u@on", "group off", 0)]
    [InlineData("turned off during the press", "d@on off u@on", "", 0)]
    [InlineData("turned on during the press", "d@on on u@on", "button off", 0)]
    [InlineData("deactivated during the press", "d@on hide u@on", "", 0)]
    public void A_click_is_a_press_and_release_on_the_same_interactable_button(string name, string gesture, string setup, int clicks)
    {
        // The name only labels the row in the test report; the discard counts as its use.
        _ = name;
        using var ui = new UiScene();
        // The button is made with this group as its parent, so the "group off" rows switch it off
        // without touching its own flag.
        var group = ui.Rect("group", Vector2.Zero, new Vector2(1080, 1920)).GameObject.AddComponent<CanvasGroup>();
        var log = new List<string>();
        var button = ui.Button("play", Vector2.Zero, new Vector2(300, 120), log, group);
        if (setup == "button off") button.Interactable = false;
        if (setup == "group off") group.Interactable = false;
        ui.Host.Step();

        foreach (var step in gesture.Split(' '))
        {
            var parts = step.Split('@');
            // Steps without a place, such as "hide", get zero and do not use it. For instance
            // "m@near" splits into the verb m and the point (40, 20).
            var at = parts.Length < 2 ? Vector2.Zero : parts[1] switch { "on" => On, "off" => Off, _ => Near };
            switch (parts[0])
            {
                case "d": ui.Press(at); break;
                case "m": ui.Move(at); break;
                case "u": ui.Release(at); break;
                // Both events are sent before any frame runs, so the press and release meet in one
                // step and neither may be lost.
                case "du": ui.Host.PointerDown(ui.View(at)); ui.Host.PointerUp(ui.View(at)); ui.Host.Step(2); break; // the release shows a frame later
                case "off": button.Interactable = false; break;
                case "on": button.Interactable = true; break;
                // The button is active again before the release, so only the frame spent inactive
                // can have cancelled the press.
                case "hide": button.GameObject.SetActive(false); ui.Host.Step(); button.GameObject.SetActive(true); break;
            }
        }
        Assert.Equal(clicks, log.Count);
    }

    [Fact]
    public void Press_feedback_shows_while_held_over_the_button_and_clears_after()
    {
        using var ui = new UiScene();
        var log = new List<string>();
        var tint = ui.Button("tint", new Vector2(-200, 0), new Vector2(200, 100), log);
        var scale = ui.Button("scale", new Vector2(200, 0), new Vector2(200, 100), log);
        scale.Transition = ButtonTransition.Scale;
        var tintImage = tint.GetComponent<Image>()!;
        var scaleRect = scale.GetComponent<RectTransform>()!;

        ui.Press(new Vector2(-200, 0));
        // Looks are read ten frames after the input, which leaves a gradual change time to finish.
        ui.Host.Step(10);
        Assert.True(tint.IsPressed);
        Assert.Equal(tint.PressedColor, tintImage.StateTint);
        ui.Move(new Vector2(-200, -300));     // off the button: normal look, press kept
        ui.Host.Step(10);
        // IsPressed follows what is shown: it turns false when the pointer leaves, though the
        // pointer is still down.
        Assert.False(tint.IsPressed);
        Assert.Equal(Color.White.R, tintImage.StateTint.R, 3);
        ui.Release(new Vector2(-200, -300));

        ui.Press(new Vector2(200, 0));
        ui.Host.Step(10);
        Assert.Equal(scale.PressedScale, scaleRect.VisualScale, 3);
        Assert.Equal(Vector2.One, scale.Transform.LocalScale);   // the Transform stays free for tweens
        ui.Release(new Vector2(200, 0));
        ui.Host.Step(10);
        Assert.Equal(1f, scaleRect.VisualScale);

        // Set while no pointer is down, so the disabled colour has to appear without any input on
        // the button.
        tint.Interactable = false;
        ui.Host.Step(10);
        Assert.Equal(tint.DisabledColor.R, tintImage.StateTint.R, 3);
        // The tint button was released away from itself and so logs nothing; only the second press
        // ended as a click.
        Assert.Equal(new[] { "scale" }, log);
    }

    [Fact]
    public void A_press_on_a_button_is_over_the_interface_and_one_beside_it_is_not()
    {
        using var ui = new UiScene();
        ui.Button("hint", new Vector2(400, 800), new Vector2(150, 150), new List<string>());
        var asked = new List<bool>();
        var probe = new GameObject("drawing input").AddComponent<PressProbe>();
        // Replaces the probe's own list, so its answers land where the assert reads them.
        probe.Answers = asked;

        ui.Press(new Vector2(400, 800));
        ui.Release(new Vector2(400, 800));
        ui.Press(new Vector2(0, 0));
        ui.Release(new Vector2(0, 0));
        // One answer for each press, in order; the releases add none.
        Assert.Equal(new[] { true, false }, asked);
    }

    /// <summary>Asks the event system at every press, from Update, as the game's drawing input does.</summary>
    sealed class PressProbe : Component
    {
        public List<bool> Answers = new();

        protected override void Update()
        {
            // Asked in the very frame of the press, so the event system must already know the new
            // pointer position when Update runs.
            if (Input.PointerWentDown) Answers.Add(EventSystem.Current.IsPointerOverUi());
        }
    }
}
