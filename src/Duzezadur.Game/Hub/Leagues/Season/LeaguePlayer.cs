namespace Duzezadur.Game.Hub.Leagues;

/// <summary>A row of a league's table. Rows are told apart by identity: two may read the same.</summary>
public sealed class LeaguePlayer(string name, int characterId, int cups, int backgroundIndex)
{
    public const int BackgroundCount = 4;

    public string Name => name;
    public int CharacterId => characterId;
    public int Cups { get; private set; } = cups;
    public int BackgroundIndex => backgroundIndex;

    /// <summary>The table from its top. A tie goes to us.</summary>
    public static List<LeaguePlayer> Ranked(IEnumerable<LeaguePlayer> opponents, LeaguePlayer ourPlayer) =>
        [.. opponents.Prepend(ourPlayer).OrderByDescending(player => player.Cups)];

    public void AddCups(int amount) => Cups += amount;
}
