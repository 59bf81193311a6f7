namespace Duzezadur.Tests;

/// <summary>A test class whose tests each play games at the hub that meet on loopback: the first hosts, the others may join.</summary>
public abstract class LanTest(int games = 2) : IDisposable
{
    protected readonly LanGames lan = new(games);

    protected GameDriver Host => lan.Games[0];
    protected GameDriver Client => lan.Games[1];

    public void Dispose()
    {
        lan.Dispose();
        GC.SuppressFinalize(this);
    }
}
