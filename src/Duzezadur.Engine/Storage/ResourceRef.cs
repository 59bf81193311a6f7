namespace Duzezadur.Engine.Storage;

/// <summary>Names a record of <see cref="Resources"/> without loading it.</summary>
public readonly record struct ResourceRef(string Path)
{
    public T Load<T>()
        where T : class => Resources.Load<T>(Path);

    public override string ToString() => Path;
}
