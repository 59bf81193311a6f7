namespace Duzezadur.Game.Net.Lan;

/// <summary>
/// Frames a message as one byte naming its record, then the record's own bytes. Both ends of a duel run this same table,
/// so a record's number is its place in it; new records go at the end.
/// </summary>
public static class LanCodec
{
    private delegate ILanMessage Reader(ref LanReader reader);

    private static readonly (Type Type, Reader Read)[] Records =
    [
        Entry<PlayerCharacterMessage>(),
        Entry<ClientToServerChopMessage>(),
        Entry<ClientToServerStunMessage>(),
        Entry<ClientToServerPlayerDiedMessage>(),
        Entry<ClientToServerRaceFinishedMessage>(),
        Entry<ClientToServerBoostMessage>(),
        Entry<TreeDataRequestMessage>(),
        Entry<ClientRematchVoteMessage>(),
        Entry<ServerToClientChopMessage>(),
        Entry<ServerToClientStunMessage>(),
        Entry<ServerToClientPlayerDiedMessage>(),
        Entry<ServerToClientRaceFinishedMessage>(),
        Entry<ServerToClientBoostMessage>(),
        Entry<ServerSetupMessage>(),
        Entry<RoundStartMessage>(),
        Entry<TreeDataResponseMessage>(),
        Entry<ServerRematchResultMessage>(),
        Entry<PauseMessage>(),
        Entry<ClientToServerPowerUpKitMessage>(),
        Entry<ClientToServerPowerUpMessage>(),
        Entry<ServerToClientPowerUpMessage>(),
        Entry<ClientToServerFirstAidUsedMessage>(),
        Entry<ServerToClientFirstAidUsedMessage>(),
        Entry<ServerToClientBombHitMessage>(),
        Entry<ServerLastStandingMessage>(),
    ];

    private static readonly Dictionary<Type, byte> Numbers = Records.Index().ToDictionary(entry => entry.Item.Type, entry => (byte)entry.Index);

    public static IEnumerable<Type> Types => Records.Select(record => record.Type);

    /// <summary>Writes the framed message into <paramref name="writer"/>, which is reset first.</summary>
    public static void Encode(ILanMessage message, LanWriter writer)
    {
        writer.Reset();
        writer.Put(Numbers[message.GetType()]);
        message.Write(writer);
    }

    public static byte[] Encode(ILanMessage message)
    {
        var writer = new LanWriter();
        Encode(message, writer);
        return writer.ToArray();
    }

    /// <summary>The record of a framed message. Throws <see cref="LanReadException"/> for anything that is not exactly one.</summary>
    public static ILanMessage Decode(ReadOnlySpan<byte> data)
    {
        var reader = new LanReader(data);
        var number = reader.GetByte();
        if (number >= Records.Length)
            throw new LanReadException($"There is no record number {number}");
        var message = Records[number].Read(ref reader);
        if (reader.Remaining > 0)
            throw new LanReadException($"{reader.Remaining} bytes follow the record");
        return message;
    }

    private static (Type, Reader) Entry<T>()
        where T : ILanMessage<T> => (typeof(T), static (ref reader) => T.Read(ref reader));
}
