using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The hub's row of chest slots.</summary>
public static class ChestSlotsLayout
{
    public const float Height = 168;

    public static Sprite Background(ChestState? state) => state switch
    {
        // An empty slot is a slot of the kit with nothing in it: a navy panel with its outline, set off from the night dock.
        null => Shape("panel", Palette.Navy),
        ChestState.Waiting => Shape("panel", Palette.Slate),
        ChestState.WhileUnlocking => Shape("panel", Palette.Night),
        _ => Shape("panel", Palette.Cream),
    };

    // The height, from the slot's middle, of the room over the unlocking ribbon, where the chest and its price stand side by side.
    private const float BesideChest = 31;

    private static readonly Vector2 ChestSize = new(166, 128);
    private static readonly Vector2 ChestAt = new(0, 22);

    /// <summary>Where the slot's chest stands and how large: an unlocking one smaller and to one side, beside its price.</summary>
    public static (Vector2 At, Vector2 Size) ChestPlace(ChestState? state) =>
        state == ChestState.WhileUnlocking ? (new Vector2(-58, BesideChest), new Vector2(120, 92)) : (ChestAt, ChestSize);

    public static INode Row() => Layouts.Row(14, align: Alignment.Stretch).Named("ChestSlots").Height(Height)
        .With(Enumerable.Range(0, ChestsManager.MaxChestsCount).Select(Slot));

    // The ribbon at a slot's foot holds its word clear of its round ends: "Öffnen" and "開ける" are wider than "Open".
    private static readonly Edges RibbonText = new(22, 0, 22, 4);

    // The clock stands in the near round end of the unlocking ribbon, and the time left between it and the far one, clear of both.
    private static readonly Edges TimerText = new(56, 0, 29, 4);

    private static Image Ribbon(Color color) =>
        Picture(Shape("track", color)).Named("Ribbon").Size(208, 58).CenteredAt(Anchor.Bottom, 0, 58);

    private static ChestSlotUIElement Slot(int index)
    {
        var slot = Picture(Background(null)).Grow().Clickable($"ChestSlot{index}").As(out var button).With(
                Area("Empty").Fill().As(out var empty).With(
                    // The chest it waits for, pressed into the panel as a dark shape rather than a ghost of white lines.
                    Picture("chests/bronze").Size(120, 100).CenteredAt(Anchor.Center).Configure(image => image.Color = Palette.Night.WithAlpha(0.55f))),
                Picture().Named("Chest").Size(ChestSize.X, ChestSize.Y).CenteredAt(Anchor.Center, ChestAt.X, ChestAt.Y).MirroredWithReading().Also(new UIGroup()).As(out var chest),
                Area("Waiting").Fill().As(out var waiting).With(
                    Ribbon(Palette.Blue).As(out var ribbon).With(Caption(size: TextSize.Normal).Named("Duration").Fill(RibbonText).As(out var duration))),
                // The unlocking chest shows in full, as in every other state, and steps aside for the price of opening it now: the
                // green tag stands beside the chest, clear of it, and the time left in a ribbon across the slot's foot.
                Area("Unlocking").Fill().As(out var unlocking).With(
                    Picture(Shape("track", Palette.Slate)).Named("Ribbon").Height(58).Across(Anchor.Bottom, 5, 4).With(
                        Icon("timer", 46).CenteredAt(Anchor.Left, 29, 2).MirroredWithReading(),
                        Caption(size: TextSize.Small).Named("Timer").Fill(TimerText).MirroredWithReading().As(out var timer)),
                    Picture(Shape("track", Palette.Green)).Named("Price").Size(108, 52).CenteredAt(Anchor.Center, 64, BesideChest).MirroredWithReading()
                        .With(Caption(size: TextSize.Normal).Named("UnlockNow").Fill(new Edges(8, 0, 8, 4)).As(out var openNow))),
                Area("Ready").Fill().As(out var ready).With(
                    Ribbon(Palette.Green).As(out var readyRibbon).With(Caption("UI_CHEST_OPEN", TextSize.Normal).Fill(RibbonText))))
            .Add(new ChestSlotUIElement
            {
                Index = index,
                BackgroundImage = button.Get<Image>(),
                ChestImage = chest,
                EmptyGroup = empty,
                WaitingGroup = waiting,
                WaitingGroupRibbon = ribbon,
                WaitingGroupUnlockDurationText = duration,
                WhileUnlockingGroup = unlocking,
                WhileUnlockingGroupUnlockDurationText = timer,
                WhileUnlockingGroupUnlockNowText = openNow,
                ReadyGroup = ready,
                ReadyGroupRibbon = readyRibbon,
            });
        button.OnClick(slot.OnClicked).Get<ButtonFeel>().GreysWhenOff = false;
        return slot;
    }
}
