using System.Globalization;
using System.Text;

namespace Duzezadur.Engine.Storage;

public static class UserFilesExtensions
{
    /// <inheritdoc cref="IUserFiles.Read"/>
    public static string? ReadText(this IUserFiles files, string name) =>
        files.Read(name) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <inheritdoc cref="IUserFiles.Write"/>
    public static void WriteText(this IUserFiles files, string name, string text) => files.Write(name, Encoding.UTF8.GetBytes(text));

    /// <summary>How many damaged copies of one file are kept; the oldest goes when another is set aside.</summary>
    public const int KeptDamaged = 3;

    private const string DamagedSuffix = ".damaged";

    /// <summary>
    /// Moves a damaged file to a name that nothing overwrites, so that a person can still rescue it. The last
    /// <see cref="KeptDamaged"/> are kept, so that a folder that is damaged at every start does not fill up.
    /// </summary>
    public static void SetAside(this IUserFiles files, string name)
    {
        var folder = name.Contains('/', StringComparison.Ordinal) ? name[..name.LastIndexOf('/')] : "";
        var kept = files.List(folder)
            .Select(file => (Name: file, Number: DamagedNumber(name, file)))
            .Where(file => file.Number > 0)
            .OrderBy(file => file.Number)
            .ToList();
        foreach (var oldest in kept.Take(kept.Count - KeptDamaged + 1))
            files.Delete(oldest.Name);
        var number = kept.Count == 0 ? 1 : kept[^1].Number + 1;
        var keptName = name + DamagedSuffix + (number == 1 ? "" : number.ToString(CultureInfo.InvariantCulture));
        Log.Warning($"Keeping the damaged file {name} as {keptName}");
        files.Rename(name, keptName);
    }

    // 1 for the first copy, which has no number; 0 for a file that is no copy of the name.
    private static int DamagedNumber(string name, string file)
    {
        if (!file.StartsWith(name + DamagedSuffix, StringComparison.Ordinal))
            return 0;
        var digits = file[(name.Length + DamagedSuffix.Length)..];
        return digits == "" ? 1 : int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 1 ? number : 0;
    }
}
