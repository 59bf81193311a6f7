/*
 * Passes as soon as one member does, asking them in order.
 */
namespace Duzezadur.Game.Shell;

/// <summary>A gate without members stands open.</summary>
public sealed class OrConditionGate : Component, IConditionProvider
{
    public IReadOnlyList<IConditionProvider> Conditions { get; init; } = [];

    /// <summary>
    /// Any is false for an empty list, hence the separate count test.
    /// </summary>
    public bool ConditionCheck() => Conditions.Count == 0 || Conditions.Any(condition => condition.ConditionCheck());
}
