/*
 * Reads the startup counter at each check and puts it on the left of the comparison, with
 * TargetOpenValue on the right.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Shell;

/// <summary>Compares the number of times that the game has been started with a target.</summary>
public sealed class AppOpenTimesCondition : Component, IConditionProvider
{
    public enum ConditionType { LessOrEqual, Less, Equal, Greater, GreaterOrEqual, NotEqual }

    public int TargetOpenValue { get; init; }
    public ConditionType CheckMethod { get; init; }

    public bool ConditionCheck()
    {
        var count = FrameworkPlayerData.AppStartups.Get();
        // With a target of 3 and a count of 2, LessOrEqual, Less and NotEqual hold. A value
        // outside the enum throws instead of counting as false.
        return CheckMethod switch
        {
            ConditionType.LessOrEqual => count <= TargetOpenValue,
            ConditionType.Less => count < TargetOpenValue,
            ConditionType.Equal => count == TargetOpenValue,
            ConditionType.Greater => count > TargetOpenValue,
            ConditionType.GreaterOrEqual => count >= TargetOpenValue,
            ConditionType.NotEqual => count != TargetOpenValue,
            _ => throw new ArgumentOutOfRangeException(nameof(CheckMethod)),
        };
    }
}
