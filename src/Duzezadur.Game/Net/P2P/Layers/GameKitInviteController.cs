namespace Duzezadur.Game.Net.P2P;

/// <summary>Where the platform's match invitations would arrive. This platform has none.</summary>
public sealed class GameKitInviteController : Component
{
    /// <summary>The number of waiting invitations changed.</summary>
    public sealed record GkAwaitingInvitesCountChanged;
}
