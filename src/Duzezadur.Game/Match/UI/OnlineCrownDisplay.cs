namespace Duzezadur.Game.Match.UI;

/// <summary>
/// A crown on the score row of whoever leads on chops. It goes to the first to pass the best count; one who only equals it takes it
/// off the leader until somebody passes again. A duel has no crown, and a race shows its own at the finish.
/// </summary>
public sealed class OnlineCrownDisplay : Component
{
    [Inject] private readonly MultiplayerManager multiplayerManager = null!;

    private readonly HashSet<Guid> players = [];
    private bool shown;
    private int bestScore;

    public required OnlineScoreBoard Board { get; init; }
    public bool HideCrownsOnRace { get; init; } = true;

    /// <summary>Who wears the crown; empty while nobody leads alone.</summary>
    public Guid BestPlayer { get; private set; }

    public void InitCrowns(IReadOnlyList<OnlinePlayer> participants)
    {
        players.Clear();
        foreach (var participant in participants)
            players.Add(participant.Identifier);
        (shown, bestScore, BestPlayer) = (!(HideCrownsOnRace && Chop.GamemodeSetup.CurrentGamemode == Chop.GameMode.RaceGame), 0, Guid.Empty);
        foreach (var row in Board.Rows)
            row.Crown.SetActive(false);
    }

    public void HideCrowns()
    {
        (shown, BestPlayer) = (false, Guid.Empty);
        players.Clear();
        foreach (var row in Board.Rows)
            row.Crown.SetActive(false);
    }

    public void UpdateCrowns(Guid player, int chops)
    {
        if (!shown || !players.Contains(player))
            return;
        if (chops == bestScore && player != BestPlayer)
        {
            BestPlayer = Guid.Empty;
            Crown(Guid.Empty);
            return;
        }

        if (chops <= bestScore)
            return;
        (bestScore, BestPlayer) = (chops, player);
        Crown(player);
    }

    protected override void OnCreate() => multiplayerManager.RoundPrepared.Add(participants =>
    {
        if (participants.Count == 2)
            HideCrowns();
        else
            InitCrowns(participants);
    });

    protected override void OnEnable()
    {
        Listen<OnlinePlayerChopEvent>(chop => UpdateCrowns(chop.PlayerIdentifier, chop.ChopCount));
        Listen<OnlinePlayerDeadEvent>(death => UpdateCrowns(death.PlayerIdentifier, death.TotalChops));
    }

    private void Crown(Guid leader)
    {
        foreach (var row in Board.Rows)
        {
            var wears = leader != Guid.Empty && row.Player == leader;
            if (wears && !row.Crown.Object.ActiveSelf)
                row.Crown.Scaled(0).TweenScale(1, 0.25f).SetEase(Ease.OutBack).SetTarget(row.Crown);
            row.Crown.SetActive(wears);
        }
    }
}
