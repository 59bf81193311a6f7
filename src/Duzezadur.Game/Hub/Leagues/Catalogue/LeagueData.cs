/*
 * Holds the settings of one league and works out what depends on the player's result: the
 * displayed name from the level, the prizes from the final place, and the opponents' strength from
 * level and try. LeagueManager supplies the level and try, and its constants bound the strength.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;
using Prizes = System.Collections.Generic.OrderedDictionary<Duzezadur.Game.Hub.Leagues.LeaguePrizeData, int>;

namespace Duzezadur.Game.Hub.Leagues;

/// <summary>One rung of the league ladder.</summary>
public sealed class LeagueData
{
    /// <summary>
    /// Indexed by level minus one: level 1 takes the first key and level 4 the last. Level 0 and
    /// levels above 4 find no key, and GetName then gives the plain name.
    /// </summary>
    private static readonly string[] LevelPrefixKeys =
        ["LEAGUE_MODIFIER_BETTER", "LEAGUE_MODIFIER_UNCOMMON", "LEAGUE_MODIFIER_EPIC", "LEAGUE_MODIFIER_LEGENDARY"];

    public required LocalizedString Name { get; init; }
    public required Locations Location { get; init; }
    public required Sprite Cup { get; init; }
    public required int GamesCount { get; init; }

    /// <summary>In seconds.</summary>
    public required int GameDuration { get; init; }

    /// <summary>The rows of the table, ours included.</summary>
    public required int PlayersCount { get; init; }

    /// <summary>The share of a perfect season's cups that the leader earns.</summary>
    public required float AverageExpectedPointsRate { get; init; }

    public float HarderRatioPerLevel { get; init; } = 0.05f;
    public float EasiestRatioPerTry { get; init; } = 0.08f;
    public float SecondPlacePrizeMultiplier { get; init; } = 0.5f;
    public float ThirdPlacePrizeMultiplier { get; init; } = 0.25f;
    public required int RequiredCupsAmount { get; init; }
    public required Prizes FirstPlacePrizes { get; init; }
    public required Prizes ConsolationPrizes { get; init; }

    /// <summary>The name, with the word of its level where the level has one; each language puts that word in its own place.</summary>
    public string GetName(int leagueLevel) => LevelPrefixKeys.ElementAtOrDefault(leagueLevel - 1) is { } prefix
        ? LocalizationManager.GetText("LEAGUE_LEVEL_NAME", LocalizationManager.GetText(prefix), Name.GetLocalizedString())
        : Name.GetLocalizedString();

    /// <summary>
    /// First place gets the stored dictionary itself, second and third a newly built one.
    /// </summary>
    public Prizes GetPrize(int place) => place switch
    {
        1 => FirstPlacePrizes,
        2 => Share(SecondPlacePrizeMultiplier),
        3 => Share(ThirdPlacePrizeMultiplier),
        _ => ConsolationPrizes,
    };

    public Prizes GetBestPrize() => GetPrize(1);

    /// <summary>
    /// Levels raise the rate and repeated tries lower it, the first try by nothing. A base of 0.6
    /// at level 2 on try 3 gives 0.6 + 0.1 - 0.16 = 0.54; a result of 0.34 is lifted to 0.4.
    /// </summary>
    public float GetAverageExpectedPointsRate(int leagueLevel, int leagueTry) => Math.Clamp(
        AverageExpectedPointsRate + leagueLevel * HarderRatioPerLevel - EasiestRatioPerTry * (leagueTry - 1),
        LeagueManager.MinAverageExpectedPointsRate,
        LeagueManager.MaxAverageExpectedPointsRate);

    public int GetPlayersCountExceptOurPlayer() => PlayersCount - 1;

    /// <summary>
    /// Rounds up, so a small prize never shrinks to nothing: a quarter of 10 is 3, and a quarter of
    /// 1 is still 1.
    /// </summary>
    private Prizes Share(float multiplier) =>
        new(FirstPlacePrizes.Select(prize => KeyValuePair.Create(prize.Key, (int)MathF.Ceiling(multiplier * prize.Value))));
}
