/*
 * Carries what happens to participants during a round between the devices of a local match. Most
 * events come as a pair: the ClientToServer record is built from a System.Guid, Write puts its
 * fields out, Read takes them back at the other end, and the ServerToClient record is built from
 * the one received. ServerLastStandingMessage has no client half, because it is built from the
 * host's own event. Nothing on the wire names a field, so a Read and its Write must change
 * together.
 */
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.Lan;

public sealed record ClientToServerChopMessage(string? Identifier, int TotalChops, bool LeftSide, bool IsBot)
    : ILanMessage<ClientToServerChopMessage>, IAboutParticipant
{
    public ClientToServerChopMessage(System.Guid identifier, int totalChops, bool leftSide, bool isBot)
        : this(ParticipantText.Of(identifier), totalChops, leftSide, isBot) { }

    /// <summary>
    /// The property here is called Identifier, so the interface's Guid is mapped to it by hand and
    /// is reachable only through IAboutParticipant.
    /// </summary>
    string? IAboutParticipant.Guid => Identifier;

    /// <summary>
    /// Arguments are evaluated left to right, so the fields are taken in the order that Write puts
    /// them. Swapping the last two would raise no error, since both are one-byte flags, but would
    /// mix up the side and the bot mark.
    /// </summary>
    public static ClientToServerChopMessage Read(ref LanReader reader) =>
        new(reader.GetString(), reader.GetInt(), reader.GetBool(), reader.GetBool());

    public void Write(LanWriter writer)
    {
        // An identifier of 36 ASCII characters takes 38 bytes with its prefix, so the fields come
        // to 38 + 4 + 1 + 1 = 44 bytes.
        writer.Put(Identifier);
        writer.Put(TotalChops);
        writer.Put(LeftSide);
        writer.Put(IsBot);
    }
}

public sealed record ServerToClientChopMessage(string? Guid, int TotalChops, bool LeftSide, bool IsBot)
    : ILanMessage<ServerToClientChopMessage>, IAboutParticipant
{
    /// <summary>
    /// The identifier is copied as text and not parsed, so null or malformed text does not fail
    /// here.
    /// </summary>
    public ServerToClientChopMessage(ClientToServerChopMessage relayed)
        : this(relayed.Identifier, relayed.TotalChops, relayed.LeftSide, relayed.IsBot) { }

    public static ServerToClientChopMessage Read(ref LanReader reader) =>
        new(reader.GetString(), reader.GetInt(), reader.GetBool(), reader.GetBool());

    public void Write(LanWriter writer)
    {
        writer.Put(Guid);
        writer.Put(TotalChops);
        writer.Put(LeftSide);
        writer.Put(IsBot);
    }
}

/// <summary>
/// No duration travels with a stun, unlike in ServerToClientBombHitMessage, so a receiver that
/// needs one must know it by other means.
/// </summary>
public sealed record ClientToServerStunMessage(string? Identifier, bool LeftSide, bool IsBot)
    : ILanMessage<ClientToServerStunMessage>, IAboutParticipant
{
    public ClientToServerStunMessage(System.Guid identifier, bool leftSide, bool isBot)
        : this(ParticipantText.Of(identifier), leftSide, isBot) { }

    string? IAboutParticipant.Guid => Identifier;

    public static ClientToServerStunMessage Read(ref LanReader reader) => new(reader.GetString(), reader.GetBool(), reader.GetBool());

    public void Write(LanWriter writer)
    {
        writer.Put(Identifier);
        writer.Put(LeftSide);
        writer.Put(IsBot);
    }
}

public sealed record ServerToClientStunMessage(string? Guid, bool LeftSide, bool IsBot)
    : ILanMessage<ServerToClientStunMessage>, IAboutParticipant
{
    public ServerToClientStunMessage(ClientToServerStunMessage relayed)
        : this(relayed.Identifier, relayed.LeftSide, relayed.IsBot) { }

    public static ServerToClientStunMessage Read(ref LanReader reader) => new(reader.GetString(), reader.GetBool(), reader.GetBool());

    public void Write(LanWriter writer)
    {
        writer.Put(Guid);
        writer.Put(LeftSide);
        writer.Put(IsBot);
    }
}

/// <summary>
/// Unlike the other client events here it has no IsBot, so a receiver can tell a bot only by the
/// identifier. The property is already called Guid, which satisfies IAboutParticipant without a
/// mapping.
/// </summary>
public sealed record ClientToServerPlayerDiedMessage(string? Guid, bool WasOnLeft, int FinalChops, float TotalTime)
    : ILanMessage<ClientToServerPlayerDiedMessage>, IAboutParticipant
{
    public ClientToServerPlayerDiedMessage(System.Guid identifier, bool wasOnLeft, int finalChops, float totalTime)
        : this(ParticipantText.Of(identifier), wasOnLeft, finalChops, totalTime) { }

    /// <summary>
    /// The flag comes before the count, the other way round from the chop messages. Read in their
    /// order, the count would swallow the flag's byte and three of its own four.
    /// </summary>
    public static ClientToServerPlayerDiedMessage Read(ref LanReader reader) =>
        new(reader.GetString(), reader.GetBool(), reader.GetInt(), reader.GetFloat());

    public void Write(LanWriter writer)
    {
        writer.Put(Guid);
        writer.Put(WasOnLeft);
        writer.Put(FinalChops);
        writer.Put(TotalTime);
    }
}

public sealed record ServerToClientPlayerDiedMessage(string? Guid, bool WasOnLeft, int FinalChops, float TotalTime)
    : ILanMessage<ServerToClientPlayerDiedMessage>, IAboutParticipant
{
    public ServerToClientPlayerDiedMessage(ClientToServerPlayerDiedMessage relayed)
        : this(relayed.Guid, relayed.WasOnLeft, relayed.FinalChops, relayed.TotalTime) { }

    public static ServerToClientPlayerDiedMessage Read(ref LanReader reader) =>
        new(reader.GetString(), reader.GetBool(), reader.GetInt(), reader.GetFloat());

    public void Write(LanWriter writer)
    {
        writer.Put(Guid);
        writer.Put(WasOnLeft);
        writer.Put(FinalChops);
        writer.Put(TotalTime);
    }
}

public sealed record ClientToServerRaceFinishedMessage(string? Identifier, float TotalTime, bool LeftSide, bool IsBot)
    : ILanMessage<ClientToServerRaceFinishedMessage>, IAboutParticipant
{
    public ClientToServerRaceFinishedMessage(System.Guid identifier, float totalTime, bool leftSide, bool isBot)
        : this(ParticipantText.Of(identifier), totalTime, leftSide, isBot) { }

    string? IAboutParticipant.Guid => Identifier;

    /// <summary>
    /// GetInt would compile in place of GetFloat and take the same four bytes, but it would give
    /// the bits as a number: a time of 1.0 would come out as 1065353216.
    /// </summary>
    public static ClientToServerRaceFinishedMessage Read(ref LanReader reader) =>
        new(reader.GetString(), reader.GetFloat(), reader.GetBool(), reader.GetBool());

    public void Write(LanWriter writer)
    {
        writer.Put(Identifier);
        writer.Put(TotalTime);
        writer.Put(LeftSide);
        writer.Put(IsBot);
    }
}

public sealed record ServerToClientRaceFinishedMessage(string? Guid, float TotalTime, bool LeftSide, bool IsBot)
    : ILanMessage<ServerToClientRaceFinishedMessage>, IAboutParticipant
{
    public ServerToClientRaceFinishedMessage(ClientToServerRaceFinishedMessage relayed)
        : this(relayed.Identifier, relayed.TotalTime, relayed.LeftSide, relayed.IsBot) { }

    public static ServerToClientRaceFinishedMessage Read(ref LanReader reader) =>
        new(reader.GetString(), reader.GetFloat(), reader.GetBool(), reader.GetBool());

    public void Write(LanWriter writer)
    {
        writer.Put(Guid);
        writer.Put(TotalTime);
        writer.Put(LeftSide);
        writer.Put(IsBot);
    }
}

public sealed record ClientToServerBoostMessage(string? Identifier, bool State, bool IsBot)
    : ILanMessage<ClientToServerBoostMessage>, IAboutParticipant
{
    public ClientToServerBoostMessage(System.Guid identifier, bool state, bool isBot)
        : this(ParticipantText.Of(identifier), state, isBot) { }

    string? IAboutParticipant.Guid => Identifier;

    /// <summary>
    /// State comes before IsBot. Both are one byte, so position alone tells them apart.
    /// </summary>
    public static ClientToServerBoostMessage Read(ref LanReader reader) => new(reader.GetString(), reader.GetBool(), reader.GetBool());

    public void Write(LanWriter writer)
    {
        writer.Put(Identifier);
        writer.Put(State);
        writer.Put(IsBot);
    }
}

public sealed record ServerToClientBoostMessage(string? Guid, bool State, bool IsBot)
    : ILanMessage<ServerToClientBoostMessage>, IAboutParticipant
{
    public ServerToClientBoostMessage(ClientToServerBoostMessage relayed)
        : this(relayed.Identifier, relayed.State, relayed.IsBot) { }

    public static ServerToClientBoostMessage Read(ref LanReader reader) => new(reader.GetString(), reader.GetBool(), reader.GetBool());

    public void Write(LanWriter writer)
    {
        writer.Put(Guid);
        writer.Put(State);
        writer.Put(IsBot);
    }
}

/// <summary>
/// The host ended a round that its last one standing won: who that is, and every participant's chops as the host counted them,
/// which every device ranks by.
/// </summary>
public sealed record ServerLastStandingMessage(string? Guid, string?[]? Identifiers, int[]? Chops) : ILanMessage<ServerLastStandingMessage>, IAboutParticipant
{
    /// <summary>
    /// Keys and Values must enumerate in the same order, because entry i of Chops belongs to entry
    /// i of Identifiers: for participants at 40 and 35 chops the arrays are their two texts and
    /// [40, 35]. Both arrays are copies, so later changes to the event's chops do not reach the
    /// message.
    /// </summary>
    public ServerLastStandingMessage(OnlineLastStandingEvent end)
        : this(ParticipantText.Of(end.Winner), [.. end.Chops.Keys.Select(ParticipantText.Of)], [.. end.Chops.Values]) { }

    /// <summary>
    /// The reader goes into each lambda by ref, so what one element takes moves the position that
    /// the next read starts from.
    /// </summary>
    public static ServerLastStandingMessage Read(ref LanReader reader) =>
        new(reader.GetString(), reader.GetArray(static (ref r) => r.GetString()), reader.GetArray(static (ref r) => r.GetInt()));

    public void Write(LanWriter writer)
    {
        writer.Put(Guid);
        // A null identifier still takes its place, as a two-byte 0, so the indexes of the two
        // arrays stay matched.
        writer.PutArray(Identifiers, static (w, identifier) => w.Put(identifier));
        writer.PutArray(Chops, static (w, chops) => w.Put(chops));
    }
}
