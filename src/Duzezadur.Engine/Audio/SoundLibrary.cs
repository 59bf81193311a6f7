/*
 * Turns JSON recipes into the table of sounds that SoundManager looks up. Load first reads all
 * files, gathering recipes and layers, then arranges each recipe into one clip per take, whose
 * samples wait until needed. Malformed JSON and a FormatException from arranging both surface as
 * InvalidDataException, naming the file or the sound.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Duzezadur.Engine.Audio.Synthesis;
using Duzezadur.Engine.Storage;

namespace Duzezadur.Engine.Audio;

/// <summary>Reads <c>data/audio</c>: one file of recipes for each category, and the instruments that they share.</summary>
internal static class SoundLibrary
{
    private const string InstrumentsFile = "audio/instruments.json";

    /// <summary>
    /// An unknown or repeated property throws, so a misspelt setting stops the load instead of
    /// being ignored.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        Converters = { new JsonStringEnumConverter<Wave>() },
    };

    public static Dictionary<SoundRef, SoundEntry> Load(ContentFolder content)
    {
        var instruments = content.Exists(InstrumentsFile) ? Read<Layer[]>(content, InstrumentsFile) : [];
        var recipes = new Dictionary<SoundRef, Recipe>();
        foreach (var file in content.List("audio", "*.json").Where(file => file != InstrumentsFile))
        {
            foreach (var (name, recipe) in Read<Recipe>(content, file))
            {
                var sound = new SoundRef(Path.GetFileNameWithoutExtension(file), name);
                recipes[sound] = recipe;
                // A sound's layers join the shared instruments under its full name, replacing an
                // entry of that name.
                instruments[sound.ToString()] = recipe.Layers;
            }
        }

        // Arranging waits until every file is read, so the order of files does not matter.
        return recipes.ToDictionary(pair => pair.Key, pair => Arrange(pair.Key, pair.Value, instruments));
    }

    private static SoundEntry Arrange(SoundRef sound, Recipe recipe, Dictionary<string, Layer[]> instruments)
    {
        try
        {
            var takes = Enumerable.Range(0, recipe.Takes).Select(take => new AudioClip(sound, Arranger.Arrange(recipe, instruments, take)));
            // The spread runs the lazy query inside the try; returned unevaluated, its errors
            // would escape the catch.
            return new SoundEntry(recipe, [.. takes]);
        }
        catch (FormatException error)
        {
            throw new InvalidDataException($"The sound {sound}: {error.Message}", error);
        }
    }

    private static Dictionary<string, T> Read<T>(ContentFolder content, string file)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, T>>(content.ReadText(file), Options) ?? [];
        }
        catch (JsonException error)
        {
            // LineNumber counts from zero.
            throw new InvalidDataException($"{file}, line {error.LineNumber + 1}: {error.Message}", error);
        }
    }
}
