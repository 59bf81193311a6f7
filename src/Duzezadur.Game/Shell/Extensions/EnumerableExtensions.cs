/*
 * Picks, shuffles, replaces and joins elements of sequences. Picks and shuffles draw from one
 * generator held in the current game loop's state, so an added draw shifts the results of later
 * ones. The replacing methods return new arrays and leave the source alone.
 */
namespace Duzezadur.Game.Shell;

public static class EnumerableExtensions
{
    /// <summary>The source of all picks and shuffles: a stream of its own, started from the game's seed.</summary>
    public static Random Random => GameLoop.Current.State<Generator>().Source;

    public static float RandomValue => (float)Random.NextDouble();

    public static T RandomObject<T>(this IEnumerable<T> collection)
    {
        var elements = collection as IReadOnlyList<T> ?? [.. collection];
        // Needs at least one element; an empty collection makes the indexing throw.
        return elements[Random.Next(elements.Count)];
    }

    /// <summary>Every pass over the result gives a new order.</summary>
    public static IEnumerable<T> RandomizeOrder<T>(this IEnumerable<T> collection) => collection.OrderBy(_ => RandomValue);

    /// <summary>
    /// Takes no position twice, and returns fewer when the collection is shorter than the count.
    /// </summary>
    public static T[] RandomObjects<T>(this IEnumerable<T> collection, int count) => [.. collection.RandomizeOrder().Take(count)];

    public static T[] ReplaceAllMatchingObjects<T>(this IEnumerable<T> collection, Func<T, bool> check, T replaceWith) =>
        [.. collection.Select(element => check(element) ? replaceWith : element)];

    public static T[] ReplaceSingleObject<T>(this IEnumerable<T> collection, Func<T, bool> check, T replaceWith)
    {
        T[] elements = [.. collection];
        // Only the first match is replaced; without one the index is -1 and the copy stays as it
        // was.
        if (Array.FindIndex(elements, check.Invoke) is >= 0 and var index)
            elements[index] = replaceWith;
        return elements;
    }

    public static string ToLog<T>(this IEnumerable<T> enumerable) => string.Join(", ", enumerable);

    /// <summary>
    /// Takes a single number from Rng.Source as its seed.
    /// </summary>
    private sealed class Generator
    {
        public Random Source { get; } = new(Rng.Source.Next());
    }
}
