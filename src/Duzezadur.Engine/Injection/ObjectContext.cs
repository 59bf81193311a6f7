using Autofac;

namespace Duzezadur.Engine.Injection;

/// <summary>Gives an object and everything below it a scope of their own, inside the surrounding one.</summary>
public sealed class ObjectContext(Action<ContainerBuilder>? bindings = null) : Component
{
    private ILifetimeScope? scope;

    public ILifetimeScope Scope => scope ??= bindings is null ? Outer.BeginLifetimeScope() : Outer.BeginLifetimeScope(bindings);

    private ILifetimeScope Outer => Object.Parent?.Scope ?? Object.Scene!.Scope;

    protected internal override void OnDestroy() => scope?.Dispose();
}
