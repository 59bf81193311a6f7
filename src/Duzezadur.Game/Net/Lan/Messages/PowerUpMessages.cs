using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Net.Lan;

/// <summary>
/// The power-ups that a client's participant carries into a round, sent when its bars are built: one entry a type, with its level
/// and the slots it fills. The host holds the client's firings to it.
/// </summary>
public sealed record ClientToServerPowerUpKitMessage(string? Identifier, int[]? PowerUps, int[]? Levels, int[]? Copies)
    : ILanMessage<ClientToServerPowerUpKitMessage>, IAboutParticipant
{
    public ClientToServerPowerUpKitMessage(System.Guid identifier, IReadOnlyList<PowerUpKitEntry> kit)
        : this(ParticipantText.Of(identifier), [.. kit.Select(entry => (int)entry.Type)], [.. kit.Select(entry => entry.Level)],
            [.. kit.Select(entry => entry.Copies)])
    { }

    string? IAboutParticipant.Guid => Identifier;

    public static ClientToServerPowerUpKitMessage Read(ref LanReader reader) =>
        new(reader.GetString(), reader.GetArray(static (ref r) => r.GetInt()), reader.GetArray(static (ref r) => r.GetInt()),
            reader.GetArray(static (ref r) => r.GetInt()));

    public void Write(LanWriter writer)
    {
        writer.Put(Identifier);
        writer.PutArray(PowerUps, static (w, type) => w.Put(type));
        writer.PutArray(Levels, static (w, level) => w.Put(level));
        writer.PutArray(Copies, static (w, copies) => w.Put(copies));
    }
}

/// <summary>A client's power-up fired, at the chop its tree had come to. The host decides what it does.</summary>
public sealed record ClientToServerPowerUpMessage(string? Identifier, int PowerUp, int Chops) : ILanMessage<ClientToServerPowerUpMessage>, IAboutParticipant
{
    public ClientToServerPowerUpMessage(System.Guid identifier, PowerUpType powerUp, int chops)
        : this(ParticipantText.Of(identifier), (int)powerUp, chops) { }

    string? IAboutParticipant.Guid => Identifier;

    public static ClientToServerPowerUpMessage Read(ref LanReader reader) => new(reader.GetString(), reader.GetInt(), reader.GetInt());

    public void Write(LanWriter writer)
    {
        writer.Put(Identifier);
        writer.Put(PowerUp);
        writer.Put(Chops);
    }
}

/// <summary>What the host decided that a firing does: on whom, on which side, for how long, and how many trunks from which chop.</summary>
public sealed record ServerToClientPowerUpMessage(string? Guid, int PowerUp, string?[]? Victims, bool LeftSide, float Duration, int Trunks, int FromChop)
    : ILanMessage<ServerToClientPowerUpMessage>, IAboutParticipant
{
    public ServerToClientPowerUpMessage(PowerUpDecidedEvent effect)
        : this(ParticipantText.Of(effect.User), (int)effect.Type, [.. effect.Victims.Select(ParticipantText.Of)], effect.Side == Side.Left,
            effect.Duration, effect.Trunks, effect.FromChop)
    { }

    public static ServerToClientPowerUpMessage Read(ref LanReader reader) =>
        new(reader.GetString(), reader.GetInt(), reader.GetArray(static (ref r) => r.GetString()), reader.GetBool(), reader.GetFloat(),
            reader.GetInt(), reader.GetInt());

    public void Write(LanWriter writer)
    {
        writer.Put(Guid);
        writer.Put(PowerUp);
        writer.PutArray(Victims, static (w, victim) => w.Put(victim));
        writer.Put(LeftSide);
        writer.Put(Duration);
        writer.Put(Trunks);
        writer.Put(FromChop);
    }
}

/// <summary>A participant's first-aid kit was used: tapped by its owner, or used by a bot that the host runs.</summary>
public sealed record ClientToServerFirstAidUsedMessage(string? Identifier, bool IsBot) : ILanMessage<ClientToServerFirstAidUsedMessage>, IAboutParticipant
{
    public ClientToServerFirstAidUsedMessage(System.Guid identifier, bool isBot)
        : this(ParticipantText.Of(identifier), isBot) { }

    string? IAboutParticipant.Guid => Identifier;

    public static ClientToServerFirstAidUsedMessage Read(ref LanReader reader) => new(reader.GetString(), reader.GetBool());

    public void Write(LanWriter writer)
    {
        writer.Put(Identifier);
        writer.Put(IsBot);
    }
}

public sealed record ServerToClientFirstAidUsedMessage(string? Guid, bool IsBot) : ILanMessage<ServerToClientFirstAidUsedMessage>, IAboutParticipant
{
    public ServerToClientFirstAidUsedMessage(ClientToServerFirstAidUsedMessage relayed)
        : this(relayed.Identifier, relayed.IsBot) { }

    public static ServerToClientFirstAidUsedMessage Read(ref LanReader reader) => new(reader.GetString(), reader.GetBool());

    public void Write(LanWriter writer)
    {
        writer.Put(Guid);
        writer.Put(IsBot);
    }
}

/// <summary>A bomb went off on the host where the participant stood, and stuns it on every device.</summary>
public sealed record ServerToClientBombHitMessage(string? Guid, bool LeftSide, float StunDuration) : ILanMessage<ServerToClientBombHitMessage>, IAboutParticipant
{
    public ServerToClientBombHitMessage(BombExplosionEvent blast)
        : this(ParticipantText.Of(blast.Player), blast.Side == Side.Left, blast.StunDuration) { }

    public static ServerToClientBombHitMessage Read(ref LanReader reader) => new(reader.GetString(), reader.GetBool(), reader.GetFloat());

    public void Write(LanWriter writer)
    {
        writer.Put(Guid);
        writer.Put(LeftSide);
        writer.Put(StunDuration);
    }
}
