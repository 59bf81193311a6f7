/*
 * Builds the quit dialog, whose close and stay buttons both decline while the quit button
 * confirms.
 */
namespace Duzezadur.Game.Shell;

public static class QuitAppLayout
{
    public static QuitAppUIPopup Build()
    {
        var question = Paragraph();
        // Made before the tree, since the buttons bind to its handlers; the label is shared, and
        // its text is set on Show.
        var popup = new QuitAppUIPopup { Question = question };
        return Dialog(Window(Title("UI_QUIT_TITLE"), CloseButton().OnClick(popup.OnDeclineClicked)).With(
            Well().AsRow(24, new Edges(32, 20)).With(
                Picture("characters/Duzezadur/lose0").Size(300),
                question.Grow()),
            Row(24).With(
                TextButton("Quit", Palette.Red, "UI_QUIT").Grow().OnClick(popup.OnConfirmClicked),
                TextButton("Stay", Palette.Green, "UI_QUIT_STAY").Grow().OnClick(popup.OnDeclineClicked)))).Add(popup);
    }
}
