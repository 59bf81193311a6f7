namespace Duzezadur.Game.Cloud;

/// <summary>Decides where and when the store's blocking work is done.</summary>
public interface IStoreWorker
{
    Task<T> Run<T>(Func<T> work);

    Task Pause(TimeSpan time);
}

public sealed class BackgroundStoreWorker : IStoreWorker
{
    // A call may block for seconds on a dead server, and must not take a pool thread from sound and art loading meanwhile.
    public Task<T> Run<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public Task Pause(TimeSpan time) => Task.Delay(time);
}
