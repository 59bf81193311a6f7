using Duzezadur.Dev.Driver;

namespace Duzezadur.Dev.Gallery;

/// <summary>Brings some screens of a new game into a believable state and has each photographed. Pages are found by their type.</summary>
public abstract class GalleryPage
{
    public static IEnumerable<GalleryPage> All => typeof(GalleryPage).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(GalleryPage)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (GalleryPage)Activator.CreateInstance(type)!);

    public string Name => GetType().Name.Replace("Page", "").ToLowerInvariant();

    /// <summary>Writes "PAGE-SHOT.png" for every shot and returns the files.</summary>
    public List<string> Write(string folder, DriverOptions options)
    {
        var files = new List<string>();
        var english = options.Language == "en" || !OneLanguage ? null : EnglishTexts(options);
        using var game = Start(options);
        Play(game, shot =>
        {
            files.Add(Path.Combine(folder, $"{Name}-{shot}.png"));
            var shooting = Shooting ?? game;
            shooting.Shot(files[^1]);
            foreach (var text in shooting.EnglishTexts(english?.GetValueOrDefault(shot) ?? []))
                Console.WriteLine($"{Name}-{shot}: text left in English: {text}");
            foreach (var text in shooting.OverflowingTexts())
                Console.WriteLine($"{Name}-{shot}: text cut short: {text}");
            foreach (var text in shooting.RawTexts())
                Console.WriteLine($"{Name}-{shot}: text left raw: {text}");
            foreach (var text in shooting.CoveredTexts())
                Console.WriteLine($"{Name}-{shot}: text covered: {text}");
            foreach (var text in shooting.TouchingTexts())
                Console.WriteLine($"{Name}-{shot}: text touches art: {text}");
            foreach (var text in shooting.SmallTexts())
                Console.WriteLine($"{Name}-{shot}: text too small: {text}");
        });
        return files;
    }

    /// <summary>The texts of every shot of the page played in English, to find what another language leaves in English.</summary>
    private Dictionary<string, Dictionary<string, string>> EnglishTexts(DriverOptions options)
    {
        var (texts, page) = (new Dictionary<string, Dictionary<string, string>>(), (GalleryPage)Activator.CreateInstance(GetType())!);
        using var game = page.Start(options with { Language = "en" });
        page.Play(game, shot => texts.TryAdd(shot, (page.Shooting ?? game).VisibleTexts()));
        return texts;
    }

    /// <summary>Whether the page shows the language it is played in, and no other, so that English left on it can be told.</summary>
    protected virtual bool OneLanguage => true;

    /// <summary>The game that the next shot is of, when a page plays more than one; by default the page's own.</summary>
    protected GameDriver? Shooting { get; set; }

    protected virtual GameDriver Start(DriverOptions options) => GameDriver.AtHub(options);

    protected abstract void Play(GameDriver game, Action<string> shot);

    /// <summary>Waits for an object to show, lets its entrance settle, and has the screen photographed.</summary>
    protected static void ShotWhenShown(GameDriver game, Action<string> shot, string shown, string name, float settle, float timeout = 60)
    {
        game.Until(shown, timeout);
        game.Wait(settle);
        shot(name);
    }
}
