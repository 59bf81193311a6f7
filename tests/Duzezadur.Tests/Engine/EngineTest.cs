using Autofac;

namespace Duzezadur.Tests.Engine;

/// <summary>An empty running engine. A fault that a test does not take fails it.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        var services = new ContainerBuilder();
        services.RegisterInstance(GameArt.Load(ContentFolder.Locate()));
        Loop = new GameLoop(services.Build(), Logger, seed: 1);
        Loop.Scenes.Boot();
    }

    protected RecordingLogger Logger { get; } = new();
    protected GameLoop Loop { get; }
    protected SceneObject Root => Loop.Scenes.Active.Root;
    protected List<string> Trace { get; } = [];

    public void Dispose()
    {
        Loop.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Logger.TakeFaults());
    }

    protected void Step(int frames = 1, float seconds = 0.1f)
    {
        for (var i = 0; i < frames; i++)
            Loop.Step(seconds);
    }

    protected Action Note(string entry) => () => Trace.Add(entry);

    /// <summary>Checks and forgets what has happened so far.</summary>
    protected void Expect(string entries)
    {
        Assert.Equal(entries, string.Join(' ', Trace));
        Trace.Clear();
    }
}
