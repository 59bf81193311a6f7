namespace Duzezadur.Tests;

/// <summary>A test class whose tests each play one game, started at the hub, and end it afterwards.</summary>
public abstract class HubTest : IDisposable
{
    protected readonly GameDriver game = GameDriver.AtHub();

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }
}
