/*
 * Builds the save notice's dialog and gives its labels and pictures to the SaveNoticeUIPopup,
 * whose Show later fills in the texts and leaves one picture active.
 */
namespace Duzezadur.Game.Persistence;

public static class SaveNoticeLayout
{
    public static SaveNoticeUIPopup Build()
    {
        var title = Title();
        var text = Paragraph();
        var glad = Picture("characters/Duzezadur/win0").Size(280);
        var sad = Picture("characters/Duzezadur/lose0").Size(280);
        var popup = new SaveNoticeUIPopup { Title = title, Text = text, Glad = glad.Object, Sad = sad.Object };
        // Both buttons call OnOkClicked, so either one hides the notice.
        return Dialog(Window(title, CloseButton().OnClick(popup.OnOkClicked), Palette.Purple).With(
            Well().AsColumn(8, new Edges(40, 16, 40, 28)).With(glad, sad, text),
            TextButton("Ok", Palette.Green, "UI_OK").OnClick(popup.OnOkClicked))).Add(popup);
    }
}
