namespace Duzezadur.Game.Chop;

/// <summary>
/// What a mode plays by, in one place: how long it lasts, what the lobby calls it and says of it, what a branch on the head does,
/// and how its match is won. The match, the clock, the lobby, the bots and the network all read a mode's rules here.
/// </summary>
/// <param name="Seconds">The length of a timed match; 0 when no clock runs and the match ends by its players alone.</param>
/// <param name="BranchKills">A branch on the head ends that player's game; otherwise it stuns.</param>
/// <param name="LastStandingWins">The match ends when one player is left playing, who wins it; the others rank by how long they lasted.</param>
/// <param name="Race">The setting is the chops to reach, and the first to reach it wins.</param>
/// <param name="SummaryScreen">A match against bots from the hub ends on the summary screen, which pays it.</param>
public sealed record GameModeRules(
    GameMode Mode, int Seconds, string LabelKey, string RulesKey, bool BranchKills, bool LastStandingWins, bool Race, bool SummaryScreen)
{
    public static IReadOnlyList<GameModeRules> All { get; } =
    [
        new(GameMode.EndlessGame, 0, "UI_LAN_MODE_ENDLESS", "UI_LAN_RULES_ENDLESS", BranchKills: true, LastStandingWins: true, Race: false, SummaryScreen: false),
        new(GameMode.OneMinuteGame, 60, "UI_LAN_MODE_ONE_MINUTE", "UI_LAN_RULES_ONE_MINUTE", BranchKills: true, LastStandingWins: false, Race: false, SummaryScreen: false),
        new(GameMode.HalfMinuteGame, 30, "UI_LAN_MODE_HALF_MINUTE", "UI_LAN_RULES_HALF_MINUTE", BranchKills: false, LastStandingWins: false, Race: false, SummaryScreen: true),
        new(GameMode.RaceGame, 0, "UI_LAN_MODE_RACE", "UI_LAN_RULES_RACE", BranchKills: false, LastStandingWins: false, Race: true, SummaryScreen: false),
    ];

    /// <summary>The rules of the mode being played or chosen.</summary>
    public static GameModeRules Current => Of(GamemodeSetup.CurrentGamemode);

    /// <summary>The match of this mode has a clock that ends it.</summary>
    public bool Timed => Seconds > 0;

    public static GameModeRules Of(GameMode mode) => All[(int)mode];
}
