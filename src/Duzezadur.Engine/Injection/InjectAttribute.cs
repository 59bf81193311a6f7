namespace Duzezadur.Engine.Injection;

/// <summary>
/// Marks a field of a component that is filled from the container when the component enters a scene.
/// Fields rather than constructor arguments, because components refer to each other in circles.
/// </summary>
/// <param name="key">Picks a keyed binding.</param>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectAttribute(object? key = null) : Attribute
{
    public object? Key { get; } = key;

    /// <summary>Leaves the field as it is when nothing is bound.</summary>
    public bool Optional { get; init; }
}
