namespace Duzezadur.Game.Chop;

/// <summary>The mode of the chop game that is being played.</summary>
public static class GamemodeSetup
{
    public static GameMode CurrentGamemode
    {
        get => Current.Mode;
        set => Current.Mode = value;
    }

    /// <summary>The chops that finish a race; in the other modes the rounds of a match.</summary>
    public static int GamemodeSetting
    {
        get => Current.Setting;
        set => Current.Setting = value;
    }

    public static string DetailedModeString => FormattableString.Invariant($"{CurrentGamemode}_{GamemodeSetting}");

    private static State Current => GameLoop.Current.State<State>();

    public static (GameMode Mode, int Setting) GetCurrentSetup() => (CurrentGamemode, GamemodeSetting);

    private sealed class State
    {
        public GameMode Mode { get; set; }
        public int Setting { get; set; }
    }
}
