using System.Globalization;
using Autofac;

namespace Duzezadur.Game.Shell;

public static class GameApp
{
    /// <summary>Boots a game. Its host steps and draws it, and disposes of it to close it.</summary>
    public static GameLoop Start(Platform platform)
    {
        var services = platform.BuildContainer();
        var loop = new GameLoop(services, new Services.LogHistory(platform.Logger), platform.Seed);
        _ = Resources.PrepareReaders(loop, platform.Files);

        // The culture's casing tables load on their first use, some 10 ms that would otherwise fall in the frame of a screen's first
        // opening. They are the process's own and safe to load from any thread.
        Task.Run(() => "i".ToUpper(CultureInfo.CurrentCulture)).Forget();
        var sounds = services.Resolve<SoundManager>();
        sounds.Preload().Forget();
        loop.Stepped += seconds =>
        {
            sounds.Paused = loop.IsPaused;
            sounds.Advance(seconds);
        };
        loop.Halted += platform.Files.Flush;
        loop.Scenes.Boot(GameScenes.Persistent());
        loop.Scenes.Load("Scenes/Loading", new LoadingInstaller());
        return loop;
    }
}
