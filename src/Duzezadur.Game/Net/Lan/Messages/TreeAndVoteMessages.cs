/*
 * Carries requests for stretches of a tree, the answers to them, and the votes on a rematch. A
 * response repeats the identifier, name and start index beside its sides, so it can be placed
 * without looking up the request. Votes travel singly in ClientRematchVoteMessage and together in
 * ServerRematchResultMessage, whose GetResults rebuilds the dictionary that its constructor split
 * into two arrays.
 */
using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Net.Lan;

public sealed record TreeDataRequestMessage(string? Identifier, string? PlayerName, int StartIndex, int RequestAmount)
    : ILanMessage<TreeDataRequestMessage>, IAboutParticipant
{
    public TreeDataRequestMessage(Guid identifier, string playerName, int startIndex, int requestAmount)
        : this(ParticipantText.Of(identifier), playerName, startIndex, requestAmount) { }

    string? IAboutParticipant.Guid => Identifier;

    /// <summary>
    /// Two strings and then two ints: a swap within either couple would still read without an
    /// error, so this order has to follow Write exactly.
    /// </summary>
    public static TreeDataRequestMessage Read(ref LanReader reader) =>
        new(reader.GetString(), reader.GetString(), reader.GetInt(), reader.GetInt());

    public void Write(LanWriter writer)
    {
        writer.Put(Identifier);
        writer.Put(PlayerName);
        writer.Put(StartIndex);
        writer.Put(RequestAmount);
    }
}

public sealed record TreeDataResponseMessage(string? Identifier, string? PlayerName, int StartIndex, byte[]? Sequence)
    : ILanMessage<TreeDataResponseMessage>, IAboutParticipant
{
    /// <summary>
    /// The sequence is run through once, here, so the message holds finished bytes and not a query
    /// that could give other sides when it is sent. The name may be null, as it may be in a request
    /// that was read.
    /// </summary>
    public TreeDataResponseMessage(Guid identifier, string? playerName, int startIndex, IEnumerable<Side> sequence)
        : this(ParticipantText.Of(identifier), playerName, startIndex, [.. sequence.Select(side => (byte)side)]) { }

    string? IAboutParticipant.Guid => Identifier;

    /// <summary>The sides as sent, unchecked.</summary>
    public Side[] GetSequence() => [.. (Sequence ?? []).Select(value => (Side)value)];

    public static TreeDataResponseMessage Read(ref LanReader reader) =>
        new(reader.GetString(), reader.GetString(), reader.GetInt(), reader.GetBytes());

    public void Write(LanWriter writer)
    {
        writer.Put(Identifier);
        writer.Put(PlayerName);
        writer.Put(StartIndex);
        writer.PutBytes(Sequence);
    }
}

public sealed record ClientRematchVoteMessage(string? Identifier, bool WantsRematch) : ILanMessage<ClientRematchVoteMessage>, IAboutParticipant
{
    public ClientRematchVoteMessage(Guid identifier, bool wantsRematch)
        : this(ParticipantText.Of(identifier), wantsRematch) { }

    string? IAboutParticipant.Guid => Identifier;

    public static ClientRematchVoteMessage Read(ref LanReader reader) => new(reader.GetString(), reader.GetBool());

    public void Write(LanWriter writer)
    {
        writer.Put(Identifier);
        writer.Put(WantsRematch);
    }
}

/// <summary>
/// Record equality compares the arrays by reference, so two messages with the same votes are not
/// equal unless they share their arrays.
/// </summary>
public sealed record ServerRematchResultMessage(string?[]? Identifiers, bool[]? Votes, bool Final) : ILanMessage<ServerRematchResultMessage>
{
    /// <summary>
    /// A dictionary gives its Keys and Values in the same order, which is what pairs Identifiers[i]
    /// with Votes[i].
    /// </summary>
    public ServerRematchResultMessage(IReadOnlyDictionary<Guid, bool> votes, bool final)
        : this([.. votes.Keys.Select(ParticipantText.Of)], [.. votes.Values], final) { }

    /// <summary>The votes paired up to the shorter array. Fails on text that is not an identifier, or one that comes twice.</summary>
    public Dictionary<Guid, bool> GetResults()
    {
        var results = new Dictionary<Guid, bool>();
        // A missing array counts as empty, so the result is then an empty dictionary and not a
        // failure.
        var (identifiers, votes) = (Identifiers ?? [], Votes ?? []);
        // With three identifiers and two votes, two pairs are added and the third identifier is
        // not even parsed.
        for (var i = 0; i < Math.Min(identifiers.Length, votes.Length); i++)
            results.Add(Guid.ParseExact(identifiers[i] ?? "", "D"), votes[i]);
        return results;
    }

    public static ServerRematchResultMessage Read(ref LanReader reader) =>
        new(reader.GetArray(static (ref r) => r.GetString()), reader.GetArray(static (ref r) => r.GetBool()), reader.GetBool());

    public void Write(LanWriter writer)
    {
        writer.PutArray(Identifiers, static (w, identifier) => w.Put(identifier));
        writer.PutArray(Votes, static (w, vote) => w.Put(vote));
        writer.Put(Final);
    }
}
