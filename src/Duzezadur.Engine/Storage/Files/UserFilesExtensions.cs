using System.Text;

namespace Duzezadur.Engine.Storage;

public static class UserFilesExtensions
{
    /// <inheritdoc cref="IUserFiles.Read"/>
    public static string? ReadText(this IUserFiles files, string name) =>
        files.Read(name) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <inheritdoc cref="IUserFiles.Write"/>
    public static void WriteText(this IUserFiles files, string name, string text) => files.Write(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Moves a damaged file to a name that nothing overwrites, so that a person can still rescue it.</summary>
    public static void SetAside(this IUserFiles files, string name)
    {
        var kept = name + ".damaged";
        for (var number = 2; files.Exists(kept); number++)
            kept = $"{name}.damaged{number}";
        Log.Warning($"Keeping the damaged file {name} as {kept}");
        files.Rename(name, kept);
    }
}
