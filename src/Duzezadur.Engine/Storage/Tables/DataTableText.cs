/*
 * Turns tables, entries and values into JSON text and back, and refuses text that does not fit.
 * Reading parses the whole document and goes down a level at a time through ReadAll, until ValueOf
 * picks a kind by the look of the JSON; writing goes down the same levels through WriteAll to
 * Spell. ValueOf and Spell must stay in step: a kind added to one without the other no longer
 * survives a round trip. No state is kept between calls.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Duzezadur.Engine.Storage;

/// <summary>
/// The text form of tables: JSON objects of tables, entries and values, in which the look of a value gives its kind.
/// <code>
/// 5   true   0.5 (a float has a point)   "text"   [1, 2] or []   ["a", "b"]
/// {"double": 0.5}   {"float": "NaN"}   {"strings": []}   {"map": {"a": "b"}}   {"vector": [1, 2]}   {"resource": "leagues/wood"}
/// </code>
/// </summary>
internal static class DataTableText
{
    // Small enough that the writer's buffer stays off the large object heap.
    private const int PieceSize = 16 << 10;

    /// <summary>
    /// Quote uses the same encoder, so names and values are escaped alike.
    /// </summary>
    private static readonly JsonWriterOptions Readable = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static DataTable ReadStore(string text) => Read(text, "", root => Fill(new DataTable(), root));

    public static DataEntries ReadEntries(string text, string source) => Read(text, source + ": ", EntriesOf);

    public static DataEntry ReadEntry(string text) => Read(text, "", EntryOf);

    /// <summary>An entry without the values that cannot be read, whose names are added to <paramref name="unreadable"/>.</summary>
    /// <exception cref="InvalidDataException">The text is no entry at all.</exception>
    public static DataEntry ReadEntry(string text, ICollection<string> unreadable) => Read(text, "", json =>
    {
        var entry = new DataEntry();
        // A null member is passed over without being reported as unreadable.
        foreach (var member in json.EnumerateObject().Where(member => member.Value.ValueKind != JsonValueKind.Null))
        {
            try
            {
                // Only the failing value is lost: {"a": 5, "b": 3000000000} gives a = 5 and
                // reports b, which does not fit an int.
                entry[member.Name] = ValueOf(member);
            }
            catch (Exception damage) when (damage is InvalidOperationException or FormatException or ArgumentException)
            {
                unreadable.Add(member.Name);
            }
        }

        return entry;
    });

    public static string Write(DataTable store) => Write(json => WriteAll(json, store.Tables, WriteEntries));

    public static void Write(DataTable store, Stream stream)
    {
        // Disposing the writer sends what is still pending to the stream and leaves the stream
        // open. A failure part way can leave part of the text in it.
        using var json = new Utf8JsonWriter(stream, Readable);
        WriteAll(json, store.Tables, WriteEntries);
    }

    public static string Write(DataEntry entry) => Write(json => WriteEntry(json, entry));

    private static T Read<T>(string text, string source, Func<JsonElement, T> read)
    {
        try
        {
            // The document is disposed on return, so what is read must be complete by then and
            // hold no JsonElement; a lazy sequence over one would fail later.
            using var document = JsonDocument.Parse(text, ContentJson.DocumentOptions);
            return read(document.RootElement);
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            // Callers need to catch only this one type, whether the JSON itself is broken or a
            // value in it has the wrong shape.
            throw new InvalidDataException(source + damage.Message, damage);
        }
    }

    private static DataTable Fill(DataTable store, JsonElement json)
    {
        ReadAll(store.Tables, json, table => EntriesOf(table.Value));
        return store;
    }

    private static DataEntries EntriesOf(JsonElement json) => (DataEntries)ReadAll(new DataEntries(), json, entry => EntryOf(entry.Value));

    private static DataEntry EntryOf(JsonElement json) => (DataEntry)ReadAll(new DataEntry(), json, ValueOf);

    // A null stands for no value at all.
    private static IDictionary<string, T> ReadAll<T>(IDictionary<string, T> into, JsonElement json, Func<JsonProperty, T> read)
    {
        // Add throws on a name that is already there, so a repeated name counts as damage instead
        // of replacing the earlier value.
        foreach (var member in json.EnumerateObject().Where(member => member.Value.ValueKind != JsonValueKind.Null))
            into.Add(member.Name, read(member));
        return into;
    }

    /// <summary>
    /// The arms are tried in order. An array is judged by its first item, so [] is a list of
    /// integers and ["a", 1] fails. 5 is an int, 5.0 and 5e0 are floats; without the cast to
    /// object, both branches would become float. Any other object must have exactly one member, its
    /// tag, or Single throws.
    /// </summary>
    private static object ValueOf(JsonProperty member) => (member.Value, member.Value.ValueKind) switch
    {
        (var json, JsonValueKind.True or JsonValueKind.False) => json.GetBoolean(),
        (var json, JsonValueKind.String) => json.GetString()!,
        (var json, JsonValueKind.Number) => HasFraction(json.GetRawText()) ? json.GetSingle() : (object)json.GetInt32(),
        (var json, JsonValueKind.Array) when json.GetArrayLength() > 0 && json[0].ValueKind == JsonValueKind.String => StringsOf(json),
        (var json, JsonValueKind.Array) => json.EnumerateArray().Select(item => item.GetInt32()).ToList(),
        (var json, _) => TaggedValueOf(json.EnumerateObject().Single()) ?? throw new FormatException($"{member} is of no known kind"),
    };

    /// <summary>
    /// ToString gives a number's raw text and a string's content, so 0.5 and "NaN" both reach
    /// Parse. An unknown tag, or a vector without exactly two items, gives null, which ValueOf
    /// turns into a failure.
    /// </summary>
    private static object? TaggedValueOf(JsonProperty tagged) => (tagged.Name, tagged.Value) switch
    {
        ("float", var json) => float.Parse(json.ToString(), CultureInfo.InvariantCulture),
        ("double", var json) => double.Parse(json.ToString(), CultureInfo.InvariantCulture),
        ("strings", var json) => StringsOf(json),
        ("map", var json) => ReadAll(new Dictionary<string, string>(), json, pair => TextOf(pair.Value)),
        ("vector", var json) when json.GetArrayLength() == 2 => new Vector2(json[0].GetSingle(), json[1].GetSingle()),
        ("resource", var json) => new ResourceRef(TextOf(json)),
        _ => null,
    };

    private static List<string> StringsOf(JsonElement json) => [.. json.EnumerateArray().Select(TextOf)];

    /// <summary>
    /// GetString returns null for a JSON null and throws for other kinds that are not strings, so
    /// lists and maps never hold a null text.
    /// </summary>
    private static string TextOf(JsonElement json) => json.GetString() ?? throw new FormatException("A text is null");

    /// <summary>
    /// An exponent counts too. Spell relies on this: 5f becomes 5.0, while 1E+20 is left as it is,
    /// and both read back as floats.
    /// </summary>
    private static bool HasFraction(string number) => number.AsSpan().ContainsAny(".eE");

    private static string Write(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the buffer is read, as its last bytes arrive only
        // then.
        using (var json = new Utf8JsonWriter(buffer, Readable))
            write(json);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    // A writer over a stream holds everything until it is flushed.
    private static void WriteEntries(Utf8JsonWriter json, DataEntries entries) => WriteAll(json, entries, static (json, entry) =>
    {
        WriteEntry(json, entry);
        // Checked between entries, so one large entry is still held whole.
        if (json.BytesPending > PieceSize)
            json.Flush();
    });

    /// <summary>
    /// Nothing validates the raw value, so Spell must return well-formed JSON for every kind.
    /// </summary>
    private static void WriteEntry(Utf8JsonWriter json, DataEntry entry) =>
        WriteAll(json, entry, static (json, value) => json.WriteRawValue(Spell(value), skipInputValidation: true));

    /// <summary>
    /// Members are written in the order of the dictionary, and an empty one still gives an empty
    /// object, which keeps empty tables.
    /// </summary>
    private static void WriteAll<T>(Utf8JsonWriter json, OrderedDictionary<string, T> members, Action<Utf8JsonWriter, T> write)
    {
        json.WriteStartObject();
        foreach (var (name, value) in members)
        {
            json.WritePropertyName(name);
            write(json, value);
        }

        json.WriteEndObject();
    }

    // Spelt here so that a value stays on one line.
    private static string Spell(object value) => value switch
    {
        int integer => Number(integer),
        bool flag => flag ? "true" : "false",
        string text => Quote(text),
        float number when float.IsFinite(number) => HasFraction(Number(number)) ? Number(number) : Number(number) + ".0",
        float number => Tag("float", Quote(Number(number))),
        double number => Tag("double", double.IsFinite(number) ? Number(number) : Quote(Number(number))),
        List<int> integers => $"[{string.Join(", ", integers.Select(Number))}]",
        List<string> { Count: 0 } => Tag("strings", "[]"),
        List<string> strings => $"[{string.Join(", ", strings.Select(Quote))}]",
        Dictionary<string, string> map => Tag("map", $"{{{string.Join(", ", map.Select(it => $"{Quote(it.Key)}: {Quote(it.Value)}"))}}}"),
        Vector2 vector => Tag("vector", $"[{Number(vector.X)}, {Number(vector.Y)}]"),
        _ => Tag("resource", Quote(((ResourceRef)value).Path)),
    };

    /// <summary>
    /// The json goes in as it is, so it must already be spelt: "NaN" needs its quotes.
    /// </summary>
    private static string Tag(string kind, string json) => $"{{\"{kind}\": {json}}}";

    // The round trip through UTF-8 mends half a surrogate pair, which a cut name may end in and JSON cannot hold.
    private static string Quote(string text) => $"\"{JsonEncodedText.Encode(Encoding.UTF8.GetBytes(text), Readable.Encoder)}\"";

    /// <summary>
    /// The invariant culture keeps the decimal point a point whatever the player's language, as the
    /// parsing expects.
    /// </summary>
    private static string Number<T>(T number)
        where T : IFormattable => number.ToString(null, CultureInfo.InvariantCulture);
}
