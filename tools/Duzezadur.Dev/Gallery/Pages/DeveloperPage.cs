/*
 * Opens the developer menu by its hidden gesture and password, then the debug panel and the
 * console by key. NetworkPanels then runs two further games joined over a local network and
 * pictures the panel of each. Start puts the password into the settings, and Play types the same
 * constant, so the two cannot drift apart.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Shell;

namespace Duzezadur.Dev.Gallery;

/// <summary>The developer menu, locked and open, and the debug panel and console of a test build.</summary>
public sealed class DeveloperPage : GalleryPage
{
    private const string Password = "gallery";

    protected override GameDriver Start(DriverOptions options) => GameDriver.AtHub(options with
    {
        ProductName = "Duzezadur QA",
        Settings = options.Settings with { DeveloperPassword = Password },
    });

    protected override void Play(GameDriver game, Action<string> shot)
    {
        game.Play("click Hub/Menu \n click HubMenu/Options");
        // Ten clicks on the options title bring up the password prompt.
        for (var i = 0; i < 10; i++)
            game.Click("Options/Title");
        game.Wait(0.6f);
        shot("locked");
        game.Click("DeveloperMenu/Password");
        game.Type(Password);
        game.Click("DeveloperMenu/Check");
        game.Wait(0.3f);
        shot("menu");
        game.Click("DeveloperMenu/Close");
        game.Click("Options/Close");
        game.UntilGone("Options");

        game.Press(Key.O);
        game.Wait(0.5f);
        shot("panel");
        // The same key closes the panel again, so that it does not stand in the console's picture.
        game.Press(Key.O);
        game.Press(Key.F1);
        game.Wait(1);
        shot("console");
        NetworkPanels(game.Language, game.Repeatable, shot);
    }

    // A host and a device that joined it, each with its panel open.
    private void NetworkPanels(string language, bool repeatable, Action<string> shot)
    {
        // The pair takes its language and repeatability from the page's own game, so that its
        // pictures match the others. Both games are disposed when the method returns.
        using var lan = new LanGames(2, new DriverOptions { Seed = 5, ProductName = "Duzezadur QA", Language = language, Repeatable = repeatable }, inStep: true);
        var (host, client) = (lan.Games[0], lan.Games[1]);
        lan.HostAndJoin();
        lan.Wait(1);
        foreach (var game in lan.Games)
            game.Press(Key.O);
        // Only the client's latency button is clicked, so the two panels differ by more than their
        // roles.
        client.Click("DebugPanel/Latency");
        lan.Wait(0.5f);
        // Shooting names the game that the next picture is taken from. It is set back to null
        // before the pair is disposed, so it does not keep pointing at a closed game.
        Shooting = host;
        shot("panel-host");
        Shooting = client;
        shot("panel-client");
        Shooting = null;
    }
}
