using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Theme;

public static partial class Kit
{
    /// <summary>An animated character, about this tall; pick it with <see cref="CharacterFigure.Show"/>.</summary>
    public static CharacterFigure Figure(float height = CharacterFigure.DrawnHeight) =>
        Area("Figure").Size(height * 0.8f, height).With(Picture().CenteredAt(Anchor.Bottom).As(out var image)).Add(new CharacterFigure
        {
            Animator = new ImageAnimator(image)
            {
                UseNativeSize = true,
                MultiplySize = true,
                ImageSizeMultiplier = height / CharacterFigure.DrawnHeight,
            },
        });

    /// <summary>A green button with a currency's icon and an amount, under a line that says what it does if a key is given.</summary>
    public static PriceButton PriceButton(string name, string icon, string? key = null, Color? color = null) =>
        PriceButton(name, icon, key is null ? null : Caption(key, TextSize.Small), color);

    /// <summary>The same, under a line that its screen fills.</summary>
    public static PriceButton PriceButton(string name, string icon, Label? line, Color? color = null) =>
        Picture(Shape("button", color ?? Palette.Green)).Named(name).Height(line is null ? ButtonHeight : ButtonHeight + 36).TakingHits()
            .AsColumn(-4, new Edges(36, 0, 36, 14), justify: Alignment.Center).With(
                line,
                Row(12).With(Icon(icon, 68).As(out var currency), Caption(size: TextSize.Large).Named("Price").As(out var amount)))
            .Add(new PriceButton { Currency = currency, Amount = amount }).Also(new ButtonFeel());
}
