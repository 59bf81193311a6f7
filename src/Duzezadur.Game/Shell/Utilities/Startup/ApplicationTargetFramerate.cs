/*
 * Applies its frame rate and vertical sync to the host at start, then logs both as read back from
 * the host.
 */
namespace Duzezadur.Game.Shell;

public sealed class ApplicationTargetFramerate : Component
{
    public bool UseScreenRefreshRate { get; init; }
    public bool VSync { get; init; }
    public int CustomFrameRate { get; init; }

    protected override void OnStart()
    {
        var host = GameLoop.Current.Host;
        // CustomFrameRate counts only while UseScreenRefreshRate is off, and is 0 unless set.
        host.TargetFrameRate = UseScreenRefreshRate ? host.RefreshRates.Max() : CustomFrameRate;
        host.VSync = VSync;
        Log.Info($"Target FPS: {host.TargetFrameRate} VSync: {(host.VSync ? 1 : 0)}");
    }
}
