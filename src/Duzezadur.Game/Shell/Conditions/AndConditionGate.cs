/*
 * Passes when all members do; it stops at the first refusal, and an empty list passes.
 */
namespace Duzezadur.Game.Shell;

public sealed class AndConditionGate : Component, IConditionProvider
{
    public IReadOnlyList<IConditionProvider> Conditions { get; init; } = [];

    public bool ConditionCheck() => Conditions.All(condition => condition.ConditionCheck());
}
