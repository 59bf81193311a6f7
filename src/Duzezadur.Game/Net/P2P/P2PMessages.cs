/*
 * Defines the concrete records that duelling devices exchange, each pairing its fields with the
 * MessageType that the codec writes and the dispatch table looks up. Game code builds them from
 * live values, and the codec builds them from bytes it has checked; the hello and ready records
 * have an internal constructor for that second path. Arrays passed in are kept by reference, so
 * they must not be changed while the record is in use.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.P2P;

public sealed class P2PPlayerDataRequest(Guid identifier) : P2PMessage
{
    public Guid Identifier { get; } = identifier;
    public override P2PMessageType MessageType => P2PMessageType.PlayerDataRequest;
}

public sealed class P2PPlayerData(Guid identifier, string newName, PlayerCharacterData? characterData) : P2PMessage
{
    public Guid Identifier { get; } = identifier;
    public string NewName { get; } = newName;
    public PlayerCharacterData? CharacterData { get; } = characterData;
    public override P2PMessageType MessageType => P2PMessageType.PlayerData;
}

public sealed class P2PChopMessage(Guid identifier, int chopCount, Side side, bool isBot) : P2PMessage
{
    /// <summary>
    /// Marks the chop as a player's own, not a bot's; an initializer can still set IsBot.
    /// </summary>
    public P2PChopMessage(OnlinePlayerChopEvent chop)
        : this(chop.PlayerIdentifier, chop.ChopCount, chop.CharacterSide, false) { }

    public Guid Identifier { get; } = identifier;
    public int ChopCount { get; } = chopCount;
    public Side Side { get; } = side;
    public bool IsBot { get; init; } = isBot;
    public override P2PMessageType MessageType => P2PMessageType.ChopMessage;

    /// <summary>
    /// The event takes the side before the count, the reverse of this record's order, and IsBot is
    /// not carried over.
    /// </summary>
    public OnlinePlayerChopEvent ToChopEvent() => new(Identifier, Side, ChopCount);
}

public sealed class P2PTreeSequenceRequest(Guid identifier, int startIndex, int requestAmount) : P2PMessage
{
    public Guid Identifier { get; } = identifier;
    public int StartIndex { get; } = startIndex;
    public int RequestAmount { get; } = requestAmount;
    public override P2PMessageType MessageType => P2PMessageType.TreeSequenceRequest;
}

public sealed class P2PTreeSequence(Guid identifier, int startIndex, Side[] sequence) : P2PMessage
{
    public Guid Identifier { get; } = identifier;
    public int StartIndex { get; } = startIndex;
    public Side[] Sequence { get; } = sequence;
    public override P2PMessageType MessageType => P2PMessageType.TreeSequence;
}

/// <param name="Rand">The sender's draw for this round, 0 to 2147483646.</param>
public sealed class P2PHostEstablishingMessage(int index, Guid identifier, int rand) : P2PMessage
{
    /// <summary>The election round, counted from 1.</summary>
    public int Index { get; } = index;
    public Guid Identifier { get; } = identifier;
    public int Rand { get; } = rand;
    public override P2PMessageType MessageType => P2PMessageType.HostEstablishing;
}

public sealed class P2PHelloMessage : P2PMessage
{
    /// <summary>
    /// Encodes the list at once, so later changes to the array do not reach the record.
    /// </summary>
    public P2PHelloMessage(Guid[] knownPlayers, Guid identifier) => (Data, Identifier) = (P2PCodec.EncodeIdentifiers(knownPlayers), identifier);

    /// <summary>
    /// Wraps bytes that are already encoded; Decode has checked that they hold a well-formed list.
    /// </summary>
    internal P2PHelloMessage(byte[] data, Guid identifier) => (Data, Identifier) = (data, identifier);

    /// <summary>The identifiers the sender knows, as a nested blob.</summary>
    public byte[] Data { get; }

    public Guid Identifier { get; }

    /// <summary>
    /// Decodes the data again on each read, so keep the result when using it repeatedly. Malformed
    /// data gives an empty list.
    /// </summary>
    public Guid[] KnownPlayers => P2PCodec.DecodeIdentifiers(Data) ?? [];
    public override P2PMessageType MessageType => P2PMessageType.Hello;
}

public sealed class P2PLocationMessage(Locations location) : P2PMessage
{
    public Locations Location { get; } = location;
    public override P2PMessageType MessageType => P2PMessageType.Location;
}

public sealed class P2PReadyMessage : P2PMessage
{
    /// <summary>
    /// Speaks for this device, with our identifier as it is at construction.
    /// </summary>
    public P2PReadyMessage() => Identifier = MultiplayerManager.OurPlayer.Identifier;

    /// <summary>
    /// Keeps the identifier that was received; the public constructor would turn a peer's ready
    /// into our own.
    /// </summary>
    internal P2PReadyMessage(Guid identifier) => Identifier = identifier;

    public Guid Identifier { get; }
    public override P2PMessageType MessageType => P2PMessageType.Ready;
}

public sealed class P2PGameEndMessage(Guid winnerIdentifier) : P2PMessage
{
    public Guid WinnerIdentifier { get; } = winnerIdentifier;
    public override P2PMessageType MessageType => P2PMessageType.GameEnd;
}
