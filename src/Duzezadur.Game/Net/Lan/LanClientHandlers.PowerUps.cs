using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Net.Lan;

/// <summary>
/// Power-ups on a client: ours go to the host, which decides what they do, and what the host decided is played here as it is
/// there. A used first-aid kit travels like a chop, from the device that runs its owner.
/// </summary>
public sealed partial class LanClientHandlers
{
    // Our chops in the round so far, which tell the host from where on a zap of ours clears our tree.
    private int ourChops;

    private void RegisterPowerUps()
    {
        ourChops = 0;
        subscriptions.Add(Bus.Subscribe<OnlinePlayerChopEvent>(chop => ourChops = IsAboutUs(chop.PlayerIdentifier) ? chop.ChopCount : ourChops));
        transport.RegisterClient<ServerToClientPowerUpMessage>(OnPowerUp);
        transport.RegisterClient<ServerToClientFirstAidUsedMessage>(OnFirstAidUsed);
        transport.RegisterClient<ServerToClientBombHitMessage>(OnBombHit);
        subscriptions.Add(Bus.Subscribe<OurPowerUpKitEvent>(SendPowerUpKit));
        subscriptions.Add(Bus.Subscribe<UsePowerUpEvent>(SendPowerUp));
        subscriptions.Add(Bus.Subscribe<UseFirstAidKitPowerUpEvent>(SendPowerUp));
        subscriptions.Add(Bus.Subscribe<FirstAidKitClickedEvent>(SendFirstAidUsed));
    }

    private void OnPowerUp(ServerToClientPowerUpMessage message)
    {
        if (IsHost || DecidedEffect(message) is not { } effect)
            return;
        Bus.Publish(effect);
    }

    /// <summary>The host's decision, or none when it names no participant of this game, or a power-up or a side that do not exist.</summary>
    private static PowerUpDecidedEvent? DecidedEffect(ServerToClientPowerUpMessage message)
    {
        var type = (PowerUpType)message.PowerUp;
        if (ParticipantText.Parse(message.Guid) is not { } user || !MultiplayerManager.AllPlayers.ContainsKey(user)
            || !Enum.IsDefined(type) || type == PowerUpType.NONE || message.Victims is not { Length: <= MultiplayerManager.MaxPlayers } listed
            || !float.IsFinite(message.Duration) || message.Duration is < 0 or > MostSeconds || message.Trunks is < 0 or > MostTrunks || message.FromChop < 0)
            return null;
        var victims = new List<Guid>();
        foreach (var text in listed)
        {
            if (ParticipantText.Parse(text) is not { } victim || !MultiplayerManager.AllPlayers.ContainsKey(victim) || victims.Contains(victim))
                return null;
            victims.Add(victim);
        }

        var side = type == PowerUpType.Bomb ? SideOf(message.LeftSide) : Side.None;
        return new PowerUpDecidedEvent(user, type, victims, side, message.Duration, message.Trunks, message.FromChop);
    }

    // Beyond any level of any power-up: a freeze or a stun of a minute, or a zap through a whole tree, is no real decision.
    private const float MostSeconds = 60;
    private const int MostTrunks = 100;

    private void OnFirstAidUsed(ServerToClientFirstAidUsedMessage message)
    {
        if ((message.IsBot && IsHost) || Remote(message) is not { } identifier)
            return;
        Bus.Publish(new FirstAidKitClickedEvent(identifier));
    }

    // The host's word that a bomb landed: it stuns whichever side the participant stands on here.
    private void OnBombHit(ServerToClientBombHitMessage message)
    {
        if (IsHost || ParticipantText.Parse(message.Guid) is not { } victim || !MultiplayerManager.AllPlayers.ContainsKey(victim)
            || !float.IsFinite(message.StunDuration) || message.StunDuration is < 0 or > MostSeconds)
            return;
        Bus.Publish(new BombExplosionEvent(victim, SideOf(message.LeftSide), message.StunDuration) { Lands = true });
    }

    private void SendPowerUpKit(OurPowerUpKitEvent kit)
    {
        if (!IsHost)
            transport.SendToServer(new ClientToServerPowerUpKitMessage(MultiplayerManager.OurPlayer.Identifier, kit.Kit));
    }

    // Only a client's own firings travel: the host's, and its bots', it decides where they fire.
    private void SendPowerUp(UsePowerUpEvent usage)
    {
        if (!IsHost && IsAboutUs(usage.UserIdentifier) && MultiplayerManager.MultiplayerType == MultiplayerType.WiFi)
            transport.SendToServer(new ClientToServerPowerUpMessage(usage.UserIdentifier, usage.PowerUpType, ourChops));
    }

    private void SendFirstAidUsed(FirstAidKitClickedEvent kit)
    {
        if (ShouldSend(kit.OwnerIdentifier, "First Aid") is { } isBot)
            transport.SendToServer(new ClientToServerFirstAidUsedMessage(kit.OwnerIdentifier, isBot));
    }
}
