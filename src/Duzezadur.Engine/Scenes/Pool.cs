namespace Duzezadur.Engine.Scenes;

/// <summary>Reuses the objects of one template. Idle ones stay under <paramref name="parent"/>, inactive.</summary>
public sealed class Pool<T>(INode parent, Func<T> template)
    where T : INode
{
    private readonly Stack<T> idle = [];
    private readonly List<T> taken = [];

    /// <summary>The items in use, oldest first.</summary>
    public IReadOnlyList<T> Taken => taken;

    public void Prewarm(int count)
    {
        while (idle.Count + taken.Count < count)
            idle.Push(template().Inactive().Under(parent));
    }

    /// <summary>An active item, as the last child of the parent.</summary>
    public T Take()
    {
        var item = (idle.TryPop(out var reused) ? reused : template()).Under(parent);
        taken.Add(item);
        item.SetActive(true);
        return item;
    }

    /// <summary>Takes an item back. Harmless twice.</summary>
    public void Return(T item)
    {
        if (!taken.Remove(item) || item.IsDestroyed)
            return;
        item.SetActive(false);
        idle.Push(item);
    }

    public void ReturnAll()
    {
        while (taken.Count > 0)
            Return(taken[^1]);
    }
}
