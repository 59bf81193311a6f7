using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;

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

    // Of the name's size: beside a name at full size, the tag is at the smallest size that text is given.
    public const int TagSize = 84;

    private int shown;

    public void SetPlayer(OnlinePlayer player)
    {
        Player = player.Identifier;
        Object.SetActive(true);
        UIGroup.Of(this).Alpha = 1;
        Background.Color = SlotColors.Of(player.Index);
        Portrait.Display((int)player.SelectedCharacter.CharacterId);
        Name.Text = NamePlate(player.Name);
        SetScore(0);
    }

    /// <summary>
    /// A bot's tag stands on a line of its own over its name, set a little smaller: the name keeps the row's width and its size, and
    /// the tag stays as large as the smallest text, where on one line the longest names would shrink both below it.
    /// </summary>
    public static string NamePlate(string name) => name.StartsWith(OnlineBot.BotTag, StringComparison.Ordinal)
        ? $"<size={TagSize}%>{OnlineBot.BotTag.TrimEnd()}</size><br>{name[OnlineBot.BotTag.Length..]}"
        : name;

    public void RemovePlayer()
    {
        Player = Guid.Empty;
        Object.SetActive(false);
    }

    /// <summary>The chops heard so far; a chop that arrives late never takes the count back.</summary>
    public void ChopHeard(int chops)
    {
        if (chops > shown)
            SetScore(chops);
    }

    public void SetScore(int chops)
    {
        shown = chops;
        var text = Shown.Whole(chops);
        if (Score.Text == text)
            return;
        Score.Text = text;
        Score.KillTweens(complete: true);
        Score.Scaled(1.25f).TweenScale(1, 0.12f);
    }

    public void SetOut() => UIGroup.Of(this).Alpha = 0.55f;

    /// <summary>The count is hidden from the start of a round until its countdown says go.</summary>
    public void ShowScore(bool shown) => Score.SetActive(shown && Player != Guid.Empty);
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
        Listen<OnlinePlayerChopEvent>(chop => RowOf(chop.PlayerIdentifier)?.ChopHeard(chop.ChopCount));
        Listen<OnlinePlayerDeadEvent>(death =>
        {
            if (RowOf(death.PlayerIdentifier) is not { } row)
                return;
            row.SetScore(death.TotalChops);
            row.SetOut();
        });
        Listen<RoundStartEvent>(_ => ShowScores(false));
        Listen<CountdownGoEvent>(_ => ShowScores(true));
        Listen<OnlinePlayerRaceFinishEvent>(finish => RowOf(finish.PlayerIdentifier)?.SetOut());
        Listen<OnlinePlayerDataChangedEvent>(changed =>
        {
            if (RowOf(changed.Identifier) is { } row)
                row.Name.Text = changed.Name;
        });
    }

    private void ShowScores(bool shown)
    {
        foreach (var row in Rows)
            row.ShowScore(shown);
    }

    private OnlinePlayerScoreDisplay? RowOf(Guid player) => Rows.FirstOrDefault(row => row.Player == player);
}
