/*
 * Wraps the DocumentStore so that callers can go without catching its DocumentStoreException.
 * Update and Set pass their task to Written, which turns the outcome into true or false; the plain
 * Get goes through Read and gives the document or null. GetDocumentAsync reports through callbacks
 * instead, and the Get that takes a transaction lets failures of the database through.
 */
namespace Duzezadur.Game.Cloud;

/// <summary>Document operations that turn a failure into a log line and a neutral result.</summary>
public static class FirestoreHelper
{
    /// <summary>
    /// Looked up at each use, since a static class has no instance to inject the store into.
    /// </summary>
    private static DocumentStore Store => Locate.Service<DocumentStore>();

    public static Task<bool> Update(string path, IReadOnlyDictionary<string, object> updates) => Written(path, Store.Update(path, updates));

    public static Task<bool> Set<T>(string path, T data)
        where T : struct => Written(path, Store.Set(path, data));

    /// <summary>
    /// Null means either that the document is missing or that the read failed. Use Read where the
    /// difference matters.
    /// </summary>
    public static async Task<T?> Get<T>(string path)
        where T : struct => (await Read<T>(path)).Document;

    /// <summary>The document, and whether the database answered: a document that is not there is read, one that failed is not.</summary>
    public static async Task<(bool Answered, T? Document)> Read<T>(string path)
        where T : struct
    {
        try
        {
            return (true, WarnIfMissing(path, await Store.Get<T>(path)));
        }
        catch (DocumentStoreException failure)
        {
            return (false, Unread<T>(path, failure));
        }
    }

    /// <summary>A failure of the database is let through: the transaction must run again or fail, not find nothing.</summary>
    public static T? Get<T>(string path, Transaction transaction)
        where T : struct
    {
        // Only a refused path, such as one with a blank id, counts as no document: running the
        // transaction again would not mend it.
        try
        {
            return WarnIfMissing(path, transaction.Get<T>(path));
        }
        catch (InvalidPathException failure)
        {
            return Unread<T>(path, failure);
        }
    }

    /// <summary>
    /// A missing document is no failure and goes to onNotFound. Exceptions other than
    /// DocumentStoreException reach the caller through the task.
    /// </summary>
    public static async Task GetDocumentAsync<T>(string path, Action<T> onComplete, Action<Exception> onFailure, Action onNotFound)
        where T : struct
    {
        try
        {
            if (await Store.Get<T>(path) is { } document)
                onComplete(document);
            else
                onNotFound();
        }
        catch (DocumentStoreException failure)
        {
            onFailure(failure);
        }
    }

    /// <summary>
    /// A snapshot without a document reaches the callback as the default of T, so the callback must
    /// be ready for a record with no id.
    /// </summary>
    public static IDisposable Listen<T>(string path, Action<T> onDataUpdate)
        where T : struct => Store.Listen<T>(path, snapshot => onDataUpdate(snapshot.GetValueOrDefault()));

    public static void Delete(string path) => Unheeded(Store.Delete(path));

    /// <summary>Lets a write run on whose outcome does not matter.</summary>
    public static void Unheeded(Task write)
    {
        Ignore().Forget();

        // Awaits the write only to catch its DocumentStoreException; another kind of exception
        // still leaves through the task given to Forget.
        async Task Ignore()
        {
            try
            {
                await write;
            }
            catch (DocumentStoreException failure)
            {
                Log.Debug("A write to the cloud was lost: " + failure.Message);
            }
        }
    }

    /// <summary>
    /// The write has already been started by the caller when it gets here; this only waits for its
    /// outcome.
    /// </summary>
    private static async Task<bool> Written(string path, Task write)
    {
        try
        {
            await write;
            return true;
        }
        catch (DocumentStoreException failure)
        {
            Log.Error($"Exception when setting document {path} {failure.Message}");
            return false;
        }
    }

    private static T? WarnIfMissing<T>(string path, T? document)
        where T : struct
    {
        if (document is null)
            Log.Warning($"Document {path} not found");
        return document;
    }

    private static T? Unread<T>(string path, DocumentStoreException failure)
        where T : struct
    {
        Log.Error($"Exception {failure.Message} when geting document {path}");
        return null;
    }
}
