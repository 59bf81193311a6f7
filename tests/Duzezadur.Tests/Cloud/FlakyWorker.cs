using Autofac;
using Duzezadur.Game.Cloud;

namespace Duzezadur.Tests.Cloud;

/// <summary>A database connection that a test can slow down or cut.</summary>
internal sealed class FlakyWorker : IStoreWorker
{
    private readonly NextFrameStoreWorker inner = new();

    public int Calls { get; private set; }
    public float Latency { get; set; }

    /// <summary>Whether the operation that yields this type fails.</summary>
    public Func<Type, bool> Fails { get; set; } = _ => false;

    public void Bind(ContainerBuilder services) => services.RegisterInstance<IStoreWorker>(this);

    public async Task<T> Run<T>(Func<T> work)
    {
        Calls++;
        if (Latency > 0)
            await Pause(TimeSpan.FromSeconds(Latency));
        return await inner.Run(() => Fails(typeof(T)) ? throw new DocumentStoreException("cut") : work());
    }

    public Task Pause(TimeSpan time) => inner.Pause(time);
}
