namespace Duzezadur.Game.Cloud;

/// <summary>Reads, then writes. The writes take effect together when the transaction's body has returned, or not at all.</summary>
public sealed class Transaction
{
    private readonly SqlSession session;
    private readonly List<Action> writes = [];

    internal Transaction(SqlSession session) => this.session = session;

    public T? Get<T>(string path)
        where T : struct =>
        writes.Count == 0 ? session.Get<T>(path) : throw new InvalidOperationException("A transaction must read before it writes");

    public void Set<T>(string path, T document)
        where T : struct => writes.Add(() => session.Set(path, document));

    public void Update(string path, params (string Field, object Value)[] fields) =>
        writes.Add(() => session.Update(path, fields.ToDictionary()));

    public void Delete(string path) => writes.Add(() => session.Delete(path));

    internal void ApplyWrites() => writes.ForEach(write => write());
}
