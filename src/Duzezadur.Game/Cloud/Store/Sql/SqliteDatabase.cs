using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Duzezadur.Game.Cloud;

/// <summary>The embedded database: a file, or with no file a database in memory that lasts as long as this object.</summary>
public sealed class SqliteDatabase(
    IReadOnlyList<DocumentCollection> collections, string? file = null, int timeoutSeconds = SqlDatabase.DefaultTimeoutSeconds)
    : SqlDatabase(collections, timeoutSeconds)
{
    private readonly Lock turn = new();
    private SqliteConnection? connection;
    private bool isDisposed;

    protected override string TextType => "TEXT";

    public override bool IsUsable()
    {
        try
        {
            using var unopened = new SqliteConnection();
            return unopened.ServerVersion.Length > 0;
        }
        catch (Exception failure) when (failure is TypeInitializationException or DllNotFoundException)
        {
            return false;
        }
    }

    public override void Dispose()
    {
        lock (turn)
        {
            isDisposed = true;
            connection?.Dispose();
        }
    }

    protected override T WithConnection<T>(Func<DbConnection, T> work)
    {
        lock (turn)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            connection ??= new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = file ?? ":memory:",
                Pooling = false,
                DefaultTimeout = TimeoutSeconds,
            }.ToString());
            connection.Open();
            return work(connection);
        }
    }

    // A transaction locks the whole file from its start, so the others wait their turn and never collide with it.
    protected override bool IsConflict(DbException failure) => false;

    protected override bool HasTable(SqlSession session, string name) =>
        session.Finds("SELECT 1 FROM sqlite_master WHERE name = @p0", name);
}
