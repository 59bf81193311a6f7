using Autofac;

namespace Duzezadur.Game.Shell;

/// <summary>Builds a template under a parent, injected from the factory's own scope or from that of the parent's scene.</summary>
public sealed class TemplateFactory(ILifetimeScope container)
{
    public T Create<T>(INode parent, Func<T> template, bool useSceneContext)
        where T : INode =>
        template().Also(new ObjectContext { Outer = useSceneContext ? parent.Object.Scene?.Scope : container }).Under(parent);
}

/// <summary>Gives an object a scope of its own, inside the factory's.</summary>
public sealed class SceneObjectContextFactory(ILifetimeScope container)
{
    public ObjectContext Create(INode target) => target.Add(new ObjectContext { Outer = container });
}

/// <summary>Adds a component whose type is known only at run time. It is injected from the nearest scope.</summary>
public sealed class ComponentFactory
{
    public Component Create(INode target, Type type, bool useObjectContext)
    {
        if (useObjectContext && target.Find<ObjectContext>() is null)
        {
            Log.Info("Component Factory Didn't Find Object Context, Creating A New One");
            target.Add(new ObjectContext { Outer = target.Object.Scene?.Scope });
        }

        return target.Add((Component)Activator.CreateInstance(type)!);
    }
}
