/*
 * Supplies what SqlDatabase needs to work on a PostgreSQL server: a connection for each call, the
 * test for failures worth repeating, and the table check. The data source is built once, on first
 * use, and shared by later calls. A connection string that cannot be parsed leaves it null, which
 * makes IsUsable false and WithConnection throw.
 */
using System.Data.Common;
using Npgsql;

namespace Duzezadur.Game.Cloud;

/// <summary>A PostgreSQL server on which players share one world.</summary>
public sealed class PostgresDatabase(
    IReadOnlyList<DocumentCollection> collections, string connectionString, int timeoutSeconds = SqlDatabase.DefaultTimeoutSeconds)
    : SqlDatabase(collections, timeoutSeconds)
{
    /// <summary>
    /// Clients exclude each other only while they all lock this same number.
    /// </summary>
    private const long SchemaLock = 0x44757A65;

    private readonly Lazy<NpgsqlDataSource?> source = new(() => Describe(connectionString, timeoutSeconds));

    protected override string TextType => "TEXT COLLATE \"C\"";

    public override bool IsUsable() => source.Value is not null;

    public override void Dispose()
    {
        // Reading Value unasked would build a data source only to dispose of it.
        if (source.IsValueCreated)
            source.Value?.Dispose();
    }

    protected override T WithConnection<T>(Func<DbConnection, T> work)
    {
        var server = source.Value ?? throw new DocumentStoreException("The cloud connection string in the settings is not valid");
        using var connection = server.CreateConnection();
        try
        {
            connection.Open();
        }
        catch (Exception failure) when (failure is not DbException)
        {
            // Only the type name is passed on, without the message or the cause. A DbException is
            // not caught here, so the base class can still test it with IsConflict.
            throw new DocumentStoreException($"Cannot connect to the database ({failure.GetType().Name})");
        }

        return work(connection);
    }

    protected override bool IsConflict(DbException failure) =>
        failure.SqlState is PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected;

    protected override bool HasTable(SqlSession session, string name)
    {
        // The lock lasts until the transaction ends, so a second client waits here and then finds
        // the tables that the first one committed.
        session.Finds("SELECT pg_advisory_xact_lock(@p0)", SchemaLock);
        return session.Finds("SELECT 1 FROM pg_tables WHERE schemaname = current_schema() AND tablename = @p0", name);
    }

    // The parser's complaints quote the string, which holds a password, so they go no further.
    private static NpgsqlDataSource? Describe(string connectionString, int timeoutSeconds)
    {
        try
        {
            return NpgsqlDataSource.Create(new NpgsqlConnectionStringBuilder(connectionString)
            {
                Timeout = timeoutSeconds,
                CommandTimeout = timeoutSeconds,
                CancellationTimeout = -1,
            });
        }
        catch (Exception failure) when (failure is ArgumentException or FormatException or KeyNotFoundException or NotSupportedException)
        {
            return null;
        }
    }
}
