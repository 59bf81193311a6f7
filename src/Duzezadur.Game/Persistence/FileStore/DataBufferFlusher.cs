/*
 * Writes changed buffer entries to disk at intervals of SyncDelay, on loss of focus and on
 * halting, which bounds how much a sudden end can lose.
 */
namespace Duzezadur.Game.Persistence;

public sealed class DataBufferFlusher : Component
{
    public float SyncDelay { get; init; } = 15;

    protected override void OnCreate() => GameLoop.Current.Halting += DataBuffer.SyncWithDisk;

    protected override void OnStart() => Every(SyncDelay, DataBuffer.SyncWithDisk, SyncDelay);

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            DataBuffer.SyncWithDisk();
    }

    protected override void OnDestroy() => GameLoop.Current.Halting -= DataBuffer.SyncWithDisk;
}
