/*
 * Turns the document's strings into a typed Configuration. Parse runs the stamps and then the
 * networks as steps that must succeed; the content and metadata follow, and a bad number there
 * does not reject the document. Attempt turns a bad number into a logged error and a false result,
 * so its caller decides how much is lost.
 */
using System.Globalization;

namespace Duzezadur.Game.Ads.Library;

public sealed class ConfigurationParser(Logger logger)
{
    public static ContentType ParseContentType(string? typeString) => typeString switch
    {
        "image" => ContentType.Image,
        "gif" => ContentType.Gif,
        "video" => ContentType.Video,
        _ => ContentType.Unknown,
    };

    /// <summary>A bad stamp or network rejects the document; a bad content number loses only that entry's later numbers.</summary>
    public bool Parse(ConfigurationJson json, out Configuration configuration)
    {
        // A lambda cannot capture an out parameter, so the steps fill this local, which is the
        // same object; after a false return the caller holds it partly filled.
        var parsed = configuration = new Configuration { ApplicationKey = json.AppId ?? "" };
        // The spread runs ParseNetwork at once, inside Attempt; a lazy sequence would throw later,
        // outside its catch.
        if (!Attempt("timestamps parser error: ", () => ParseStamps(json, parsed))
            || !Attempt("ads network parser error: ", () => parsed.AdsNetworks = [.. (json.Networks ?? []).Select(ParseNetwork)]))
        {
            return false;
        }

        if (json.Content is { Length: > PlumixSettings.MaxContentEntries } all)
            logger.Error($"content: the first {PlumixSettings.MaxContentEntries} of {all.Length} entries are taken");
        // An absent list stays null here, unlike networks and metadata, which become empty.
        parsed.Content = json.Content?.Take(PlumixSettings.MaxContentEntries).Select(ParseContent).ToArray();
        parsed.Metadata = [.. (json.Meta ?? []).Select(meta => new MetadataEntry(meta.Key, meta.Value))];
        return true;
    }

    private static void ParseStamps(ConfigurationJson json, Configuration configuration)
    {
        configuration.ConfigurationTimestamp = Number<long>(json.ConfigTs);
        configuration.AdsNetworksTimestamp = Number<long>(json.AdnTs);
        configuration.ContentTimestamp = Number<long>(json.CdnTs);
        configuration.MetadataTimestamp = Number<long>(json.MetaTs);
    }

    private static AdsNetworkInfo ParseNetwork(NetworkJson json) => new(
        Number<int>(json.NetworkId), Number<int>(json.TypeId), json.NetworkName ?? "", json.TypeName ?? "",
        Number<double>(json.Weight, NumberStyles.Float));

    /// <summary>
    /// Null becomes empty text so that it throws FormatException, which Attempt catches, and not
    /// ArgumentNullException, which it does not.
    /// </summary>
    private static T Number<T>(string? text, NumberStyles style = NumberStyles.Integer)
        where T : INumber<T> => T.Parse(text ?? "", style, CultureInfo.InvariantCulture);

    private ContentEntry ParseContent(ContentJson json)
    {
        var entry = new ContentEntry(json.Name ?? "", ParseContentType(json.Type), json.File ?? "", json.Url ?? "");
        // The order matters: with a limit of "x", ValidTo is kept, Limit and both stamps are left
        // unassigned, and the entry is still returned.
        Attempt("content parse error: ", () =>
        {
            entry.ValidTo = Number<long>(json.ValidTo ?? "0");
            entry.Limit = Number<int>(json.Limit ?? "0");
            entry.MetaTimestamp = Number<long>(json.MetaTs ?? "0");
            entry.FileTimestamp = Number<long>(json.FileTs ?? "0");
        });
        return entry;
    }

    private bool Attempt(string errorPrefix, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            logger.Error(errorPrefix + failure.Message);
            return false;
        }
    }
}
