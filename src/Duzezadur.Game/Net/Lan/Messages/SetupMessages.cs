/*
 * Carries the lobby's setup, a round's start and its pauses over the local network. The
 * constructors that take game types turn identifiers, enums and nullable averages into plain wire
 * values, and the Get methods turn them back. Read only decodes, so an identifier that cannot be
 * parsed shows up when GetGuid is called, not on arrival. In ServerSetupMessage five parallel
 * arrays describe the players, and one index means the same player in all five.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.Lan;

/// <summary>A client introduces its participant, and again when its recent averages change.</summary>
public sealed record PlayerCharacterMessage(
    string? PlayerName,
    string? Guid,
    PlayerCharacterData? SelectedCharacter,
    int SelectedFrame,
    int SelectedGrave,
    int AverageChops,
    bool AverageChopsIsNull,
    float AverageChopDelay,
    bool AverageChopDelayIsNull) : ILanMessage<PlayerCharacterMessage>, IAboutParticipant
{
    public PlayerCharacterMessage(
        string name, PlayerCharacterData character, int frame, int grave, System.Guid identifier, int? averageChops, float? averageDuration)
        : this(name, ParticipantText.Of(identifier), character, frame, grave, averageChops ?? 0, averageChops is null,
            averageDuration ?? 0, averageDuration is null)
    { }

    /// <summary>
    /// The flag decides, not the number: a null average goes out as 0 with true and comes back as
    /// null, while a real 0 goes out with false and stays 0.
    /// </summary>
    public int? GetAverageChops() => AverageChopsIsNull ? null : AverageChops;

    public float? GetAverageChopDelay() => AverageChopDelayIsNull ? null : AverageChopDelay;

    /// <summary>
    /// The name and the identifier are both strings, so swapping these two reads would go unnoticed
    /// until the identifier is used.
    /// </summary>
    public static PlayerCharacterMessage Read(ref LanReader reader) => new(
        reader.GetString(), reader.GetString(), reader.GetCharacter(), reader.GetInt(), reader.GetInt(),
        reader.GetInt(), reader.GetBool(), reader.GetFloat(), reader.GetBool());

    public void Write(LanWriter writer)
    {
        writer.Put(PlayerName);
        writer.Put(Guid);
        writer.Put(SelectedCharacter);
        writer.Put(SelectedFrame);
        writer.Put(SelectedGrave);
        writer.Put(AverageChops);
        writer.Put(AverageChopsIsNull);
        writer.Put(AverageChopDelay);
        writer.Put(AverageChopDelayIsNull);
    }
}

/// <summary>The host's participants, in slot order, and the game they will play.</summary>
public sealed record ServerSetupMessage(
    string?[]? PlayerNames,
    PlayerCharacterData?[]? SelectedCharacters,
    int[]? SelectedFrames,
    int[]? SelectedGraves,
    string?[]? Guids,
    byte GameMode,
    int Rounds,
    int Location) : ILanMessage<ServerSetupMessage>
{
    /// <summary>
    /// The list is walked five times and must keep its order throughout, or one player's name would
    /// meet another's grave. The mode is cast to a byte, so its values must stay within 0 to 255.
    /// </summary>
    public ServerSetupMessage(IReadOnlyList<OnlinePlayer> players, Chop.GameMode gameMode, int rounds, Locations location)
        : this([.. players.Select(player => player.Name)], [.. players.Select(player => player.SelectedCharacter)],
            [.. players.Select(player => player.SelectedFrame)], [.. players.Select(player => player.SelectedGrave)],
            [.. players.Select(player => ParticipantText.Of(player.Identifier))], (byte)gameMode, rounds, (int)location)
    { }

    /// <summary>
    /// Needs Guids to be present and the index to be in range. It accepts only the 36-character
    /// hyphenated form, and other text is a FormatException.
    /// </summary>
    public Guid GetGuid(int index) => System.Guid.ParseExact(Guids![index] ?? "", "D");

    public Chop.GameMode GetGameMode() => (Chop.GameMode)GameMode;

    /// <summary>
    /// The cast takes any number, so a value that Locations does not name comes through as it is.
    /// </summary>
    public Locations GetLocation() => (Locations)Location;

    public static ServerSetupMessage Read(ref LanReader reader) => new(
        reader.GetArray(static (ref r) => r.GetString()), reader.GetArray(static (ref r) => r.GetCharacter()),
        reader.GetArray(static (ref r) => r.GetInt()), reader.GetArray(static (ref r) => r.GetInt()),
        reader.GetArray(static (ref r) => r.GetString()), reader.GetByte(), reader.GetInt(), reader.GetInt());

    public void Write(LanWriter writer)
    {
        writer.PutArray(PlayerNames, static (w, name) => w.Put(name));
        // A player without a character still takes a place, as a single false byte, so the later
        // slots do not shift.
        writer.PutArray(SelectedCharacters, static (w, character) => w.Put(character));
        writer.PutArray(SelectedFrames, static (w, frame) => w.Put(frame));
        writer.PutArray(SelectedGraves, static (w, grave) => w.Put(grave));
        writer.PutArray(Guids, static (w, guid) => w.Put(guid));
        writer.Put(GameMode);
        writer.Put(Rounds);
        writer.Put(Location);
    }
}

/// <summary>A round starts, on the host's initial tree: one side value a byte.</summary>
public sealed record RoundStartMessage(int Round, byte[]? InitialTree) : ILanMessage<RoundStartMessage>
{
    public static RoundStartMessage Read(ref LanReader reader) => new(reader.GetInt(), reader.GetBytes());

    public void Write(LanWriter writer)
    {
        writer.Put(Round);
        // The prefix is the length plus one: 20 sides give 21 and then 20 bytes, 28 bytes in all
        // with the round number.
        writer.PutBytes(InitialTree);
    }
}

public sealed record PauseMessage(bool Pause) : ILanMessage<PauseMessage>
{
    public static PauseMessage Read(ref LanReader reader) => new(reader.GetBool());

    public void Write(LanWriter writer) => writer.Put(Pause);
}
