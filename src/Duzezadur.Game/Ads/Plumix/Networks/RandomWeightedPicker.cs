/*
 * Draws items at random, each with a chance in proportion to its weight.
 */
namespace Duzezadur.Game.Ads.Library;

public interface IWeighted
{
    double Weight { get; }
}

public sealed class RandomWeightedPicker<T>(IEnumerable<T> source)
    where T : class, IWeighted
{
    private readonly List<T> items = [.. source];

    /// <summary>Null when every weight is zero.</summary>
    public T? Next()
    {
        // With weights 1 and 3, a draw of 2.5 goes to 1.5 and then to -1.5, so the second item is
        // picked.
        var draw = Rng.Source.NextDouble() * items.Sum(item => item.Weight);
        return items.Find(item => (draw -= item.Weight) < 0);
    }
}
