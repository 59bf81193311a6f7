using Duzezadur.Game.Net.P2P;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The match invitations that the platform's game service has waiting, each with accept and decline.</summary>
public sealed class GkInvitesUIPopup : PopupController
{
    public required SceneObject PlayerElementsContainer { get; init; }
    public required Func<GkPlayerInviteUIElement> PlayerInviteTemplate { get; init; }
    public required SceneObject NoInvites { get; init; }

    /// <summary>The line that presents the players who invite us, left out when nobody does.</summary>
    public required SceneObject Pitch { get; init; }

    public List<GkPlayerInviteUIElement> PlayerInviteElements { get; } = [];

    /// <param name="invitingPlayers">The names of the players who invite us, in the order the service gives them.</param>
    public void Show(IEnumerable<string> invitingPlayers)
    {
        foreach (var name in invitingPlayers)
        {
            var row = PlayerInviteTemplate().Under(PlayerElementsContainer);
            row.Render(name);
            PlayerInviteElements.Add(row);
        }

        NoInvites.SetActive(PlayerInviteElements.Count == 0);
        Pitch.SetActive(PlayerInviteElements.Count > 0);
        Listen<GameKitInviteController.GkAwaitingInvitesCountChanged>(OnGkAwaitingInvitesCountChanged);
        CloseOnBack();
        UIPopup.Show();
    }

    public void OnCloseClicked() => Hide();

    public void OnGkAwaitingInvitesCountChanged(GameKitInviteController.GkAwaitingInvitesCountChanged changed) { }
}
