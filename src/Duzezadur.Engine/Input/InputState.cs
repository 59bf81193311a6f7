namespace Duzezadur.Engine.Input;

/// <summary>
/// Queues what the window reports and shows it to the game frame by frame. A frame takes at most one key press or one change of
/// the pointer's button, and the rest waits, so that however quick a click is, code that looks once a frame sees all of it.
/// Pointer positions are on the 1080 x 1920 screen, from its bottom left.
/// </summary>
public sealed class InputState
{
    private readonly Queue<Report> reports = [];
    private readonly HashSet<Key> reportedDown = [];
    private readonly HashSet<Key> held = [];
    private bool pointerReportedDown;
    private InputAction? triggered;

    private enum Kind { Move, PointerDown, PointerUp, Wheel, KeyDown, KeyUp, Text }

    /// <summary>The running game's input.</summary>
    public static InputState Current => GameLoop.Current.Input;

    public Vector2 Pointer { get; private set; } = new(-1, -1);
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>The key that went down in this frame.</summary>
    public Key? PressedKey { get; private set; }

    public string TypedText { get; private set; } = "";

    /// <summary>A text field has the keyboard: the window delivers text, and keys are not actions.</summary>
    public bool IsTyping { get; internal set; }

    internal List<ModalKeys> Modals { get; } = [];

    public bool WasPressed(InputAction action) =>
        triggered == action || (!IsTyping && Modals.Count == 0 && PressedKey is { } key && ActionOf(key) == action);

    /// <summary>Makes an action count as pressed for the rest of this frame, so that a control on the screen is as quick as a key.</summary>
    public void Trigger(InputAction action) => triggered = action;

    public bool IsHeld(Key key) => held.Contains(key);

    public void ReportPointerMove(Vector2 position) => reports.Enqueue(new Report(Kind.Move, position));

    public void ReportPointerButton(Vector2 position, bool down)
    {
        if (pointerReportedDown != down)
            reports.Enqueue(new Report(down ? Kind.PointerDown : Kind.PointerUp, position));
        pointerReportedDown = down;
    }

    public void ReportWheel(float notches) => reports.Enqueue(new Report(Kind.Wheel, new Vector2(0, notches)));

    /// <summary>The repeats of a held key are dropped, except while typing.</summary>
    public void ReportKey(Key key, bool down)
    {
        if (down ? reportedDown.Add(key) || IsTyping : reportedDown.Remove(key))
            reports.Enqueue(new Report(down ? Kind.KeyDown : Kind.KeyUp, Key: key));
    }

    public void ReportText(string text) => reports.Enqueue(new Report(Kind.Text, Text: text));

    internal void BeginFrame()
    {
        (PointerPressed, PointerReleased, PressedKey, Wheel, TypedText, triggered) = (false, false, null, 0, "", null);
        while (!PointerPressed && !PointerReleased && PressedKey is null && reports.TryDequeue(out var report))
            Apply(report);
    }

    private static InputAction? ActionOf(Key key) => key switch
    {
        Key.Left or Key.A or Key.PadLeft => InputAction.Left,
        Key.Right or Key.D or Key.PadRight => InputAction.Right,
        Key.Space or Key.PadConfirm => InputAction.Boost,
        Key.Escape or Key.PadCancel => InputAction.Exit,
        _ => null,
    };

    private void Apply(Report report)
    {
        switch (report.Kind)
        {
            case Kind.Move:
                Pointer = report.Point;
                break;
            case Kind.PointerDown:
                (Pointer, PointerHeld, PointerPressed) = (report.Point, true, true);
                break;
            case Kind.PointerUp:
                (Pointer, PointerHeld, PointerReleased) = (report.Point, false, true);
                break;
            case Kind.Wheel:
                Wheel += report.Point.Y;
                break;
            case Kind.KeyDown:
                held.Add(report.Key);
                PressedKey = report.Key;
                break;
            case Kind.KeyUp:
                held.Remove(report.Key);
                break;
            case Kind.Text:
                TypedText += report.Text;
                break;
        }
    }

    private readonly record struct Report(Kind Kind, Vector2 Point = default, Key Key = default, string? Text = null);
}
