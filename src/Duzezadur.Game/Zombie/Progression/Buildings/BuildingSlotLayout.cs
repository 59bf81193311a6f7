using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

public static class BuildingSlotLayout
{
    public static BuildingSlot Build(int index, int rowIndex, BuildingSlotData data, ZombieLocationData city) =>
        new SceneObject($"BuildingSlot{index}").With(
                SpriteRenderer.Create("Plot", order: WorldOrder.Flat).As(out var plot),
                new SceneObject("Body").With(
                    SpriteRenderer.Create("Building").As(out var building),
                    SpriteRenderer.Create("Damage", "cities/props/damage")
                        .With(CityEffects.Smoke(0.8f, 2.5f).Placed(0, 1.3f)).As(out var damage))
                    .As(out var body),
                CityEffects.Chips().Placed(0, 0.7f).As(out var chips),
                Labels(data.Type == BuildingSlotTypes.Hero ? "heroes" : "map", body).As(out var labels))
            .Add(new BuildingSlot
            {
                Index = index,
                RowIndex = rowIndex,
                BuildingSlotData = data,
                City = city,
                SlotSpriteRenderer = plot,
                BuildingSpriteRenderer = building,
                DamageMarks = damage,
                Chips = chips,
                WorldUI = labels,
            });

    private static BuildingSlotWorldUI Labels(string typeIcon, SceneObject body) =>
        Canvas.InWorld("Labels", WorldOrder.Labels).With(
                Area().Size(200, 270).CenteredAt(Anchor.Center, 0, 72)
                    .QuietlyClickable("Tap").Also(new CityButtonFeel(body)).As(out var button),
                Icon(typeIcon, 72).Tinted(Color.White.WithAlpha(0.55f)).CenteredAt(Anchor.Center, 0, 30).As(out var waiting),
                Bubble(Palette.Cream, typeIcon).As(out var collecting),
                Bar(Palette.Purple, 30).Width(150).CenteredAt(Anchor.Center, 0, -76).Inactive().As(out var cardsFill),
                Bubble(Palette.Red, "hammer").As(out var hammer),
                CityLayout.Tag(out var price).With(
                    Icon("bid-up", 52).CenteredAt(Anchor.Left, 4, 12).Also(new Idle { Bob = 4, Period = 1.1f }).As(out var arrow))
                    .As(out var priceBox),
                // The level sits on the building's lower right corner, clear of the price tag below it.
                Picture(Shape("track", Palette.Blue)).Named("Level").Size(78, 42).CenteredAt(Anchor.Center, 72, 34)
                    .With(Caption(size: TextSize.Smallest).Fill().As(out var level)).As(out var levelGroup))
            .Add(new BuildingSlotWorldUI
            {
                Button = button,
                UpgradeGroup = priceBox,
                UpgradePriceText = price,
                LevelGroup = levelGroup,
                CurrentLevelText = level,
                LevelUpIcon = arrow,
                RepairHammer = hammer,
                CardsFill = cardsFill,
                WaitingTypeIcon = waiting,
                CollectingTypeIcon = collecting,
            });

    private static Image Bubble(Color color, string icon) => Picture(Shape("round", color)).Named("Bubble").Size(88)
        .CenteredAt(Anchor.Center, 52, 150).Also(new Idle { Bob = 7, Period = 1.4f }).With(Icon(icon, 58).CenteredAt(Anchor.Center, 0, 3));
}
