/*
 * Edits a string in place, with the caret drawn as a character inside the label's text. While
 * focused, each late frame inserts typed text, handles a pressed key, drops focus on a press
 * outside and then blinks the caret. Player edits pass through Replace, which alone raises
 * Changed.
 */
using System.Globalization;
using Duzezadur.Engine.Input;
using Duzezadur.Engine.Messaging;

namespace Duzezadur.Engine.UI;

/// <summary>Takes typed text after a click, until Enter, Escape or a click elsewhere.</summary>
public sealed class TextField : Component, IPressHandler
{
    private const float BlinkSeconds = 0.5f;

    private int caret;
    private float lastEdit;
    private bool caretShown;

    public required Label Label { get; init; }

    /// <summary>Shown while the field is empty and not in use.</summary>
    public Label? Placeholder { get; init; }

    public int MaxLength { get; set; } = 64;
    public bool Secret { get; set; }

    /// <summary>Limits the characters that can be typed.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>Raised when the player edits the text, not when code sets it.</summary>
    public Signal<string> Changed { get; } = new();

    public Signal<string> Submitted { get; } = new();
    public bool IsFocused { get; private set; }

    public string Text
    {
        get;
        set
        {
            (field, caret) = (value, value.Length);
            Redraw();
        }
    } = "";

    public void Focus() => SetFocus(true);

    void IPressHandler.OnClick(PointerEvent pointer) => Focus();

    protected internal override void OnDisable() => SetFocus(false);

    protected internal override void OnLateFrame()
    {
        if (!IsFocused)
            return;
        var input = InputState.Current;
        // Typed text goes in before the key is handled, so an Enter in the same frame submits it
        // too.
        Replace(caret, caret, input.TypedText);
        if (input.PressedKey is { } key)
            Handle(key);
        if (input.PointerPressed && PointerRouter.Current.Top?.IsWithin(Object) != true)
            SetFocus(false);
        // The caret shows for the first half of each second since the last edit: at 0.3 s it is
        // visible, at 0.7 s hidden.
        if (caretShown != ((Time.Unscaled - lastEdit) % (2 * BlinkSeconds) < BlinkSeconds))
        {
            caretShown = !caretShown;
            Redraw();
        }
    }

    private void Handle(Key key)
    {
        // Moves by whole text elements: with an "e" and a combining accent at 0 and 1, caret 2
        // gives 0, so Backspace removes both. At the start of the text it stays 0.
        var before = StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < caret);
        var after = caret + StringInfo.GetNextTextElementLength(Text, caret);
        if (key == Key.Backspace)
            Replace(before, caret, "");
        else if (key == Key.Delete)
            Replace(caret, after, "");
        else if (key is Key.Enter or Key.Escape or Key.Tab)
            SetFocus(false);
        caret = key switch { Key.Left => before, Key.Right => after, Key.Home => 0, Key.End => Text.Length, _ => caret };
        lastEdit = Time.Unscaled;
        Redraw();
        if (key == Key.Enter)
            Submitted.Raise(Text);
    }

    private void Replace(int from, int to, string typed)
    {
        // Reached every focused frame, even with nothing typed; without this return, Changed would
        // be raised each time.
        if (from == to && typed.Length == 0)
            return;
        var added = "";
        foreach (var rune in typed.EnumerateRunes().Select(rune => rune.ToString()))
        {
            if (!char.IsControl(rune[0]) && Accepts?.Invoke(rune[0]) != false && Text.Length + added.Length + rune.Length <= MaxLength)
                added += rune;
        }

        Text = Text[..from] + added + Text[to..];
        (caret, lastEdit) = (from + added.Length, Time.Unscaled);
        // Setting Text drew the caret at the end, so the label is drawn again with the caret
        // behind the insertion.
        Redraw();
        Changed.Raise(Text);
    }

    private void SetFocus(bool focused)
    {
        // Keeps a field that is disabled while unfocused from clearing the shared IsTyping.
        if (IsFocused == focused)
            return;
        InputState.Current.IsTyping = IsFocused = focused;
        lastEdit = Time.Unscaled;
        Redraw();
    }

    private void Redraw()
    {
        // One dot per char, so that caret is a valid index into the masked text as well.
        var shown = Secret ? new string('•', Text.Length) : Text;
        Label.Text = IsFocused ? shown.Insert(caret, caretShown ? "|" : "\u2009") : shown;
        Placeholder?.SetActive(Text.Length == 0 && !IsFocused);
    }
}
