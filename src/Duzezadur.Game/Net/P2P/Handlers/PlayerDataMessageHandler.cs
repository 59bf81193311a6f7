/*
 * Swaps player descriptions and waits until the other side's has arrived. UpdateCharacters applies
 * our own data locally, sends it, then polls Characters, which Handle fills through the same
 * Apply. Players are looked up by identifier, so the hello step must already have given the
 * opponent the identifier its own device uses.
 */
using System.Collections.Concurrent;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.P2P;

/// <summary>Exchanges names and looks. A peer may describe itself only: data that names us is ignored.</summary>
public sealed class PlayerDataMessageHandler(Func<IPeerToPeerConnectionLayer?> getLayer) : P2PMessageHandler(getLayer)
{
    public ConcurrentDictionary<Guid, PlayerCharacterData> Characters { get; } = new();

    protected override P2PMessage.P2PMessageType Type => P2PMessage.P2PMessageType.PlayerData;

    public void Reset() => Characters.Clear();

    public async Task UpdateCharacters()
    {
        var layer = GetLayer();
        var our = MultiplayerManager.OurPlayer;
        // Without a character our data would add no entry to Characters, and the count below would
        // fall one short.
        if (our.SelectedCharacter is null)
        {
            Log.Error("Our player has no character selected!");
            MultiplayerManager.ChangePlayerCharacter(our.Identifier, PlayerCharacterData.CreateUsingCharacterID(0));
        }

        var data = new P2PPlayerData(our.Identifier, our.Name, our.SelectedCharacter);
        Apply(data);
        Log.Info($"Sending our player data: ID:{data.Identifier} Name: {data.NewName} Character: ({data.CharacterData})");
        Send(data);
        // Our own entry makes one, so the wait ends with the first entry from another player.
        while (Characters.Count <= 1)
            await Recheck(layer);
    }

    protected override void Handle(P2PMessage message)
    {
        var data = (P2PPlayerData)message;
        if (data.Identifier == MultiplayerManager.OurPlayer.Identifier)
            return;
        Apply(data);
    }

    private void Apply(P2PPlayerData data)
    {
        if (!MultiplayerManager.AllPlayers.TryGetValue(data.Identifier, out var player))
        {
            Log.Error($"Received Character from player that does not exist! ({data.Identifier})");
            return;
        }

        // Data without a character can still change the name, but does not count towards the wait.
        if (data.CharacterData is { } character)
        {
            Characters[player.Identifier] = character;
            // Our own data holds the very object the player already has, so applying it changes
            // nothing.
            if (!ReferenceEquals(player.SelectedCharacter, character))
                MultiplayerManager.ChangePlayerCharacter(player.Identifier, character);
        }

        if (!string.IsNullOrWhiteSpace(data.NewName) && data.NewName != player.Name)
            MultiplayerManager.ChangePlayerName(player.Identifier, data.NewName);
    }
}
