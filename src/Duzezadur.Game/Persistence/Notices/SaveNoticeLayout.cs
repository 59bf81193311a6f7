namespace Duzezadur.Game.Persistence;

public static class SaveNoticeLayout
{
    public static SaveNoticeUIPopup Build()
    {
        var title = Title();
        var text = Paragraph();
        var popup = new SaveNoticeUIPopup { Title = title, Text = text };
        return Dialog(Window(title, CloseButton().OnClick(popup.OnOkClicked), Palette.Red).With(
            Well().AsColumn(8, new Edges(40, 16, 40, 28)).With(
                Picture("characters/Duzezadur/lose0").Size(280),
                text),
            TextButton("Ok", Palette.Green, "UI_OK").OnClick(popup.OnOkClicked))).Add(popup);
    }
}
