/*
 * Adds one to the saved start count when enabled, stamps the first boot time while that count is
 * still 0, then disables itself.
 */
namespace Duzezadur.Game.Persistence;

public sealed class AppStartupCounter : Component
{
    [Inject] private readonly TimeProvider clock = null!;

    protected override void OnEnable()
    {
        var startups = FrameworkPlayerData.AppStartups.Get();
        if (startups == 0)
            FrameworkPlayerData.FirstBootTime.Set(clock.GetLocalNow().DateTime);
        FrameworkPlayerData.AppStartups.Set(startups + 1);
        Enabled = false;
    }
}
