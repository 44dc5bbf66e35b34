using System.Text;

namespace Tovik.Engine.Ui;

/// <summary>
/// A single-line text input. A click focuses it (a press anywhere else takes the focus away);
/// while focused it takes the characters typed this frame, Backspace removes the last one, Enter
/// submits and ends editing, Escape ends editing. The caret stays at the end of the text and
/// blinks on real time. The text is shown through <see cref="TextLabel"/>; <see cref="Placeholder"/>
/// shows while the text is empty.
/// </summary>
public sealed class TextField : Component, IPointerHandler
{
    readonly StringBuilder builder = new();
    string text = "";
    int characterLimit;
    float blinkClock;
    bool pressAccepted;

    /// <summary>The text; setting it keeps only what the content type and limit accept, without ValueChanged.</summary>
    public string Text
    {
        get => text;
        set => Replace(Filter(value ?? ""), notify: false);
    }

    /// <summary>Most characters the text may hold; 0 means no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            Replace(Filter(text), notify: false);
        }
    }

    /// <summary>Which characters typing and setting accept.</summary>
    public TextContentType ContentType { get; set; } = TextContentType.Standard;

    /// <summary>False ignores presses and drops the focus.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The label that shows the text and the caret.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>The label shown (its object activated) while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>Seconds for one on-off cycle of the caret.</summary>
    public float CaretBlinkPeriod { get; set; } = 1.06f;

    /// <summary>True while this field takes the typed characters.</summary>
    public bool IsFocused => gameObjectOrNull?.World.GetSystem<EventSystem>()?.Focused == this;

    /// <summary>True while focused and in the visible half of the blink.</summary>
    public bool CaretVisible => IsFocused && (CaretBlinkPeriod <= 0f || blinkClock % CaretBlinkPeriod < CaretBlinkPeriod * 0.5f);

    /// <summary>After every change made by typing, with the new text.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>When Enter is pressed, with the text.</summary>
    public event Action<string>? Submitted;

    /// <summary>When editing ends (Enter, Escape, or the focus moving away), with the text.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Interactable, active, and no canvas group above forbids interaction.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>Takes the keyboard focus (when interactable).</summary>
    public void Focus()
    {
        if (!IsInteractable()) return;
        blinkClock = 0f;
        EventSystem.For(World).SetFocus(this);
    }

    /// <summary>Gives the focus up; editing ends.</summary>
    public void Unfocus()
    {
        if (IsFocused) EventSystem.For(World).SetFocus(null);
    }

    void IPointerHandler.OnPointerDown(PointerEvent e) => pressAccepted = IsInteractable();

    void IPointerHandler.OnPointerUp(PointerEvent e) { }

    void IPointerHandler.OnPointerClick(PointerEvent e)
    {
        if (pressAccepted) Focus();
        pressAccepted = false;
    }

    internal void LoseFocus()
    {
        blinkClock = 0f;
        Show();
        EditEnded?.Invoke(text);
    }

    protected override void OnDisable() => Unfocus();

    protected override void Update()
    {
        if (IsFocused)
        {
            if (!IsInteractable())
            {
                Unfocus();
            }
            else
            {
                blinkClock += World.Time.UnscaledDeltaTime;
                Type();
            }
        }
        Show();
    }

    void Type()
    {
        var input = World.Input;
        var typed = input.TypedCharacters;
        bool changed = false;
        builder.Clear().Append(text);
        for (int i = 0; i < typed.Count; i++)
        {
            char c = typed[i];
            if (char.IsControl(c) || !Accepts(builder, c)) continue;
            builder.Append(c);
            changed = true;
        }
        if (input.KeyPressed(Key.Backspace) && builder.Length > 0)
        {
            builder.Length--;
            changed = true;
        }
        if (changed)
        {
            blinkClock = 0f;
            Replace(builder.ToString(), notify: true);
        }
        if (input.KeyPressed(Key.Enter))
        {
            Submitted?.Invoke(text);
            Unfocus();
        }
        else if (input.KeyPressed(Key.Escape))
        {
            Unfocus();
        }
    }

    bool Accepts(StringBuilder current, char c)
    {
        if (characterLimit > 0 && current.Length >= characterLimit) return false;
        if (ContentType != TextContentType.IntegerNumber) return true;
        if (c is >= '0' and <= '9') return true;
        return c == '-' && current.Length == 0;
    }

    string Filter(string value)
    {
        builder.Clear();
        foreach (char c in value)
            if (!char.IsControl(c) && Accepts(builder, c)) builder.Append(c);
        return builder.Length == value.Length ? value : builder.ToString();
    }

    void Replace(string value, bool notify)
    {
        if (value == text) return;
        text = value;
        Show();
        if (notify) ValueChanged?.Invoke(text);
    }

    void Show()
    {
        bool focused = IsFocused;
        if (TextLabel != null)
        {
            TextLabel.Text = text;
            TextLabel.ShowCaret = focused && CaretVisible;
        }
        if (Placeholder != null && Placeholder.GameObject.ActiveSelf != (text.Length == 0))
            Placeholder.GameObject.SetActive(text.Length == 0);
    }
}
