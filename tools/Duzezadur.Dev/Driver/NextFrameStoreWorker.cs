using Duzezadur.Game.Cloud;

namespace Duzezadur.Dev.Driver;

/// <summary>Does the database's work on the frame after it was asked for, so that a game plays the same way every time.</summary>
public sealed class NextFrameStoreWorker : IStoreWorker
{
    public async Task<T> Run<T>(Func<T> work)
    {
        await Routine.Delay(Wait.Frame);
        return work();
    }

    public Task Pause(TimeSpan time) => Routine.Delay(Wait.RealSeconds((float)time.TotalSeconds));
}
