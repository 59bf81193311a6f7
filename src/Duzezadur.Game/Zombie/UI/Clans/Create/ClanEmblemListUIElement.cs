namespace Duzezadur.Game.Zombie.UI;

/// <summary>One choice of the emblem editor: a tinted shape, or a badge.</summary>
public sealed class ClanEmblemListUIElement : Component
{
    public required Image Image { get; init; }
    public required Image Frame { get; init; }
    public required bool ShowsBadge { get; init; }

    // A badge's drawing leaves room for the shape around it, so it needs a larger box to look as big.
    public static ClanEmblemListUIElement Build(bool showsBadge) =>
        Panel(Palette.Slate).With(
                Picture().Size(showsBadge ? 250 : 136).CenteredAt(Anchor.Center, 0, 4).As(out var image),
                Highlight().With(Icon("check", 60).Tinted(Palette.Green).CenteredAt(Anchor.TopRight, -22, -22)).As(out var frame))
            .Clickable("Choice").Add(new ClanEmblemListUIElement { Image = image, Frame = frame, ShowsBadge = showsBadge });

    public void Render((Sprite Shape, Sprite Badge, Color Color) art, bool isChosen)
    {
        (Image.Sprite, Image.Color) = ShowsBadge ? (art.Badge, Color.White) : (art.Shape, art.Color);
        Frame.SetActive(isChosen);
    }
}
