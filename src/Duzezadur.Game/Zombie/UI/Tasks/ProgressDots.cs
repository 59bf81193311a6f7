/*
 * Builds a row of equal dots and colours them from the left to show a count.
 */
namespace Duzezadur.Game.Zombie.UI;

/// <summary>A row of dots, the first few of them lit.</summary>
public sealed class ProgressDots : Component
{
    public required IReadOnlyList<Image> Dots { get; init; }

    public static ProgressDots Build(int count, float size)
    {
        // ToList matters: the row and the component must share the same images, and a lazy query
        // would make new ones at each pass.
        var dots = Enumerable.Range(0, count).Select(_ => Picture().Size(size)).ToList();
        return Row(size / 10).Named("Dots").With(dots).Add(new ProgressDots { Dots = dots });
    }

    public void Render(int lit)
    {
        foreach (var (index, dot) in Dots.Index())
            dot.Sprite = Shape("dot", index < lit ? Palette.Green : Palette.Night);
    }
}
