namespace Duzezadur.Game.Hub.Leagues;

/// <param name="Players">The opponents as they stood at the end.</param>
public sealed record FinishedSeason(int LeagueId, int OurPlayerPlace, int RemainGamesCount, IReadOnlyList<LeaguePlayer> Players);
