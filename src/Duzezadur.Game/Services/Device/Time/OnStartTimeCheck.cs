/*
 * Asks for network time once at start, without holding up the start, and keeps the answer. Until
 * it arrives, or if no server answers, IsTimeSet is false and TimeString says so.
 */
using System.Globalization;

namespace Duzezadur.Game.Services;

[Service]
public sealed class OnStartTimeCheck : Component
{
    public DateTime Time { get; private set; }
    public bool IsTimeSet { get; private set; }
    public string TimeString => IsTimeSet ? Time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) : "Time is not set";

    protected override void OnStart() => Check().Forget();

    private async Task Check()
    {
        Log.Info("Requesting NTP Time");
        (IsTimeSet, Time) = await NTPTimeCheck.GetNetworkTimeAsync();
        Log.Info("NTP Time: " + (IsTimeSet ? TimeString : "Failed to get time"));
    }
}
