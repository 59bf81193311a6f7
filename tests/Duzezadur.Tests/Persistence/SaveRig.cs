/*
 * Boots a GameLoop with the persistence services alone, over files, a clock and a log that the
 * test can reach. The constructor leaves the save unloaded, while Loaded also calls LoadDatabase.
 * A test then changes Gold, moves time on with Wait, and disposes the rig to end the game.
 */
using Autofac;
using Duzezadur.Game.Persistence;

namespace Duzezadur.Tests.Persistence;

/// <summary>A game of nothing but persistence, whose save is not loaded until the test says so.</summary>
internal sealed class SaveRig : IInstaller, IDisposable
{
    /// <summary>
    /// Lets a test add its own registrations to the scene. Null adds none.
    /// </summary>
    private readonly Action<SceneBuilder>? install;

    public SaveRig(IUserFiles? files = null, Action<SceneBuilder>? install = null, ContentFolder? content = null)
    {
        (Files, this.install) = (files ?? new MemoryFiles(), install);
        var services = new ContainerBuilder();
        // Externally owned, so the container leaves the files open for the next rig, and the
        // caller has to dispose them.
        services.RegisterInstance(Files).ExternallyOwned();
        services.RegisterInstance(content ?? ContentFolder.Locate());
        services.RegisterInstance<TimeProvider>(Clock);
        Loop = new GameLoop(services.Build(), Logger, seed: 1);
        Loop.Scenes.Boot(new PersistenceInstaller(), this);
        Save = Locate.Service<SaveManager>();
    }

    public IUserFiles Files { get; }
    public SteppedClock Clock { get; } = new();
    public RecordingLogger Logger { get; } = new();
    public GameLoop Loop { get; }
    public SaveManager Save { get; }

    public int Gold
    {
        get => Save.GetData<int>("Player", "GoldManager", "Gold");
        set => Save.SetData("Player", "GoldManager", "Gold", value);
    }

    public static SaveRig Loaded(IUserFiles? files = null, Action<SceneBuilder>? install = null)
    {
        var rig = new SaveRig(files, install);
        rig.Save.LoadDatabase();
        return rig;
    }

    public static int GoldIn(string? text) => DataTable.Parse(text!).Get<int>("Player", "GoldManager", "Gold");

    /// <summary>
    /// Skips files that do not exist, but throws if there is none at all or if one cannot be
    /// parsed.
    /// </summary>
    public static int MostGoldIn(TempFolder folder) =>
        ProfileFiles.FileNames.Select(name => folder[name]).Where(File.Exists).Select(File.ReadAllText).Max(GoldIn);

    public void Wait(float seconds)
    {
        // Steps of a tenth of a second, rounded up: 0.25 gives three, and 0 gives none.
        for (var frame = 0; frame < seconds * 10; frame++)
            Loop.Step(0.1f);
    }

    public void Dispose()
    {
        Loop.Dispose();
        // Looked at after the loop has ended, so that faults logged during shutdown fail the test
        // as well.
        Assert.Empty(Logger.TakeFaults());
    }

    void IInstaller.Install(SceneBuilder scene) => install?.Invoke(scene);
}
