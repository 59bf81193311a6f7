using Autofac;

namespace Duzezadur.Engine.Injection;

/// <summary>Gives an object and everything below it a scope of their own, inside the surrounding one.</summary>
public sealed class ObjectContext(Action<ContainerBuilder>? bindings = null) : Component
{
    private ILifetimeScope? scope;

    public ILifetimeScope Scope => scope ??= bindings is null ? Around.BeginLifetimeScope() : Around.BeginLifetimeScope(bindings);

    /// <summary>The scope to lie inside, in place of the surrounding one.</summary>
    public ILifetimeScope? Outer { get; init; }

    private ILifetimeScope Around => Outer ?? Object.Parent?.Scope ?? Object.Scene!.Scope;

    protected internal override void OnDestroy() => scope?.Dispose();
}
