using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Services;

public static class DeveloperHelper
{
    /// <summary>The clans tab is locked until the settings or, for one run, the developer menu say otherwise.</summary>
    public static bool IsSocialBlocked
    {
        get => GameLoop.Current.State<Switches>().SocialBlocked;
        set => GameLoop.Current.State<Switches>().SocialBlocked = value;
    }

    private sealed class Switches
    {
        public bool SocialBlocked { get; set; } = !Locate.Service<GameSettings>().ClansUnlocked;
    }
}
