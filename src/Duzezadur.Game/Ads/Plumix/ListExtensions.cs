/*
 * Picks a random element; a null or empty list gives the type's default.
 */
namespace Duzezadur.Game.Ads.Library;

public static class ListExtensions
{
    public static T? RandomItem<T>(this IReadOnlyList<T>? list) => list is null or [] ? default : list[Rng.Range(0, list.Count)];
}
