using System.Data;
using System.Data.Common;

namespace Duzezadur.Game.Cloud;

/// <summary>A database with a table for each collection, made on first use. Calls block, and may come from any thread.</summary>
/// <param name="timeoutSeconds">How long a call waits for a lock, a connection or a statement before it gives up.</param>
public abstract class SqlDatabase(IReadOnlyList<DocumentCollection> collections, int timeoutSeconds) : IDisposable
{
    public const int DefaultTimeoutSeconds = 4;

    // Each round of a race has a winner, so this is also how many players can be sure to get through one.
    private const int MaxAttempts = 32;
    private const int MaxBackOffMilliseconds = 40;

    private volatile bool hasSchema;

    protected int TimeoutSeconds => timeoutSeconds;

    /// <summary>The column type of a text that compares by code point.</summary>
    protected abstract string TextType { get; }

    public abstract bool IsUsable();

    public abstract void Dispose();

    /// <summary>Runs statements that each take effect by themselves.</summary>
    internal T Run<T>(Func<SqlSession, T> work) => Retrying(connection => work(new SqlSession(collections, connection, null)));

    internal T Transact<T>(Func<SqlSession, T> work) =>
        Retrying(connection => InTransaction(connection, IsolationLevel.Serializable, work));

    protected abstract T WithConnection<T>(Func<DbConnection, T> work);

    /// <summary>Whether the failure came of another client's work and will not come again.</summary>
    protected abstract bool IsConflict(DbException failure);

    /// <summary>Whether the table exists; if not, no other client may create it before this transaction ends.</summary>
    protected abstract bool HasTable(SqlSession session, string name);

    private T Retrying<T>(Func<DbConnection, T> work)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return WithConnection(connection =>
                {
                    hasSchema = hasSchema || InTransaction(connection, IsolationLevel.ReadCommitted, CreateMissingTables);
                    return work(connection);
                });
            }
            catch (DbException failure) when (attempt < MaxAttempts && IsConflict(failure))
            {
                Thread.Sleep(Random.Shared.Next(MaxBackOffMilliseconds));
            }
            catch (Exception failure) when (failure is DbException or IOException or TimeoutException or ObjectDisposedException)
            {
                throw new DocumentStoreException(failure.Message, failure);
            }
        }
    }

    private T InTransaction<T>(DbConnection connection, IsolationLevel isolation, Func<SqlSession, T> work)
    {
        using var transaction = connection.BeginTransaction(isolation);
        var result = work(new SqlSession(collections, connection, transaction));
        transaction.Commit();
        return result;
    }

    private bool CreateMissingTables(SqlSession session)
    {
        foreach (var collection in collections.Where(collection => !HasTable(session, collection.Name)))
            session.Create(collection, TextType);
        return true;
    }
}
