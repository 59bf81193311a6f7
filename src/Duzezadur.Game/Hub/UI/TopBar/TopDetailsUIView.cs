/*
 * Opens and closes the bar through the UIView on its own object, and chooses which of its groups
 * are visible. Show sets all four groups on each call and remembers nothing, so a flag left out
 * turns its group back on.
 */
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Hub.UI;

/// <summary>The bar at the top of the hub and the match screens: rank, cups, gold and diamonds.</summary>
[Service]
public sealed class TopDetailsUIView : Component
{
    public required INode PlayerDetails { get; init; }
    public required INode Shields { get; init; }
    public required GoldTextUI GoldTextUI { get; init; }
    public required CupsTextUI CupsTextUI { get; init; }
    public required DiamondsTextUI DiamondsTextUI { get; init; }
    public required RankUIElement RankTextUI { get; init; }

    public void Show(bool showPlayerDetails = true, bool showShields = true, bool showGold = true, bool showDiamonds = true)
    {
        this.Get<UIView>().Show();
        // The cups pill is inside this group, so it goes with the rank.
        PlayerDetails.SetActive(showPlayerDetails);
        Shields.SetActive(showShields);
        // If a counter missed an event while it was off, being enabled makes it redraw.
        GoldTextUI.SetActive(showGold);
        DiamondsTextUI.SetActive(showDiamonds);
    }

    public void Hide() => this.Get<UIView>().Hide();
}
