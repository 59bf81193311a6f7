/*
 * Builds the labels, fields, buttons and rows that the debug displays are made of. Sizes are given
 * in virtual units and go through Units, which multiplies by the panel's scale at the moment of
 * the call, so a size does not follow a later change of screen width by itself.
 */
namespace Duzezadur.Game.Services;

/// <summary>The debug panel's small controls: a row of the virtual canvas is 20 high.</summary>
public static class DebugWidgets
{
    public const float LineSize = 32;

    /// <summary>
    /// On a screen 921.6 wide the scale is 2, so 20 units become 40.
    /// </summary>
    public static float Units(float virtualUnits) => virtualUnits * DebugModeSwitch.Scale;

    public static Label Line(string text = "") => Print(size: LineSize).Plain().Aligned(TextAlign.Left).Showing(text).Tinted(Color.White);

    public static TextField Field(string name, string text) =>
        Solid(Palette.Slate, 6).Named(name).Size(Units(100), Units(18)).TakingHits()
            .With(Line().Fill(new Edges(10, 0)).As(out var label))
            .Add(new TextField { Label = label }).Configure(field => field.Text = text);

    public static Button Push(string name, string text, float width = 100) =>
        Solid(Palette.Blue, 6).Size(Units(width), Units(18)).With(Line(text).Aligned(TextAlign.Center).Fill()).Clickable(name);

    public static StackLayout Cells(params IEnumerable<INode?> cells) => Row(Units(5), new Edges(Units(5), 0), justify: Alignment.Start).Height(Units(20)).With(cells);
}
