/*
 * Gives its user a new, uniquely named folder under the system's temporary path and deletes it
 * with its contents on Dispose.
 */
namespace Duzezadur.Tests;

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("duzezadur-").FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Write(string name, string text)
    {
        // WriteAllText does not create folders, so a name such as "a/b.txt" needs its folder made
        // first.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(this[name])!);
        File.WriteAllText(this[name], text);
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
