namespace Duzezadur.Game.Zombie.UI;

/// <summary>One player's invitation to a duel.</summary>
public sealed class GkPlayerInviteUIElement : Component
{
    public required Label PlayerName { get; init; }
    public required Label AcceptText { get; init; }
    public required Label DeclineText { get; init; }

    public void Render(string playerName) => PlayerName.Text = playerName;

    // The platform that sends invitations answers them; this one has none to answer.
    public void OnAccept() { }

    public void OnDecline() { }
}
