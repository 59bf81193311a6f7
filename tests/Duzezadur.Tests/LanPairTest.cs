namespace Duzezadur.Tests;

/// <summary>A test class whose tests each play two games at the hub that meet on loopback: the first hosts, the second joins.</summary>
public abstract class LanPairTest : IDisposable
{
    protected readonly LanGames lan = new(2);

    protected GameDriver Host => lan.Games[0];
    protected GameDriver Client => lan.Games[1];

    public void Dispose()
    {
        lan.Dispose();
        GC.SuppressFinalize(this);
    }
}
