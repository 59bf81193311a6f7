using Autofac;

namespace Duzezadur.Engine.Injection;

/// <summary>The running game's services, for static facades and for the bindings of layouts. Components are injected instead.</summary>
public static class Locate
{
    public static T Service<T>()
        where T : notnull => GameLoop.Current.Scenes.Scope.Resolve<T>();

    public static T? Optional<T>()
        where T : class => GameLoop.Current.Scenes.Scope.ResolveOptional<T>();

    /// <summary>A handler that calls a service which may not exist yet when the handler is bound.</summary>
    public static Action Call<T>(Action<T> operation)
        where T : notnull => () => operation(Service<T>());
}
