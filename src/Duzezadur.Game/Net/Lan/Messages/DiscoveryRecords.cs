using System.Net;

namespace Duzezadur.Game.Net.Lan;

/// <summary>A searching device's question. On the wire it is its presence byte alone.</summary>
public sealed record DiscoveryRequest
{
    public static DiscoveryRequest? Read(ref LanReader reader) => reader.GetBool() ? new DiscoveryRequest() : null;

    public static void Write(LanWriter writer, DiscoveryRequest? request) => writer.Put(request is not null);
}

/// <summary>A host's answer: where to join it and who plays there.</summary>
public sealed record DiscoveryResponse
{
    public Uri? uri { get; set; }
    public string? HostName { get; set; }
    public int HostCharacter { get; set; }
    public string? HostGuid { get; set; }

    /// <summary>Where the answer came from; set by the receiver, not sent.</summary>
    public IPEndPoint? EndPoint { get; set; }

    public Guid GetHostIdentifier() => Guid.ParseExact(HostGuid ?? "", "D");

    public static DiscoveryResponse? Read(ref LanReader reader)
    {
        if (!reader.GetBool())
            return null;
        var text = reader.GetString();
        Uri? address = null;
        if (!string.IsNullOrWhiteSpace(text) && !Uri.TryCreate(text, UriKind.Absolute, out address))
            throw new LanReadException("The host's address is not a URI");
        return new DiscoveryResponse { uri = address, HostName = reader.GetString(), HostCharacter = reader.GetInt(), HostGuid = reader.GetString() };
    }

    /// <summary>The bytes that <see cref="Write"/> takes for <paramref name="response"/>.</summary>
    public static int Size(DiscoveryResponse response) =>
        sizeof(bool) + Text(response.uri?.OriginalString) + Text(response.HostName) + sizeof(int) + Text(response.HostGuid);

    private static int Text(string? value) => sizeof(ushort) + (value is null ? 0 : System.Text.Encoding.UTF8.GetByteCount(value));

    public static void Write(LanWriter writer, DiscoveryResponse? response)
    {
        writer.Put(response is not null);
        if (response is null)
            return;
        writer.Put(response.uri?.OriginalString);
        writer.Put(response.HostName);
        writer.Put(response.HostCharacter);
        writer.Put(response.HostGuid);
    }
}
