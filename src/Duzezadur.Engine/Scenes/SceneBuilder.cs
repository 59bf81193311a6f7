using Autofac;
using Duzezadur.Engine.Injection;

namespace Duzezadur.Engine.Scenes;

/// <summary>A scene in the making. Its objects are dormant until every installer has run.</summary>
public sealed class SceneBuilder
{
    private readonly List<Action<ContainerBuilder>> bindings = [];
    private readonly List<Action<IComponentContext>> wirings = [];
    private readonly ILifetimeScope outer;

    internal SceneBuilder(string name, ILifetimeScope outer) => (Root, this.outer) = (new SceneObject(name), outer);

    public SceneObject Root { get; }

    /// <summary>A service of the scope around this scene.</summary>
    public T Outer<T>()
        where T : notnull => outer.Resolve<T>();

    /// <summary>Places a tree in the scene.</summary>
    public T Place<T>(T node)
        where T : INode => node.Under(Root);

    /// <summary>Places a component on an object of its own.</summary>
    public T Host<T>(T component)
        where T : Component => Place(new SceneObject(component.GetType().Name).Add(component));

    /// <summary>Binds a plain class, of which the scene makes one when it is first asked for.</summary>
    public void Single<T>()
        where T : notnull => Bind(services => services.RegisterType<T>().SingleInstance());

    public void Bind(Action<ContainerBuilder> bind) => bindings.Add(bind);

    /// <summary>Connects things of different installers. Runs once the services exist, before any component is injected or created.</summary>
    public void Wire(Action<IComponentContext> wire) => wirings.Add(wire);

    internal Scene Build(GameLoop loop) => new(loop, Root, outer.BeginLifetimeScope(services =>
    {
        foreach (var component in Root.FindAllInChildren<Component>(includeInactive: true))
        {
            if (component.GetType().IsDefined(typeof(ServiceAttribute), inherit: false))
                services.RegisterInstance(component).As(component.GetType()).ExternallyOwned();
        }

        bindings.ForEach(bind => bind(services));
    }));

    internal void Activate(Scene scene)
    {
        wirings.ForEach(wire => wire(scene.Scope));
        Root.Enter(scene);
    }
}
