/*
 * Edits the hero list's scroll component from a set of panel rows and starts it. Display runs each
 * frame while the hero selection is visible: it copies the text fields into the component, then
 * writes the component's state back to the marks and the ease name. The buttons change the
 * component or OverrideRange directly, and the next Display shows the result. StartScroll begins
 * the movement and hides the panel.
 */
using System.Globalization;
using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Services;

/// <summary>Tunes and starts the hero list's scripted scroll, for recording it.</summary>
public sealed class HeroSelectSmoothMoveDebug : Component, IDebugDisplay
{
    private static readonly CultureInfo Numbers = CultureInfo.GetCultureInfo("en-US");
    /// <summary>
    /// StepEase moves by position in this array. Adding the length before the remainder keeps a
    /// step back from the first entry in range: with 10 eases, (0 - 1 + 10) % 10 = 9, the last one.
    /// </summary>
    private static readonly Ease[] Eases = Enum.GetValues<Ease>();

    public required DebugModeSwitch Switch { get; init; }
    public required TextField DelayField { get; init; }
    public required TextField DurationField { get; init; }
    public required TextField RangeStartField { get; init; }
    public required TextField RangeEndField { get; init; }
    public required Label ReverseMark { get; init; }
    public required Label CustomMark { get; init; }
    public required INode RangeRow { get; init; }
    public required Label EaseName { get; init; }

    /// <summary>
    /// Looked up on every use instead of being kept, so it is null whenever the hero view is
    /// missing or hidden, and the buttons then do nothing to it.
    /// </summary>
    private static HeroSelectSmoothMove? Target =>
        UIView.Find("HeroSelect") is { IsVisible: true } view ? view.Object.FindInChildren<HeroSelectSmoothMove>() : null;

    private bool OverrideRange { get; set; }

    /// <summary>
    /// Six rows of 20 make 120, and the range row adds 20 while it is shown. A row added in Build
    /// needs its 20 here too.
    /// </summary>
    public float DesiredHeight() => Target is null ? 0 : OverrideRange ? 140 : 120;

    public void Display(float heightOffset, float sideOffset)
    {
        if (Target is not { } move)
            return;
        // A field that does not parse, such as one half typed, leaves the component's last value
        // alone.
        if (Parse(DelayField) is { } delay)
            move.Delay = delay;
        if (Parse(DurationField) is { } duration)
            move.Duration = duration;
        // The range is replaced only when both ends parse. If one does not, the earlier range
        // stays; only switching the override off sets it back to null.
        if (OverrideRange && Parse(RangeStartField) is { } start && Parse(RangeEndField) is { } end)
            move.CustomRange = new Vector2(start, end);
        else if (!OverrideRange)
            move.CustomRange = null;
        ReverseMark.Text = move.ReverseDirection ? "v" : "";
        CustomMark.Text = OverrideRange ? "v" : "";
        RangeRow.SetActive(OverrideRange);
        EaseName.Text = move.Ease.ToString();
    }

    public void FlipReverse() => Target?.Configure(move => move.ReverseDirection = !move.ReverseDirection);

    public void FlipCustom() => OverrideRange = !OverrideRange;

    /// <summary>Steps through the eases, wrapping at both ends.</summary>
    public void StepEase(int by) => Target?.Configure(move =>
        move.Ease = Eases[(Array.IndexOf(Eases, move.Ease) + by + Eases.Length) % Eases.Length]);

    public void StartScroll()
    {
        // The panel is hidden even when there is no target to move, and it stays out of the
        // recording.
        Target?.Move();
        Switch.SetShown(false);
    }

    /// <summary>
    /// Numbers fixes the decimal point, so "1.5" reads the same whatever the device's language.
    /// </summary>
    private static float? Parse(TextField field) =>
        float.TryParse(field.Text, NumberStyles.Float, Numbers, out var value) ? value : null;

    public static HeroSelectSmoothMoveDebug Build(DebugModeSwitch debugSwitch)
    {
        // The display is created before the rows, because their buttons call its methods and the
        // rows hold its fields. It joins the column last.
        var column = Column();
        var display = new HeroSelectSmoothMoveDebug
        {
            Switch = debugSwitch,
            DelayField = DebugWidgets.Field("Delay", "0"),
            DurationField = DebugWidgets.Field("Duration", "10"),
            RangeStartField = DebugWidgets.Field("RangeStart", "-4660"),
            RangeEndField = DebugWidgets.Field("RangeEnd", "4660"),
            ReverseMark = DebugWidgets.Line(),
            CustomMark = DebugWidgets.Line(),
            RangeRow = DebugWidgets.Cells(),
            EaseName = DebugWidgets.Line().Aligned(TextAlign.Center),
        };
        column.With(
            DebugWidgets.Cells(DebugWidgets.Line("Delay:").Width(DebugWidgets.Units(100)), display.DelayField),
            DebugWidgets.Cells(DebugWidgets.Line("Duration:").Width(DebugWidgets.Units(100)), display.DurationField),
            DebugWidgets.Cells(DebugWidgets.Line("Reverse:").Width(DebugWidgets.Units(100)), Mark("Reverse", display.ReverseMark, display.FlipReverse)),
            DebugWidgets.Cells(DebugWidgets.Line("Custom:").Width(DebugWidgets.Units(100)), Mark("Custom", display.CustomMark, display.FlipCustom)),
            display.RangeRow.With(display.RangeStartField, display.RangeEndField),
            DebugWidgets.Cells(
                DebugWidgets.Push("PreviousEase", "<", 18).OnClick(() => display.StepEase(-1)),
                display.EaseName.Width(DebugWidgets.Units(155)),
                DebugWidgets.Push("NextEase", ">", 18).OnClick(() => display.StepEase(1))),
            DebugWidgets.Cells(Spacer().Width(DebugWidgets.Units(45)), DebugWidgets.Push("StartScroll", "Start Scroll").OnClick(display.StartScroll)));
        return column.Add(display);
    }

    /// <summary>
    /// A small square that serves as a checkbox: the click only calls flip, and Display writes the
    /// "v" into the mark on its next run.
    /// </summary>
    private static Button Mark(string name, Label mark, Action flip) =>
        Solid(Palette.Slate, 6).Size(DebugWidgets.Units(18), DebugWidgets.Units(18)).With(mark.Aligned(TextAlign.Center).Fill()).Clickable(name).OnClick(flip);
}
