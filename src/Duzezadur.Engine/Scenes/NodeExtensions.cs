using System.Diagnostics.CodeAnalysis;

namespace Duzezadur.Engine.Scenes;

/// <summary>Chainable steps for building trees, and the lookups by type or interface.</summary>
public static class NodeExtensions
{
    /// <summary>Whether a remembered object or component is still there.</summary>
    public static bool Exists([NotNullWhen(true)] this INode? node) => node is { IsDestroyed: false };

    /// <summary>Catches a node in a variable without leaving the expression that builds the tree.</summary>
    public static T As<T>(this T node, out T variable) where T : INode => variable = node;

    public static T Named<T>(this T node, string name) where T : INode
    {
        node.Object.Name = name;
        return node;
    }

    /// <summary>Appends children; nulls are passed over.</summary>
    public static T With<T>(this T node, params IEnumerable<INode?> children) where T : INode
    {
        foreach (var child in children)
            child?.Object.SetParent(node.Object);
        return node;
    }

    /// <summary>Appends the node to a parent. Under a parent that is in a scene, it comes to life.</summary>
    public static T Under<T>(this T node, INode parent) where T : INode
    {
        node.Object.SetParent(parent.Object);
        return node;
    }

    /// <summary>Adds a component to the node's object and returns the component.</summary>
    public static T Add<T>(this INode node, T component) where T : Component
    {
        node.Object.Attach(component);
        return component;
    }

    /// <summary>Adds a component to the node's object and returns the node.</summary>
    public static T Also<T>(this T node, Component component) where T : INode
    {
        node.Object.Attach(component);
        return node;
    }

    public static T Configure<T>(this T node, Action<T> change) where T : INode
    {
        change(node);
        return node;
    }

    public static T Inactive<T>(this T node) where T : INode => node.Configure(it => it.SetActive(false));

    public static T Placed<T>(this T node, float x, float y) where T : INode => node.Configure(it => it.Object.LocalPosition = new(x, y));

    public static T Scaled<T>(this T node, float scale) where T : INode => node.Configure(it => it.Object.Scale = new(scale));

    public static T Turned<T>(this T node, float degrees) where T : INode => node.Configure(it => it.Object.Rotation = degrees);

    public static void SetActive(this INode node, bool active) => node.Object.ActiveSelf = active;

    public static T Get<T>(this INode node) where T : class =>
        node.Find<T>() ?? throw new InvalidOperationException($"{node.Object.Path} has no {typeof(T).Name}");

    public static T? Find<T>(this INode node) where T : class
    {
        foreach (var component in node.Object.Components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The nearest match on the object or above it.</summary>
    public static T? FindInParents<T>(this INode node) where T : class => node.Find<T>() ?? node.Object.Parent?.FindInParents<T>();

    public static T? FindInChildren<T>(this INode node, bool includeInactive = false) where T : class =>
        node.FindAllInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Every match on the object and below it, parents first.</summary>
    public static List<T> FindAllInChildren<T>(this INode node, bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(node.Object);
        return found;

        void Collect(SceneObject parent)
        {
            foreach (var component in parent.Components)
            {
                if (component is T match)
                    found.Add(match);
            }

            foreach (var child in parent.Children)
            {
                if (includeInactive || child.ActiveSelf)
                    Collect(child);
            }
        }
    }
}
