using Autofac;

namespace Duzezadur.Engine.Scenes;

/// <summary>A tree of objects with a scope of services; both are made and destroyed together.</summary>
public sealed class Scene
{
    internal Scene(GameLoop loop, SceneObject root, ILifetimeScope scope) => (Loop, Root, Scope) = (loop, root, scope);

    public string Name => Root.Name;
    public SceneObject Root { get; }
    public ILifetimeScope Scope { get; }

    internal GameLoop Loop { get; }

    internal void Unload()
    {
        Root.DestroyNow();
        Scope.Dispose();
    }
}
