namespace Duzezadur.Engine.Scenes;

/// <summary>An object or one of its components: what layouts pass around while they build a tree.</summary>
public interface INode
{
    SceneObject Object { get; }

    bool IsDestroyed { get; }
}
