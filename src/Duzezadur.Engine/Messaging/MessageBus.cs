namespace Duzezadur.Engine.Messaging;

/// <summary>
/// Delivers a message to the subscribers of its exact type, at once and in the order they subscribed.
/// One who subscribes during a delivery misses that message; one who unsubscribes hears no more of it.
/// </summary>
public sealed class MessageBus
{
    // The arrays are replaced, never changed, so a delivery in progress keeps the list that it began with.
    private readonly Dictionary<Type, Subscription[]> subscriptions = [];

    public IDisposable Subscribe<T>(Action<T> handler, Func<T, bool>? filter = null)
        where T : class
    {
        var subscription = new Subscription<T>(this, handler, filter);
        subscriptions[typeof(T)] = [.. Of(typeof(T)), subscription];
        return subscription;
    }

    /// <summary>Ends the earliest subscription of this handler, if it has one.</summary>
    public void Unsubscribe<T>(Action<T> handler)
        where T : class =>
        Of(typeof(T)).Cast<Subscription<T>>().FirstOrDefault(subscription => subscription.Handler == handler)?.Dispose();

    public void Publish(object message)
    {
        foreach (var subscription in Of(message.GetType()))
            Log.Guard((subscription, message), static delivery => delivery.subscription.Deliver(delivery.message));
    }

    private Subscription[] Of(Type type) => subscriptions.GetValueOrDefault(type, []);

    private abstract class Subscription
    {
        public abstract void Deliver(object message);
    }

    private sealed class Subscription<T>(MessageBus bus, Action<T> handler, Func<T, bool>? filter) : Subscription, IDisposable
    {
        private bool ended;

        public Action<T> Handler => handler;

        public override void Deliver(object message)
        {
            if (!ended && (filter is null || filter((T)message)))
                handler((T)message);
        }

        public void Dispose()
        {
            ended = true;
            bus.subscriptions[typeof(T)] = Array.FindAll(bus.Of(typeof(T)), other => other != this);
        }
    }
}
