/*
 * Loads the game's source, config and text files once into static arrays and turns regular
 * expression matches in them into references. A test passes one or more of the arrays to In, joins
 * the results and hands them to AssertAll with its own check for existence. AssertAll passes what
 * fails that check to AssertNone, which fails with one line for each.
 */
using System.Text.RegularExpressions;

namespace Duzezadur.Tests.Content;

/// <summary>A name that a file refers to. Each "{...}" of an interpolated name stands for anything.</summary>
internal sealed record Reference(string File, string Name)
{
    public bool IsAmong(IReadOnlySet<string> names) => Name.Contains('{') ? names.Any(Pattern.IsMatch) : names.Contains(Name);

    private Regex Pattern => new($"^{string.Join(".*", Regex.Split(Name, @"\{[^}]*\}").Select(Regex.Escape))}$");

    public override string ToString() => $"{File}: {Name}";
}

/// <summary>Finds the names that the game's code and data spell out.</summary>
internal static class References
{
    /// <summary>
    /// Must stay above the arrays below: static fields are initialised in the order they are
    /// written, and Read needs this one.
    /// </summary>
    public static readonly ContentFolder Data = ContentFolder.Locate();

    public static readonly (string Path, string Text)[] Code =
        Read(new ContentFolder(Path.Combine(Data.Root, "..", "src")), "Duzezadur.Game", "*.cs");

    public static readonly (string Path, string Text)[] Config = Read(Data, "config", "*.json");
    public static readonly (string Path, string Text)[] Texts = Read(Data, "text", "*.json");

    /// <summary>Every match of the pattern; its groups, joined by slashes, are the name.</summary>
    public static IEnumerable<Reference> In(this IEnumerable<(string Path, string Text)> files, string pattern, string prefix = "") =>
        from file in files
        from match in Regex.Matches(file.Text, pattern)
        select new Reference(file.Path, prefix + string.Join('/', match.Groups.Values.Skip(1).Select(part => part.Value)));

    public static void AssertAll(this IEnumerable<Reference> references, Func<Reference, bool> exists)
    {
        // Records compare by value, so a name repeated in one file is reported once. An empty list
        // fails, as it means that the patterns have stopped matching.
        var all = references.Distinct().ToList();
        Assert.NotEmpty(all);
        AssertNone(all.Where(reference => !exists(reference)), "Missing");
    }

    public static void AssertNone<T>(this IEnumerable<T> mistakes, string what)
    {
        var lines = string.Join('\n', mistakes);
        Assert.True(lines.Length == 0, $"{what}:\n{lines}");
    }

    /// <summary>
    /// Lines that hold only a comment are blanked, so names in them are no references; a comment
    /// after code on the same line stays.
    /// </summary>
    private static (string, string)[] Read(ContentFolder root, string folder, string pattern) =>
    [
        .. from path in root.List(folder, pattern)
           where !path.Contains("/obj/") && !path.Contains("/bin/")
           select (path, Regex.Replace(root.ReadText(path), @"(?m)^\s*//.*$", "")),
    ];
}
