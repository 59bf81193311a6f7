namespace Duzezadur.Game.Chop;

/// <summary>Holds the selected game mode and domain, which the tabs reflect, and fills the list with made-up players for each.</summary>
public sealed class LeaderboardDisplay : Component
{
    private const int Rows = 20;

    [Inject] private readonly CharacterFinder characterFinder = null!;

    public required SceneObject ResultsParent { get; init; }
    public required Func<int, LeaderboardPlayerData, LeaderboardPlayerButton> ResultTemplate { get; init; }

    public GameMode SelectedGameMode { get; private set; }
    public LeaderboardsDomain SelectedDomain { get; private set; }
    public Signal<GameMode> GameModeChanged { get; } = new();
    public Signal<LeaderboardsDomain> DomainChanged { get; } = new();

    public void SelectGameMode(GameMode mode)
    {
        if (mode == SelectedGameMode)
            return;
        SelectedGameMode = mode;
        GameModeChanged.Raise(mode);
        RandomizeLeaderboards();
    }

    public void SelectDomain(LeaderboardsDomain domain)
    {
        if (domain == SelectedDomain)
            return;
        SelectedDomain = domain;
        DomainChanged.Raise(domain);
        RandomizeLeaderboards();
    }

    /// <summary>A fresh set of rows; each mode and domain gets its own.</summary>
    public void RandomizeLeaderboards()
    {
        foreach (var row in ResultsParent.Children.ToArray())
            row.Inactive().Destroy();
        foreach (var (index, data) in LeaderboardPlayerData.RandomData(Rows, characterFinder).Index())
            ResultTemplate(index + 1, data).Under(ResultsParent);
    }

    protected override void OnStart() => RandomizeLeaderboards();
}
