using Autofac;

namespace Duzezadur.Engine.Scenes;

/// <summary>Holds the persistent scene, which outlives the others and whose services they inherit, and the one active scene.</summary>
public sealed class SceneDirector
{
    private readonly GameLoop loop;
    private readonly ILifetimeScope platform;
    private Scene? persistent;
    private Scene? active;
    private SceneLoad? loading;

    internal SceneDirector(GameLoop loop, ILifetimeScope platform) => (this.loop, this.platform) = (loop, platform);

    public Scene Persistent => persistent ?? throw new InvalidOperationException("The game has not been booted");

    /// <summary>The loaded scene, or the persistent one before any is loaded.</summary>
    public Scene Active => active ?? Persistent;

    /// <summary>The innermost scope of services.</summary>
    public ILifetimeScope Scope => (active ?? persistent)?.Scope ?? platform;

    /// <summary>Builds the persistent scene and brings it to life.</summary>
    public void Boot(params IEnumerable<IInstaller> installers) => loop.Run(() =>
    {
        var builder = new SceneBuilder("Persistent", platform);
        foreach (var installer in installers)
            installer.Install(builder);
        persistent = builder.Build(loop);
        builder.Activate(persistent);
    });

    /// <summary>Starts building a scene, which replaces the active one at the end of the frame in which it is ready and allowed to.</summary>
    public SceneLoad Load(string name, params IReadOnlyList<IInstaller> installers) =>
        loading = new SceneLoad(new SceneBuilder(name, Persistent.Scope), installers);

    /// <summary>Every matching component of both scenes, the persistent one first, in the order of the hierarchy.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        [.. persistent?.Root.FindAllInChildren<T>(includeInactive) ?? [], .. active?.Root.FindAllInChildren<T>(includeInactive) ?? []];

    internal void Broadcast(Action<Component> call)
    {
        foreach (var component in FindAll<Component>().Where(component => component.IsRunning))
            Log.Guard(component, call);
    }

    internal void Update()
    {
        if (loading is { IsBuilt: false })
            loading.InstallNext();
        if (loading is not { IsBuilt: true, AllowActivation: true } ready)
            return;

        loading = null;
        active?.Unload();
        active = ready.Builder.Build(loop);
        ready.Builder.Activate(active);
        ready.IsDone = true;
    }

    internal void UnloadAll()
    {
        active?.Unload();
        active = null;
        persistent?.Unload();
    }
}
