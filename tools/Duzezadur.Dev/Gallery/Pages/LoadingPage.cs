using Duzezadur.Dev.Driver;

namespace Duzezadur.Dev.Gallery;

/// <summary>The loading scene in every language that a player can have saved, as it is shown before the string tables are read.</summary>
public sealed class LoadingPage : GalleryPage
{
    private const int Languages = 12;

    protected override bool OneLanguage => false;

    protected override GameDriver Start(DriverOptions options) => new(options);

    protected override void Play(GameDriver game, Action<string> shot)
    {
        // A player who has answered the consent panel sees the caption alone.
        game.AcceptConsent();
        for (var language = 0; language < Languages; language++)
        {
            game.MakeCurrent();
            Preferences.Set("Language", language);
            game.Restart();
            game.Step();
            shot($"{language}");
        }
    }
}
