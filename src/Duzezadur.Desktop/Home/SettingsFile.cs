/*
 * Turns the player's settings file into a GameSettings, or stops the start with a StartupException
 * that says what to correct. Read fetches the lines and hands them to Parse, which begins with the
 * defaults and folds each setting into a new copy through Apply. Flag, Address and Port check the
 * typed values and throw FormatException, which Parse turns into a StartupException with the
 * source and line number.
 */
using System.Globalization;
using Duzezadur.Game.Shell;

namespace Duzezadur.Desktop;

/// <summary>Reads the optional settings: one <c>name = value</c> a line, and comments after a # at a line's start.</summary>
public static class SettingsFile
{
    public const string Name = "settings.ini";

    public static GameSettings Read(string path)
    {
        try
        {
            // A missing file is no error and gives the defaults. The StartupException that Parse
            // throws for a bad line passes the catch below unchanged, since it is no IOException.
            return File.Exists(path) ? Parse(File.ReadAllLines(path), path) : new GameSettings();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{path} cannot be read: {error.Message}");
        }
    }

    public static GameSettings Parse(IEnumerable<string> lines, string source)
    {
        var settings = new GameSettings();
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index().Where(pair => pair.Item is [not '#', ..]))
        {
            try
            {
                // Only the first = divides the line, so "a = b=c" gives the name "a" and the value
                // "b=c". A # after the value stays part of it, and an empty value is passed on as
                // it is.
                settings = line.Split('=', 2, StringSplitOptions.TrimEntries) is [var name, var value]
                    ? Apply(settings, name, value)
                    : throw new FormatException("expected name = value");
            }
            catch (FormatException error)
            {
                // The line itself is not repeated, since it may hold a password.
                throw new StartupException($"{source}, line {index + 1}: {error.Message}");
            }
        }

        return settings;
    }

    /// <summary>
    /// Names must match exactly, in lower case. A name given twice keeps its last value, since each
    /// call replaces the property in a copy.
    /// </summary>
    private static GameSettings Apply(GameSettings settings, string name, string value) => name switch
    {
        "content_host" => settings with { ContentHost = value },
        "content_test_host" => settings with { ContentTestHost = value },
        "content_app_key" => settings with { ContentAppKey = value },
        "attribution_key" => settings with { AttributionKey = value },
        "time_servers" => settings with { TimeServers = value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) },
        "ping_address" => settings with { PingAddress = value },
        "store_address" => settings with { StoreAddress = value },
        "community_address" => settings with { CommunityAddress = value },
        "privacy_policy_address" => settings with { PrivacyPolicyAddress = value },
        "terms_of_service_address" => settings with { TermsOfServiceAddress = value },
        "cloud_connection_string" => settings with { CloudConnectionString = value },
        "clans_unlocked" => settings with { ClansUnlocked = Flag(value) },
        "real_time_drawing" => settings with { RealTimeDrawing = Flag(value) },
        "lan_port" => settings with { LanPort = Port(value, anyAllowed: true) },
        "discovery_port" => settings with { DiscoveryPort = Port(value) },
        "discovery_address" => settings with { DiscoveryAddress = Address(value) },
        "developer_password" => settings with { DeveloperPassword = value },
        _ => throw new FormatException("there is no setting of this name"),
    };

    /// <summary>
    /// Upper and lower case are both accepted, but "1" or "yes" is refused.
    /// </summary>
    private static bool Flag(string value) => bool.TryParse(value, out var flag) ? flag : throw new FormatException("expected true or false");

    /// <summary>
    /// An IPv6 address such as "::1" parses, but is refused for its family.
    /// </summary>
    private static System.Net.IPAddress Address(string value) =>
        System.Net.IPAddress.TryParse(value, out var address) && address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork
            ? address
            : throw new FormatException("expected an IPv4 address");

    /// <summary>
    /// Parsing as ushort sets the upper limit: 65536 and -1 both fail. Zero passes only with
    /// anyAllowed, so "0" is valid for lan_port and refused for discovery_port.
    /// </summary>
    private static int Port(string value, bool anyAllowed = false) =>
        ushort.TryParse(value, CultureInfo.InvariantCulture, out var port) && (port > 0 || anyAllowed)
            ? port
            : throw new FormatException(anyAllowed ? "expected a port from 0 (any free one) to 65535" : "expected a port from 1 to 65535");
}
