/*
 * Builds the stage popup and the cards in its grid. Build makes the spawner and the controller
 * before the dialog, because the buttons bind to the controller's methods, and attaches both to
 * the finished popup. The spawner later calls Item through its template, once for each location.
 * An item is a plain slot with the card inside it, and only the card is moved to the drag layer.
 */
namespace Duzezadur.Game.Chop;

public static class StageSelectLayout
{
    public static StageSelectController Build()
    {
        var grid = TrainingLocationLayout.CardGrid();
        var dragLayer = Area("Dragged").Fill();
        var spawner = new StageSelectSpawner { ViewContent = grid.Object, Template = location => Item(location, dragLayer) };
        var controller = new StageSelectController { Spawner = spawner };
        var popup = Dialog(Window(Title("UI_STAGES"), CloseButton().OnClick(controller.Hide), Palette.Green).With(
            Paragraph("UI_STAGES_HINT", TextSize.Small),
            Scroller(grid).Height(1130).Also(new StageSelectScroller()),
            Row(24).With(
                TextButton("None", Palette.Blue, "UI_STAGES_CLEAR").Grow().OnClick(controller.DeactivateAll),
                TextButton("All", Palette.Green, "UI_STAGES_ALL").Grow().OnClick(controller.ActivateAll))));
        // The dragged card is hung here, out of the scroller, while its slot stays in the grid.
        popup.Content.With(dragLayer);
        return popup.Also(spawner).Add(controller);
    }

    private static StageSelectItem Item(Locations location, SceneObject dragLayer)
    {
        var place = Caption(size: TextSize.Large).Named("Place").Add(new SimpleIntDisplay());
        // The three round marks share one corner and the lock covers the middle; StageSelectVisual
        // shows one of the four at a time.
        var card = TrainingLocationLayout.Card(out var thumbnail, out var name).CenteredAt(Anchor.Center).With(
            Mark(Palette.Gold, place).As(out var queue),
            Mark(Palette.Gold, Icon("retry", 54)).As(out var loop),
            Mark(Palette.Blue, Icon("plus", 50)).As(out var inactive),
            Column(align: Alignment.Center).CenteredAt(Anchor.Center, 0, 36).As(out var locked).With(
                Icon("lock", 100),
                Row(10).With(Caption("UI_STAGES_LEVEL"), Caption().Add(new SimpleIntDisplay()).As(out var level))));
        var visual = card.Add(new StageSelectVisual
        {
            Thumbnail = thumbnail,
            NameText = name,
            QueueIcon = queue,
            LoopIcon = loop,
            InactiveIcon = inactive,
            RequiredLevelParent = locked,
            QueuePlace = place,
            RequiredLevelDisplay = level,
        });
        var item = Area().With(card).Add(new StageSelectItem { Location = location, Visual = visual, MovingParent = dragLayer });
        // The button itself is silent because StageSelectItem plays the sound, and only when the
        // click changes something.
        var button = card.QuietlyClickable("Card").Also(new ButtonFeel { Sound = null, Sink = 0 }).OnClick(item.Click);
        // A press of 0.3 seconds picks the card up, and a shorter one switches it.
        button.LongPressSeconds = 0.3f;
        button.LongPressed.Add(item.LongClick);
        return item;
    }

    private static Image Mark(Color color, INode sign) => Picture(Shape("round", color)).Size(92).At(Anchor.TopLeft, -4, 4).MirroredWithReading().With(sign);
}
