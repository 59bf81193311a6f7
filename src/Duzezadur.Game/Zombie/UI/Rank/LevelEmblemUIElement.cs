/*
 * Draws a level as a number over three stacked pictures: wings, background and stars. Build makes
 * the pictures and the caption as children of one square and hands them to the component. Render
 * with only a level asks LevelEmblemManager for the sprites and passes them to the longer
 * overload, which callers can also use with sprites of their own.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

public sealed class LevelEmblemUIElement : Component
{
    public required Label Text { get; init; }
    public required Image BackgroundImage { get; init; }
    public required Image WingsImage { get; init; }
    public required Image StarsImage { get; init; }

    /// <param name="size">The side of the square that holds the emblem with its wings.</param>
    public static LevelEmblemUIElement Build(float size) =>
        Area("Emblem").Size(size).With(
                Picture().Fill().As(out var wings),
                Picture().Fill().As(out var background),
                Picture().Fill().As(out var stars),
                Caption(size: Math.Max(TextSize.Smallest, size * 0.27f)).Named("Level").Fill(size * 0.2f).As(out var text))
            .Add(new LevelEmblemUIElement { Text = text, BackgroundImage = background, WingsImage = wings, StarsImage = stars });

    public void Render(int level)
    {
        // The manager returns stars before wings, while the overload below takes wings before
        // stars, so the order changes between these two lines.
        var (background, stars, wings) = LevelEmblemManager.GetEmblemSprites(level);
        Render(level, background, wings, stars);
    }

    public void Render(int level, Sprite backgroundSprite, Sprite? wingsSprite, Sprite? starsSprite)
    {
        // Null wings or stars are assigned too, which clears what an earlier level left there.
        Text.Text = Shown.Whole(level);
        (BackgroundImage.Sprite, WingsImage.Sprite, StarsImage.Sprite) = (backgroundSprite, wingsSprite, starsSprite);
    }
}
