using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

public static class BuildingSlotLayout
{
    // The level's arrow bobs this far either way; it rises from the level clear of the tag's top by a small gap at its lowest.
    private const float ArrowBob = 4;
    private const float ArrowSize = 48;
    private const float LevelHeight = 42;
    private const float ArrowAboveLevel = ((CityLayout.TagHeight - LevelHeight) / 2) + (ArrowSize / 2) + ArrowBob + 4;

    /// <param name="tagDrop">How much lower than the plot's own line its tags hang, to stand on its row's line.</param>
    public static BuildingSlot Build(int index, int rowIndex, BuildingSlotData data, ZombieLocationData city, float tagDrop) =>
        new SceneObject($"BuildingSlot{index}").With(
                SpriteRenderer.Create("Plot", order: WorldOrder.Flat).As(out var plot),
                new SceneObject("Body").With(
                    SpriteRenderer.Create("Building").As(out var building),
                    SpriteRenderer.Create("Damage", "cities/props/damage")
                        .With(CityEffects.Smoke(0.8f, 2.5f).Placed(0, 1.3f)).As(out var damage))
                    .As(out var body),
                CityEffects.Chips().Placed(0, 0.7f).As(out var chips),
                Labels(data.Type == BuildingSlotTypes.Hero ? "heroes" : "map", body, tagDrop).As(out var labels))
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

    private static BuildingSlotWorldUI Labels(string typeIcon, SceneObject body, float tagDrop) =>
        Canvas.InWorld("Labels", WorldOrder.Labels).With(
                Area().Size(200, 270).CenteredAt(Anchor.Center, 0, 72)
                    .QuietlyClickable("Tap").Also(new CityButtonFeel(body)).As(out var button),
                Icon(typeIcon, 72).Tinted(Color.White.WithAlpha(0.55f)).CenteredAt(Anchor.Center, 0, 30).As(out var waiting),
                Bubble(Palette.Cream, typeIcon).As(out var collecting),
                Bar(Palette.Purple, 30).Width(150).CenteredAt(Anchor.Center, 0, -76 - tagDrop).Inactive().As(out var cardsFill),
                Bubble(Palette.Red, "hammer").As(out var hammer),
                CityLayout.Tag(out var price, tagDrop).As(out var priceBox),
                // The level stands at the price tag's near end, on the tag's line, clear of the building's art and of the rows above and
                // below; the arrow that offers the next level rises from it. Without a price the level takes the tag's place.
                Picture(Shape("track", Palette.Blue)).Named("Level").Size(BuildingSlotWorldUI.LevelWidth, LevelHeight)
                    .CenteredAt(Anchor.Center, 0, CityLayout.TagCentre - tagDrop)
                    .With(
                        Caption(size: TextSize.Smallest).Fill().As(out var level),
                        Icon("bid-up", ArrowSize).CenteredAt(Anchor.Top, 0, ArrowAboveLevel).Also(new Idle { Bob = ArrowBob, Period = 1.1f })
                            .As(out var arrow))
                    .As(out var levelGroup))
            .Add(new BuildingSlotWorldUI
            {
                TagDrop = tagDrop,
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
