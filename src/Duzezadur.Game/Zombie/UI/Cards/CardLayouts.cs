/*
 * Supplies the shared building blocks of cards: face sprites, level texts, the card progress bar,
 * label chips and part tiles. The faces all go through one private method that turns a format and
 * a style into an art path, whether the style is a rarity, a power-up category or the locked look.
 * The bar and the tiles scale their parts from a single size, and come with the component that
 * will later fill them.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The pieces that the cards of heroes, power-ups and parts are made of, wherever they are shown.</summary>
public static class CardLayouts
{
    /// <summary>
    /// These names become part of the art path, so renaming one changes which sprite is looked up.
    /// </summary>
    public enum Format { Small, Large, Wide }

    /// <summary>What the player does not own yet is a dim shape of itself.</summary>
    public static Look Locked { get; } =
        new() { GradientMap = 1, GradientDark = Color.Parse("#171c3d"), GradientLight = Color.Parse("#7f8dd0") };

    public static Sprite Face(Format format, Rarity rarity) => Face(format, rarity.ToString());

    public static Sprite Face(Format format, PowerUpData powerUp) => Face(format, powerUp.Category.ToString());

    /// <summary>
    /// Takes the place of rarity or category in the path, so a locked card doesn't show either.
    /// </summary>
    public static Sprite LockedFace(Format format) => Face(format, "locked");

    /// <summary>Levels count from 0 but are shown from 1.</summary>
    public static string LevelText(int level) => FormattableString.Invariant($"{LocalizationManager.GetText("UI_HERO_LEVEL")} {level + 1}");

    public static string ShortLevelText(int level) => FormattableString.Invariant($"{LocalizationManager.GetText("UI_LVL")} {level + 1}");

    /// <summary>
    /// Everything follows from the height: at 56 the text is about 35 unless TextSize.Smallest is
    /// larger, the card icon 70 and the arrow about 73. The icon and the arrow are both taller than
    /// the bar and overhang it.
    /// </summary>
    public static CardsProgressBarUIElement CardsBar(float height = 56) =>
        Bar(Palette.Blue, height, Caption(size: Math.Max(TextSize.Smallest, height * 0.62f)).As(out var text))
            .Named("Cards").As(out var bar)
            .With(
                Icon("card", height * 1.25f).CenteredAt(Anchor.Left, height * 0.1f),
                Picture("cards/arrow").Named("Upgradeable").Size(height * 1.3f).CenteredAt(Anchor.Right, -height * 0.15f, 6)
                    .As(out var arrow))
            .Add(new CardsProgressBarUIElement { CardsText = text, Bar = bar, LevelUpAvailableArrow = arrow.Object });

    /// <summary>A small dark pill around a label.</summary>
    public static Image Chip(Label label, Color? color = null) => Picture(Shape("track", color ?? Palette.Night)).Named("Chip")
        .Height(label.Style.Size + 22).AsRow(padding: new Edges(20, 0, 20, 2)).With(label);

    /// <summary>
    /// Sizes are fractions of the tile: at 200 the item is inset by 16, the corner icon is 60 wide
    /// and the padlock 56. The padlock starts inactive, so a tile looks unlocked until its
    /// component says otherwise.
    /// </summary>
    public static CustomHeroPartUIElement PartTile(float size) => Picture().Named("Part").Size(size).As(out var background)
        .With(
            Picture().Fill(size * 0.08f).As(out var item),
            Picture().Size(size * 0.3f).CenteredAt(Anchor.BottomLeft, size * 0.13f, size * 0.13f).As(out var icon),
            Icon("lock", size * 0.28f).CenteredAt(Anchor.BottomRight, size * -0.15f, size * 0.15f).Inactive().As(out var padlock))
        .Add(new CustomHeroPartUIElement { BackgroundImage = background, ItemImage = item, IconImage = icon, Padlock = padlock });

    private static Sprite Face(Format format, string style) => Art.Get($"cards/{format}?style={style}".ToLowerInvariant());
}
