namespace Duzezadur.Game.Persistence;

public static class SaveNoticeLayout
{
    public static SaveNoticeUIPopup Build()
    {
        var title = Title();
        var text = Paragraph();
        var popup = new SaveNoticeUIPopup { Title = title, Text = text };
        return Dialog(Window(title, CloseButton().OnClick(popup.OnOkClicked), Palette.Red).With(
            Well().AsRow(24, new Edges(32, 20)).With(
                Picture("characters/Duzezadur/lose0").Size(240),
                text.Grow()),
            TextButton("Ok", Palette.Green, "UI_OK").OnClick(popup.OnOkClicked))).Add(popup);
    }
}
