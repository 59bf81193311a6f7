using System.Globalization;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>One row: place, name and points. A tap shows the player's stats.</summary>
public sealed class LeaderboardPlayerButton : Component
{
    [Inject] private readonly PopupSpawner popupSpawner = null!;

    public required IValueDisplay<string> PlayerNameDisplay { get; init; }
    public required IValueDisplay<int> PlayerScoreDisplay { get; init; }

    public LeaderboardPlayerData Data { get; private set; } = null!;

    public void Init(int place, LeaderboardPlayerData data)
    {
        Data = data;
        // A right-to-left mark makes the row read that way whatever the name's script, so the place comes first there too.
        var direction = LayoutDirection.Current.RightToLeft ? "\u200F" : "";
        PlayerNameDisplay.Display(string.Format(CultureInfo.InvariantCulture, "{0}{1}. {2}", direction, place, data.PlayerName));
        PlayerScoreDisplay.Display(data.LeaderboardPoints);
    }

    public void ShowPlayerStatsPopup() => popupSpawner.ShowLeaderboardPlayerStats(Data);
}
