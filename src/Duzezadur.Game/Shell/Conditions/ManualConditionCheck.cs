/*
 * Asks its condition only when CheckCondition is called, then raises exactly one of the two
 * signals.
 */
namespace Duzezadur.Game.Shell;

public sealed class ManualConditionCheck : Component
{
    public required IConditionProvider Condition { get; init; }
    public Signal ToInvokeIfTrue { get; } = new();
    public Signal ToInvokeIfFalse { get; } = new();

    public void CheckCondition() => (Condition.ConditionCheck() ? ToInvokeIfTrue : ToInvokeIfFalse).Raise();
}
