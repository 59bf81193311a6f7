namespace Duzezadur.Engine.Messaging;

/// <summary>The running game's <see cref="MessageBus"/>. A component uses <see cref="Component.Listen{T}"/>, which unsubscribes for it.</summary>
public static class Bus
{
    public static void Publish(object message) => GameLoop.Current.Bus.Publish(message);

    public static IDisposable Subscribe<T>(Action<T> handler, Func<T, bool>? filter = null)
        where T : class => GameLoop.Current.Bus.Subscribe(handler, filter);

    public static void Unsubscribe<T>(Action<T> handler)
        where T : class => GameLoop.Current.Bus.Unsubscribe(handler);
}
