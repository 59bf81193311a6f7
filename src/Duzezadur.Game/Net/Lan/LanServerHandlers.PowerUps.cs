using Duzezadur.Game.Match;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Net.Lan;

/// <summary>
/// The host decides what every power-up does, its clients' as its own: a client tells it what it carries into a round and when a
/// power-up fires, and the host plays the firing here as it plays its bots' and sends what it decided to every device.
/// </summary>
public sealed partial class LanServerHandlers
{
    // The bars that each client announced for the round, spent as their firings come in; nothing fires beyond them.
    private readonly Dictionary<Guid, List<PowerUpBar>> kits = [];

    // First-aid kits that the host dropped for a client and that its owner has not used yet.
    private readonly Dictionary<Guid, int> kitsOut = [];

    /// <summary>The power-ups that the host knows, by which it sizes the clients' bars.</summary>
    public PowerUpsManager? PowerUps { get; init; }

    private void RegisterPowerUps()
    {
        transport.RegisterServer<ClientToServerPowerUpKitMessage>(OnPowerUpKit);
        transport.RegisterServer<ClientToServerPowerUpMessage>(OnPowerUp);
        transport.RegisterServer<ClientToServerFirstAidUsedMessage>(OnFirstAidUsed);
        subscriptions.Add(Bus.Subscribe<PowerUpDecidedEvent>(SendPowerUp));
        subscriptions.Add(Bus.Subscribe<BombExplosionEvent>(SendBombHit));
        multiplayerManager.RoundPrepared.Add(ForgetKits);
    }

    private void RemovePowerUps()
    {
        multiplayerManager.RoundPrepared.Remove(ForgetKits);
        ForgetKits(null);
    }

    private void ForgetKits(IReadOnlyList<OnlinePlayer>? _)
    {
        kits.Clear();
        kitsOut.Clear();
    }

    /// <summary>A client's bars, taken once a round, of power-ups that exist, at levels that they have, in no more slots than there are.</summary>
    private void OnPowerUpKit(int connection, ClientToServerPowerUpKitMessage message)
    {
        if (IsLocal(connection) || !SpeaksFor(connection, message) || PowerUps is null
            || multiplayerManager.GamePhase != MultiplayerGamePhase.InGame || message is not { PowerUps: { } types, Levels: { } levels, Copies: { } copies })
            return;
        var identifier = message.GetIdentifier();
        if (kits.ContainsKey(identifier) || types.Length != levels.Length || types.Length != copies.Length
            || types.Distinct().Count() != types.Length || copies.Any(count => count < 1) || copies.Sum() > PowerUpHud.Slots)
            return;
        var bars = new List<PowerUpBar>();
        for (var i = 0; i < types.Length; i++)
        {
            if (!Enum.IsDefined((PowerUpType)types[i]) || PowerUps.GetPowerUpData((PowerUpType)types[i]) is not { } data
                || levels[i] < 0 || levels[i] >= data.LevelDetails.Count)
                return;
            bars.Add(new PowerUpBar(data, identifier, levels[i], copies[i]));
        }

        kits[identifier] = bars;
    }

    /// <summary>
    /// A client's firing, as often as a player can play and within the uses of the bar it announced, becomes a firing here, with
    /// the bar's own details: the host decides what it does and tells every device.
    /// </summary>
    private void OnPowerUp(int connection, ClientToServerPowerUpMessage message)
    {
        if (IsLocal(connection) || multiplayerManager.GamePhase != MultiplayerGamePhase.InGame || !MayRelay(connection, message))
            return;
        var identifier = message.GetIdentifier();
        var type = (PowerUpType)message.PowerUp;
        if (kits.GetValueOrDefault(identifier)?.Find(bar => bar.PowerUpType == type) is not { } bar || !bar.SpendElsewhere())
        {
            Log.Warning($"{MultiplayerManager.SafeGetPlayerName(identifier)} fired a {type} that it does not hold");
            return;
        }

        var chops = Math.Max(message.Chops, 0);
        if (type == PowerUpType.FirstAidKit)
        {
            kitsOut[identifier] = kitsOut.GetValueOrDefault(identifier) + 1;
            Bus.Publish(new UseFirstAidKitPowerUpEvent(identifier, bar.Details) { UserChops = chops });
        }
        else
        {
            Bus.Publish(new UsePowerUpEvent(identifier, type, bar.Details) { UserChops = chops });
        }
    }

    /// <summary>A used kit is passed on when it is one that the host dropped for that participant, or the host's own or its bots'.</summary>
    private void OnFirstAidUsed(int connection, ClientToServerFirstAidUsedMessage message)
    {
        if (!MayRelay(connection, message))
            return;
        if (!IsLocal(connection))
        {
            var identifier = message.GetIdentifier();
            if (kitsOut.GetValueOrDefault(identifier) < 1)
                return;
            kitsOut[identifier]--;
        }

        transport.SendToAll(new ServerToClientFirstAidUsedMessage(message));
    }

    private void SendBombHit(BombExplosionEvent blast)
    {
        if (MultiplayerManager.MultiplayerType == MultiplayerType.WiFi && blast.Lands == true)
            transport.SendToAll(new ServerToClientBombHitMessage(blast));
    }

    private void SendPowerUp(PowerUpDecidedEvent effect)
    {
        if (MultiplayerManager.MultiplayerType == MultiplayerType.WiFi)
            transport.SendToAll(new ServerToClientPowerUpMessage(effect));
    }
}
