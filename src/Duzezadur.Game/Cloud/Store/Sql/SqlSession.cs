/*
 * Translates document paths and queries into SQL commands on one open connection, and rows back
 * into record structs. Every operation first finds its collection by name, then builds the text
 * while Parameter adds the values to the same command. Columns fixes the column order, id first
 * and then Fields, and both Set and Select rely on it. SqlDatabase makes a session for each piece
 * of work, with a transaction or without.
 */
using System.Data.Common;
using System.Globalization;

namespace Duzezadur.Game.Cloud;

/// <summary>Document operations as SQL that both databases speak. Names come only from the schema; every value is a parameter.</summary>
public sealed class SqlSession
{
    /// <summary>
    /// The id is stored under this column name, not under the name of the collection's Id property.
    /// </summary>
    private const string Key = "_id";

    private readonly IReadOnlyList<DocumentCollection> collections;
    private readonly DbConnection connection;
    /// <summary>
    /// Null when each statement is to commit by itself.
    /// </summary>
    private readonly DbTransaction? transaction;

    internal SqlSession(IReadOnlyList<DocumentCollection> collections, DbConnection connection, DbTransaction? transaction) =>
        (this.collections, this.connection, this.transaction) = (collections, connection, transaction);

    internal T? Get<T>(string path)
        where T : struct
    {
        var (collection, id) = Resolve(path);
        using var command = Command();
        // The key is unique, so there is one row or none, and none gives null.
        return Select<T>(command, collection, $"WHERE {Key} = {Parameter(command, id)}") is [var document] ? document : null;
    }

    internal List<T> Get<T>(Query<T> query)
        where T : struct
    {
        var collection = Named(query.Collection);
        using var command = Command();
        List<string> conditions = [.. query.Filters.Select(filter =>
            $"{Quote(collection.Field(filter.Field).Name)} {Operator(filter.Comparison)} {Parameter(command, filter.Value)}")];
        // The id comes last to break ties, which gives every document one definite place for the
        // cursor to continue from. Field does not know the id property, so ordering by it by name
        // fails.
        var order = query.OrderField is { } field ? [collection.Field(field), collection.Id] : new[] { collection.Id };
        var columns = order.Select(property => property == collection.Id ? Key : Quote(property.Name)).ToArray();
        if (query.Cursor is { } cursor)
        {
            var position = order.Select(property => Parameter(command, property.GetValue(cursor)));
            conditions.Add($"({List(columns)}) {(query.IsDescending ? '<' : '>')} ({List(position)})");
        }

        var where = conditions.Count > 0 ? "WHERE " + string.Join(" AND ", conditions) : "";
        var orderBy = List(columns.Select(column => query.IsDescending ? column + " DESC" : column));
        var limit = query.MaxCount is { } count ? "LIMIT " + Parameter(command, count) : "";
        return Select<T>(command, collection, $"{where} ORDER BY {orderBy} {limit}");
    }

    internal void Set(string path, object document)
    {
        var (collection, id) = Resolve(path);
        using var command = Command();
        // Runs only when the text below is put together, and must be enumerated just once, since
        // each pass would add the parameters again. The id is taken from the path, whatever the
        // document's own id property says.
        var values = collection.Fields.Select(field => field.GetValue(document)).Prepend(id).Select(value => Parameter(command, value));
        // The name excluded stands for the row that could not be inserted, so an existing document
        // has all its fields replaced.
        var replacements = collection.Fields.Select(field => $"{Quote(field.Name)} = excluded.{Quote(field.Name)}");
        Execute(command, $"INSERT INTO {Quote(collection.Name)} ({Columns(collection)}) VALUES ({List(values)}) "
            + $"ON CONFLICT ({Key}) DO UPDATE SET {List(replacements)}");
    }

    internal void Update(string path, IReadOnlyDictionary<string, object> fields)
    {
        var (collection, id) = Resolve(path);
        using var command = Command();
        // With no fields to change, the key is set to itself. The statement stays valid and still
        // counts the row, so a missing document is reported all the same.
        var changes = fields.Select(change => $"{Quote(collection.Field(change.Key).Name)} = {Parameter(command, change.Value)}")
            .DefaultIfEmpty($"{Key} = {Key}");
        if (Execute(command, $"UPDATE {Quote(collection.Name)} SET {List(changes)} WHERE {Key} = {Parameter(command, id)}") == 0)
            throw new DocumentStoreException($"There is no document {path} to update");
    }

    /// <summary>
    /// Deleting a document that does not exist succeeds, as the row count is ignored.
    /// </summary>
    internal void Delete(string path)
    {
        var (collection, id) = Resolve(path);
        using var command = Command();
        Execute(command, $"DELETE FROM {Quote(collection.Name)} WHERE {Key} = {Parameter(command, id)}");
    }

    internal void Create(DocumentCollection collection, string textType)
    {
        var table = Quote(collection.Name);
        // Texts may be NULL, which is how a null string is stored; numbers and flags may not, and
        // default to 0.
        var columns = collection.Fields.Select(field =>
            $"{Quote(field.Name)} {(field.PropertyType == typeof(string) ? textType : "BIGINT NOT NULL DEFAULT 0")}"
            + (collection.UniqueFields.Contains(field.Name) ? " UNIQUE" : ""));
        using var command = Command();
        Execute(command, $"CREATE TABLE {table} ({Key} {textType} PRIMARY KEY, {List(columns)})");
        foreach (var fields in collection.Indexes)
        {
            var name = Quote(string.Join('_', [collection.Name, .. fields]));
            // Ending with the key lets the index also serve the tie-break that each query's ORDER
            // BY adds.
            Execute(command, $"CREATE INDEX {name} ON {table} ({List(fields.Select(Quote))}, {Key})");
        }

        // Seeds are written in the transaction that creates the table, so they appear together
        // with it or not at all.
        foreach (var seed in collection.Seeds)
            Set($"{collection.Name}/{collection.Id.GetValue(seed)}", seed);
    }

    /// <summary>Whether a statement with the one parameter @p0 yields a row.</summary>
    internal bool Finds(string sql, object value)
    {
        using var command = Command();
        Parameter(command, value);
        command.CommandText = sql;
        // No row gives null, while a row holding NULL gives DBNull and so still counts as found.
        return command.ExecuteScalar() is not null;
    }

    private static List<T> Select<T>(DbCommand command, DocumentCollection collection, string clauses)
        where T : struct
    {
        command.CommandText = $"SELECT {Columns(collection)} FROM {Quote(collection.Name)} {clauses}";
        using var rows = command.ExecuteReader();
        List<T> documents = [];
        while (rows.Read())
        {
            // Kept boxed because SetValue must change this very object; with a struct variable it
            // would fill a temporary copy.
            object document = default(T);
            // The index is the column's position in Columns. A NULL column is skipped and leaves
            // the property at its default.
            foreach (var (column, property) in collection.Fields.Prepend(collection.Id).Index().Where(it => !rows.IsDBNull(it.Index)))
            {
                object stored = property.PropertyType == typeof(string) ? rows.GetString(column) : rows.GetInt64(column);
                // Brings the 64-bit integer back to the property's type, as 1 to true for a flag.
                property.SetValue(document, Convert.ChangeType(stored, property.PropertyType, CultureInfo.InvariantCulture));
            }

            documents.Add((T)document);
        }

        return documents;
    }

    private static int Execute(DbCommand command, string sql)
    {
        command.CommandText = sql;
        return command.ExecuteNonQuery();
    }

    private static string Parameter(DbCommand command, object? value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = "@p" + command.Parameters.Count;
        // Whatever is not text is sent as a 64-bit integer: true becomes 1, and null becomes
        // DBNull.
        parameter.Value = value is null or string ? value ?? DBNull.Value : Convert.ToInt64(value, CultureInfo.InvariantCulture);
        command.Parameters.Add(parameter);
        return parameter.ParameterName;
    }

    private static string Operator(Comparison comparison) => comparison switch
    {
        Comparison.LessThan => "<",
        Comparison.AtMost => "<=",
        Comparison.GreaterThan => ">",
        Comparison.AtLeast => ">=",
        _ => "=",
    };

    private static string Columns(DocumentCollection collection) => List(collection.Fields.Select(field => Quote(field.Name)).Prepend(Key));

    private static string List(IEnumerable<string> items) => string.Join(", ", items);

    /// <summary>
    /// Quoted names keep their case, which PostgreSQL would otherwise fold to lower case.
    /// </summary>
    private static string Quote(string name) => $"\"{name}\"";

    private DbCommand Command()
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        return command;
    }

    /// <summary>
    /// "a/b" is document "b" of collection "a"; "a", "a/" and "a/b/c" are refused.
    /// </summary>
    private (DocumentCollection, string Id) Resolve(string path) =>
        path.Split('/') is [var collection, var id] && !string.IsNullOrWhiteSpace(id)
            ? (Named(collection), id)
            : throw new InvalidPathException(path);

    private DocumentCollection Named(string name) =>
        collections.FirstOrDefault(collection => collection.Name == name) ?? throw new DocumentStoreException($"No collection '{name}'");
}
