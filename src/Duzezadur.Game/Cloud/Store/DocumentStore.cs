using System.Security.Cryptography;

namespace Duzezadur.Game.Cloud;

/// <summary>
/// Documents at paths of the form "collection/id", kept in a SQL database. No operation blocks its caller,
/// and each fails with a <see cref="DocumentStoreException"/>.
/// </summary>
public sealed class DocumentStore(SqlDatabase database, IStoreWorker worker)
{
    private const string IdLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int IdLength = 20;

    private static readonly TimeSpan ListenInterval = TimeSpan.FromSeconds(1);

    public static string NewId() => RandomNumberGenerator.GetString(IdLetters, IdLength);

    /// <summary>Whether the database's driver can work here. Nothing is opened.</summary>
    public Task<bool> CheckDependencies() => worker.Run(database.IsUsable);

    public Task<T?> Get<T>(string path)
        where T : struct => Run(session => session.Get<T>(path));

    public Task<List<T>> Get<T>(Query<T> query)
        where T : struct => Run(session => session.Get(query));

    public Task Set<T>(string path, T document)
        where T : struct => Write(session => session.Set(path, document));

    /// <summary>Changes some fields; fails if there is no such document.</summary>
    public Task Update(string path, IReadOnlyDictionary<string, object> fields) => Write(session => session.Update(path, fields));

    public Task Delete(string path) => Write(session => session.Delete(path));

    /// <summary>Runs <paramref name="body"/> off the main thread, and again if what it read was changed before it could commit.</summary>
    public Task<T> RunTransaction<T>(Func<Transaction, T> body) => worker.Run(() => database.Transact(session =>
    {
        var transaction = new Transaction(session);
        var result = body(transaction);
        transaction.ApplyWrites();
        return result;
    }));

    /// <summary>Tells of the document now and after each change (null while there is none), until the result is disposed of.</summary>
    public IDisposable Listen<T>(string path, Action<T?> onSnapshot)
        where T : struct
    {
        var registration = new Registration();
        Watch(path, onSnapshot, registration).Forget();
        return registration;
    }

    private async Task Watch<T>(string path, Action<T?> onSnapshot, Registration registration)
        where T : struct
    {
        (bool Told, T? Document) last = default;
        for (; registration.IsActive; await worker.Pause(ListenInterval))
        {
            try
            {
                var document = await Get<T>(path);
                if (registration.IsActive && !last.Equals((true, document)))
                    onSnapshot((last = (true, document)).Document);
            }
            catch (DocumentStoreException failure)
            {
                Log.Debug($"Cannot watch {path} for now: {failure.Message}");
            }
        }
    }

    private Task<T> Run<T>(Func<SqlSession, T> work) => worker.Run(() => database.Run(work));

    private Task<bool> Write(Action<SqlSession> write) => Run(session =>
    {
        write(session);
        return true;
    });

    private sealed class Registration : IDisposable
    {
        public bool IsActive { get; private set; } = true;

        public void Dispose() => IsActive = false;
    }
}
