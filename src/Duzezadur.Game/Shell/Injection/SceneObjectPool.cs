namespace Duzezadur.Game.Shell;

public delegate PoolableSceneObject PoolableSceneObjectFactory(INode parent);

/// <summary>Lends objects to any parent, and parks the idle ones, inactive, under its own.</summary>
public sealed class SceneObjectPool
{
    private readonly INode poolParent;
    private readonly Pool<PoolableSceneObject> items;

    public SceneObjectPool(INode poolParent, Func<INode> template, int initialSize)
    {
        this.poolParent = poolParent;
        items = new Pool<PoolableSceneObject>(poolParent, () => template().Add(new PoolableSceneObject(this)));
        items.Prewarm(initialSize);
    }

    public PoolableSceneObject Spawn(INode parent) =>
        items.Take().Configure(item => item.Object.SetParent(parent.Object, keepWorldPosition: true));

    public void Despawn(PoolableSceneObject item)
    {
        items.Return(item);
        item.Object.SetParent(poolParent.Object, keepWorldPosition: true);
    }
}

/// <summary>Goes back to its pool when it is disposed of.</summary>
public sealed class PoolableSceneObject(SceneObjectPool pool) : Component, IDisposable
{
    public void Dispose() => pool.Despawn(this);
}
