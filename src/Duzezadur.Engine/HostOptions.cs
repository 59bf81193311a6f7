namespace Duzezadur.Engine;

/// <summary>What the game asks of the window that shows it. The host looks at these once a frame.</summary>
public sealed class HostOptions
{
    /// <summary>The refresh rates that the display offers; filled in by the host.</summary>
    public IReadOnlyList<int> RefreshRates { get; set; } = [60];

    /// <summary>The most frames a second; 0 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; }

    public bool VSync { get; set; } = true;

    /// <summary>A finger moves the pointer as the mouse does.</summary>
    public bool SimulateMouseWithTouches { get; set; } = true;

    /// <summary>
    /// How many times the game has asked the host to let go of what it holds for drawing and no longer needs, such as the art of
    /// screens that have closed. The host looks for a change.
    /// </summary>
    public int ReleaseRequests { get; private set; }

    public void RequestRelease() => ReleaseRequests++;

    /// <summary>A finger that comes down while another is held counts as a new press.</summary>
    public bool MultiTouch { get; set; } = true;
}
