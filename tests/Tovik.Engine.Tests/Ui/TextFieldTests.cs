/*
 * Exercises a text field through the same input a player gives it: clicks, fed characters and key
 * taps. Build makes a fresh scene with the field, its text label and its placeholder, and Type
 * feeds a string and runs one frame. The tests click the field first, because it ignores
 * characters until it has focus, then compare its text, label, placeholder and caret.
 */
using System.Numerics;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Tests.Ui;

public class TextFieldTests
{
    /// <summary>
    /// The caller owns the returned scene and must dispose it, which the tests do through a using
    /// variable. A limit of 0 means no limit on the length.
    /// </summary>
    static (UiScene ui, TextField field, Label label, Label placeholder) Build(TextContentType type, int limit)
    {
        var ui = new UiScene();
        var box = ui.Image("level input", Vector2.Zero, new Vector2(400, 100));
        var field = box.GameObject.AddComponent<TextField>();
        field.ContentType = type;
        field.CharacterLimit = limit;
        field.TextLabel = ui.Rect("text", Vector2.Zero, new Vector2(380, 90), box).GameObject.AddComponent<Label>();
        field.Placeholder = ui.Rect("hint", Vector2.Zero, new Vector2(380, 90), box).GameObject.AddComponent<Label>();
        field.Placeholder.Text = "Level...";
        ui.Host.Step();
        return (ui, field, field.TextLabel, field.Placeholder);
    }

    static void Type(UiScene ui, string chars)
    {
        // The whole string arrives within one frame, so the field has to handle several queued
        // characters in order.
        foreach (char c in chars) ui.World.Input.FeedCharacter(c);
        ui.Host.Step();
    }

    /// <summary>
    /// Letters, tabs and line breaks are dropped from a number, and a minus is kept only at the
    /// front: "-7-5" becomes "-75". Characters past the limit are cut, so "12345" with limit 3
    /// gives "123".
    /// </summary>
    [Theory]
    [InlineData(TextContentType.IntegerNumber, 3, "4a2", "42")]
    [InlineData(TextContentType.IntegerNumber, 3, "12345", "123")]
    [InlineData(TextContentType.IntegerNumber, 0, "-7-5", "-75")]
    [InlineData(TextContentType.IntegerNumber, 0, "1\t2\n", "12")]
    [InlineData(TextContentType.Standard, 5, "Tovik dog", "Tovik")]
    public void Typing_keeps_what_the_field_accepts(TextContentType type, int limit, string typed, string expected)
    {
        var (ui, field, label, _) = Build(type, limit);
        using var _ui = ui;
        ui.Press(Vector2.Zero);
        ui.Release(Vector2.Zero);
        Type(ui, typed);
        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void A_level_number_is_typed_corrected_and_submitted()
    {
        var (ui, field, label, placeholder) = Build(TextContentType.IntegerNumber, 3);
        using var _ui = ui;
        var submitted = new List<string>();
        field.Submitted += submitted.Add;

        Type(ui, "12");
        Assert.Equal("", field.Text);               // not focused yet
        ui.Press(Vector2.Zero);
        Assert.False(field.IsFocused);              // focus comes with the click
        ui.Release(Vector2.Zero);
        Assert.True(field.IsFocused);
        // Focus alone does not hide the hint; it goes once there is text.
        Assert.True(placeholder.GameObject.ActiveSelf);

        // The result also shows that the "12" typed before focus was discarded, not queued.
        // Backspace then turns "157" into "15", and the 2 makes "152".
        Type(ui, "157");
        Assert.False(placeholder.GameObject.ActiveSelf);
        ui.Host.TapKey(Key.Backspace);
        Type(ui, "2");
        Assert.Equal("152", field.Text);
        // The caret blinks, so either phase may be met here; the label has to show it only while
        // the field says it is visible.
        Assert.True(label.ShowCaret || !field.CaretVisible);

        ui.Host.TapKey(Key.Enter);
        Assert.Equal(new[] { "152" }, submitted);
        Assert.False(field.IsFocused);
        Assert.False(label.ShowCaret);
        Type(ui, "9");
        Assert.Equal("152", field.Text);

        ui.Press(Vector2.Zero);
        ui.Release(Vector2.Zero);
        ui.Press(new Vector2(0, 600));              // a press anywhere else takes the focus away
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void The_caret_blinks_on_real_time_while_focused()
    {
        var (ui, field, label, _) = Build(TextContentType.IntegerNumber, 3);
        using var _ui = ui;
        ui.World.Time.TimeScale = 0f;                // paused game: the field still works
        ui.Press(Vector2.Zero);
        ui.Release(Vector2.Zero);
        var seen = new HashSet<bool>();
        for (int i = 0; i < 90; i++)
        {
            ui.Host.Step();
            seen.Add(label.ShowCaret);
        }
        // A set of bools holds at most two values, so two means the caret was seen both on and off
        // within the 90 frames.
        Assert.Equal(2, seen.Count);
        Assert.True(field.IsFocused);
    }
}
