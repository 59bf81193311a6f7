using System.Security.Cryptography;
using System.Text;
using Duzezadur.Engine.Storage;
using SkiaSharp;

namespace Duzezadur.Engine.Rendering;

/// <summary>
/// Keeps the recorded pictures of drawings in a folder, so that a later start reads them in place of composing and parsing the
/// drawings again. The pictures of one edition of the art live in a folder of their own, named by a hash of everything that decides
/// them: every file of the art, the code that composes and parses it, and the drawing library's version. A changed file makes a new
/// edition, so an entry is never stale, and opening it removes the others'. Called from any thread; several games may share the folder.
/// </summary>
public sealed class PictureCache
{
    private const string Extension = ".skp";

    // Null when the art cannot be read to be hashed: then nothing is kept.
    private readonly Task<string?> folder;

    /// <summary>Hashes the art on a worker, which the first picture read or kept waits for.</summary>
    /// <param name="root">The folder of all editions, which is made when the first picture is kept.</param>
    /// <param name="content">The art's files, whose paths and contents decide the pictures.</param>
    /// <param name="code">Types of the code that composes the art: its assemblies' versions decide the pictures too.</param>
    public PictureCache(string root, ContentFolder content, IEnumerable<Type> code) => folder = Task.Run(() =>
    {
        string name;
        try
        {
            var files = content.List("art", "*").Select(path => (path, content.ReadText(path)));
            name = Hex(Encoding.UTF8.GetBytes(EditionOf(files, code)))[..32];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        RemoveEditionsBut(root, name);
        return Path.Combine(root, name);
    });

    private static string EditionOf(IEnumerable<(string Path, string Text)> files, IEnumerable<Type> code)
    {
        var edition = new StringBuilder();
        foreach (var type in code.Append(typeof(PictureCache)).Append(typeof(SKPicture)).Append(typeof(Svg.Skia.SKSvg)).Distinct())
            edition.Append(type.Assembly.ManifestModule.ModuleVersionId).Append(' ').Append(type.Assembly.GetName().Version).Append('\n');
        edition.Append(SkiaSharpVersion.Native).Append('\n');
        foreach (var (path, text) in files)
            edition.Append(path).Append('\n').Append(Hex(Encoding.UTF8.GetBytes(text))).Append('\n');
        return edition.ToString();
    }

    /// <summary>The picture kept for the drawing, or null when none is, or the entry cannot be read or is damaged.</summary>
    public SKPicture? Read(string name)
    {
        if (PathOf(name) is not { } path)
            return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        // Each entry begins with a hash of the rest, which tells a damaged entry from a sound one.
        const int HashSize = SHA256.HashSizeInBytes;
        if (bytes.Length <= HashSize || !SHA256.HashData(bytes.AsSpan(HashSize)).AsSpan().SequenceEqual(bytes.AsSpan(0, HashSize)))
            return null;
        return SKPicture.Deserialize(bytes.AsSpan(HashSize));
    }

    /// <summary>Keeps the picture, if the folder can be written; a reader sees the whole entry or none.</summary>
    public void Write(string name, SKPicture picture)
    {
        if (PathOf(name) is not { } path)
            return;
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using var data = picture.Serialize();
            var body = data.AsSpan();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(SHA256.HashData(body));
                file.Write(body);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    private string? PathOf(string name) =>
        folder.Result is { } edition ? Path.Combine(edition, Hex(Encoding.UTF8.GetBytes(name))[..32] + Extension) : null;

    private static string Hex(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    private static void RemoveEditionsBut(string root, string kept)
    {
        try
        {
            foreach (var edition in Directory.EnumerateDirectories(root))
            {
                if (Path.GetFileName(edition) != kept)
                    Directory.Delete(edition, recursive: true);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Missing, or being removed by another game: the next start tries again.
        }
    }
}
