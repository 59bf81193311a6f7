using Duzezadur.Game.Shell;

namespace Duzezadur.Dev.Bench;

/// <summary>The engine and the kit with a scene of the caller's own in place of the game.</summary>
public static class BareGame
{
    public static GameLoop Start(Platform platform, params IEnumerable<IInstaller> installers)
    {
        var loop = new GameLoop(platform.BuildContainer(), platform.Logger, platform.Seed);
        loop.Scenes.Boot(installers);
        return loop;
    }
}
