using System.Globalization;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Match.UI;

/// <summary>One card of the results: place, face, name and what the participant did. The winner's hero cheers, the others sulk.</summary>
public sealed class OnlinePlayerSummaryDisplay : Component
{
    public required Image Card { get; init; }
    public required SceneObject OursMark { get; init; }
    public required Image PlaceBadge { get; init; }
    public required Label Place { get; init; }
    public required Label PlayerNameText { get; init; }
    public required Label ResultDescription { get; init; }
    public required CharacterFigure Character { get; init; }
    public required IReadOnlyList<Image> FullStars { get; init; }

    /// <summary>Discs beside the name that say how the participant voted, readable on the gold card as on the cream ones.</summary>
    public required SceneObject YesMark { get; init; }

    public required SceneObject NoMark { get; init; }

    public bool WinnerDisplay { get; set; }
    public Guid DisplayedPlayer { get; private set; }

    public void DisplayPlayer(MatchResult result, int maxStars)
    {
        Log.Info("Displaying Summary of Player: " + result.Player.Name);
        AdjustToPlayer(result);
        ResultDescription.Text = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText("UI_LAN_CHOPS"), result.Chops);
        for (var i = 0; i < FullStars.Count; i++)
            FullStars[i].SetActive(i < Math.Min(maxStars, result.Player.Stars));
        DisplayCharacter(result.Player, race: false);
    }

    public void DisplayRacePlayer(MatchResult result)
    {
        Log.Info("Displaying Race Summary of Player: " + result.Player.Name);
        AdjustToPlayer(result);
        ResultDescription.Text = result.Chops >= GamemodeSetup.GamemodeSetting
            ? Shown.Seconds(result.StopTime)
            : Shown.Whole(result.Chops);
        foreach (var star in FullStars)
            star.SetActive(false);
        DisplayCharacter(result.Player, race: true);
    }

    /// <summary>A green tick for a yes, a red cross for a no, nothing before the vote.</summary>
    public void ShowVote(bool? vote)
    {
        YesMark.SetActive(vote == true);
        NoMark.SetActive(vote == false);
    }

    public void Clear()
    {
        DisplayedPlayer = Guid.Empty;
        Object.SetActive(false);
    }

    private void AdjustToPlayer(MatchResult result)
    {
        Object.SetActive(true);
        DisplayedPlayer = result.Player.Identifier;
        WinnerDisplay = result.Place == 1;
        Card.Color = WinnerDisplay ? Palette.Gold : Palette.Cream;
        OursMark.SetActive(result.Player.Identifier == MultiplayerManager.OurPlayer.Identifier);
        PlaceBadge.Color = SlotColors.Of(result.Player.Index);
        Place.Text = Shown.Whole(result.Place);
        PlayerNameText.Text = result.Player.Name;
    }

    private void DisplayCharacter(OnlinePlayer player, bool race) =>
        Character.Show((int)player.SelectedCharacter.CharacterId, WinnerDisplay || (race && player.Stars >= 0) ? DuzezadurState.Win : DuzezadurState.Lose);
}

/// <summary>Colours each card's name by its participant's rematch vote.</summary>
public sealed class RematchVoteDisplay : Component
{
    public required IReadOnlyList<OnlinePlayerSummaryDisplay> SummaryDisplays { get; init; }

    public Color RegularColor { get; init; } = Palette.Ink;
    // Deep enough to read on the winner's gold as well as on cream; the mark beside the name says the vote at a glance.
    public Color VotedYesColor { get; init; } = Color.Parse("#1a5c18");
    public Color VotedNoColor { get; init; } = Color.Parse("#a8261c");

    public void DisplayRematchVoteResults(IReadOnlyDictionary<Guid, bool> votes)
    {
        foreach (var card in SummaryDisplays)
        {
            bool? vote = votes.TryGetValue(card.DisplayedPlayer, out var cast) ? cast : null;
            card.PlayerNameText.Color = vote switch { true => VotedYesColor, false => VotedNoColor, null => RegularColor };
            card.ShowVote(vote);
        }
    }
}
