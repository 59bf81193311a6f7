/*
 * Converts between the values that managers use and the forms the store can hold. SavedEntry calls
 * Encode on writing and, on reading, picks the decoder that fits the requested type; Empty
 * supplies what a missing value reads as. An unusable element of a map or pair list is logged and
 * skipped, while an unknown enumeration name fails the whole value.
 */
using System.Globalization;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Persistence;

/// <summary>
/// The text forms of what the store has no kind for: a DateTime (its binary form in decimal), an enumeration (the member's name),
/// a Dictionary of integers, and a List of (CustomHeroParts, int) pairs ("3 12").
/// </summary>
internal static class SaveForms
{
    public static object Encode(object value) => value switch
    {
        DateTime date => Text(date.ToBinary()),
        Enum member => member.ToString(),
        IEnumerable<KeyValuePair<int, int>> map => map.ToDictionary(pair => Text(pair.Key), pair => Text(pair.Value)),
        IEnumerable<(CustomHeroParts Type, int Id)> parts => parts.Select(part => $"{Text((int)part.Type)} {Text(part.Id)}"),
        _ => value,
    };

    /// <summary>
    /// Strings and arrays have no parameterless constructor, so Activator would throw for them; for
    /// numbers it gives zero, for a List or Dictionary an empty one.
    /// </summary>
    public static T Empty<T>() => typeof(T) == typeof(string) ? (T)(object)""
        : typeof(T) == typeof(int[]) ? (T)(object)Array.Empty<int>()
        : Activator.CreateInstance<T>();

    public static int? IntegerOf(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var integer) ? integer : null;

    /// <summary>
    /// Text that is no number gives the default DateTime; only a number that FromBinary rejects
    /// counts as damage.
    /// </summary>
    public static DateTime DateOf(string text)
    {
        try
        {
            return long.TryParse(text, CultureInfo.InvariantCulture, out var binary) ? DateTime.FromBinary(binary) : default;
        }
        catch (ArgumentException)
        {
            throw new InvalidDataException($"'{text}' is not a date");
        }
    }

    /// <summary>
    /// IsDefined comes first because Parse would also accept a number such as "3".
    /// </summary>
    public static object MemberOf(Type enumeration, string name) => Enum.IsDefined(enumeration, name)
        ? Enum.Parse(enumeration, name)
        : throw new InvalidDataException($"'{name}' is not one of {enumeration.Name}");

    public static Dictionary<int, int> IntegerMapOf(Dictionary<string, string> texts)
    {
        var map = new Dictionary<int, int>();
        foreach (var pair in texts)
        {
            if ((IntegerOf(pair.Key), IntegerOf(pair.Value)) is ({ } key, { } value))
                map[key] = value;
            else
                Log.Error($"Skipping the damaged pair {pair}");
        }

        return map;
    }

    public static List<(CustomHeroParts, int)> PartPairsOf(List<string> texts)
    {
        var parts = new List<(CustomHeroParts, int)>();
        foreach (var text in texts)
        {
            // "3 12" gives type 3 and id 12. An unreadable type or id counts as 0, and a type that
            // the enumeration lacks drops the pair.
            if (text.Split(' ') is [var number, var id, ..]
                && (CustomHeroParts)(IntegerOf(number) ?? 0) is var type && Enum.IsDefined(type))
                parts.Add((type, IntegerOf(id) ?? 0));
            else
                Log.Error($"Skipping the damaged pair '{text}'");
        }

        return parts;
    }

    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);
}
