namespace Duzezadur.Engine.Messaging;

/// <summary>A list of handlers that a layout or another component binds, and that anyone may clear.</summary>
public sealed class Signal
{
    private Action? handlers;

    public void Add(Action handler) => handlers += handler;

    public void Remove(Action handler) => handlers -= handler;

    public void Clear() => handlers = null;

    /// <summary>Makes this the only handler.</summary>
    public void Set(Action handler) => handlers = handler;

    public void Raise()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Log.Guard(handler);
    }
}

/// <inheritdoc cref="Signal"/>
public sealed class Signal<T>
{
    private Action<T>? handlers;

    public void Add(Action<T> handler) => handlers += handler;

    public void Remove(Action<T> handler) => handlers -= handler;

    public void Clear() => handlers = null;

    public void Raise(T value)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Log.Guard(value, handler);
    }
}
