using System.Globalization;

namespace Duzezadur.Game.Match.UI;

/// <summary>One participant's row over the match: its colour, face, name and chops. A row fades when its owner is out.</summary>
public sealed class OnlinePlayerScoreDisplay : Component
{
    public required Image Background { get; init; }
    public required OnlinePlayerCharacterDisplay Portrait { get; init; }
    public required Label Name { get; init; }
    public required Label Score { get; init; }

    /// <summary>Worn while the row's participant leads alone.</summary>
    public required Image Crown { get; init; }

    public Guid Player { get; private set; }

    public void SetPlayer(OnlinePlayer player)
    {
        Player = player.Identifier;
        Object.SetActive(true);
        UIGroup.Of(this).Alpha = 1;
        Background.Color = SlotColors.Of(player.Index);
        Portrait.Display((int)player.SelectedCharacter.CharacterId);
        Name.Text = player.Name;
        SetScore(0);
    }

    public void RemovePlayer()
    {
        Player = Guid.Empty;
        Object.SetActive(false);
    }

    public void SetScore(int chops)
    {
        var text = chops.ToString(CultureInfo.InvariantCulture);
        if (Score.Text == text)
            return;
        Score.Text = text;
        Score.KillTweens(complete: true);
        Score.Scaled(1.25f).TweenScale(1, 0.12f);
    }

    public void SetOut() => UIGroup.Of(this).Alpha = 0.55f;
}

/// <summary>The rows of every participant, ordered by slot, following the match events of all of them alike.</summary>
public sealed class OnlineScoreBoard : Component
{
    [Inject] private readonly MultiplayerManager multiplayerManager = null!;

    public required IReadOnlyList<OnlinePlayerScoreDisplay> Rows { get; init; }

    /// <summary>A duel keeps no score: its bar tells who is ahead.</summary>
    public void Setup(IReadOnlyList<OnlinePlayer> players)
    {
        foreach (var row in Rows)
            row.RemovePlayer();
        if (players.Count == 2)
            return;
        foreach (var (row, player) in Rows.Zip(players.OrderBy(player => player.Index)))
            row.SetPlayer(player);
    }

    protected override void OnCreate() => multiplayerManager.RoundPrepared.Add(Setup);

    protected override void OnEnable()
    {
        Listen<OnlinePlayerChopEvent>(chop => RowOf(chop.PlayerIdentifier)?.SetScore(chop.ChopCount));
        Listen<OnlinePlayerDeadEvent>(death => RowOf(death.PlayerIdentifier)?.SetOut());
        Listen<OnlinePlayerRaceFinishEvent>(finish => RowOf(finish.PlayerIdentifier)?.SetOut());
        Listen<OnlinePlayerDataChangedEvent>(changed =>
        {
            if (RowOf(changed.Identifier) is { } row)
                row.Name.Text = changed.Name;
        });
    }

    private OnlinePlayerScoreDisplay? RowOf(Guid player) => Rows.FirstOrDefault(row => row.Player == player);
}
