namespace Duzezadur.Game.Net.Lan;

/// <summary>A record that travels between the host and its clients. Its fields go on the wire in declaration order.</summary>
public interface ILanMessage
{
    void Write(LanWriter writer);
}

public interface ILanMessage<out TSelf> : ILanMessage
    where TSelf : ILanMessage<TSelf>
{
    static abstract TSelf Read(ref LanReader reader);
}

/// <summary>A record that carries a participant's identifier in its 36-character text form.</summary>
public interface IAboutParticipant
{
    string? Guid { get; }
}

public static class ParticipantText
{
    public static string Of(Guid identifier) => identifier.ToString("D");

    /// <summary>The identifier, or none when the text is not one.</summary>
    public static Guid? Parse(string? text) => System.Guid.TryParseExact(text, "D", out var identifier) ? identifier : null;

    public static Guid GetIdentifier(this IAboutParticipant message) =>
        System.Guid.ParseExact(message.Guid ?? throw new FormatException("No identifier"), "D");
}
