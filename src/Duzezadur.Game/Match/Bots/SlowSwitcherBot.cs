/*
 * Scales each wait by whether the chop stays on the side of the previous one. Chop and CommitDie
 * both let the base class choose, and GetDelay applies the factor.
 */
using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Match;

/// <summary>Takes one pace on the same side and another when it has to step across.</summary>
public sealed class SlowSwitcherBot(Vector2 chopDelayRange, float sameDelay, float differentDelay) : BotPersonality(chopDelayRange)
{
    public float SameDelay { get; } = sameDelay;
    public float DifferentDelay { get; } = differentDelay;

    public override BotPersonalityType PersonalityType => BotPersonalityType.SlowSwitcher;

    public override (Side Side, float Delay) Chop(Side nextBranch)
    {
        // Must be copied before the base call, which overwrites LastSide; read afterwards, it
        // would equal the new side and each chop would count as staying.
        var lastSide = LastSide;
        return GetDelay(base.Chop(nextBranch), lastSide);
    }

    public override (Side Side, float Delay) CommitDie(Side nextBranch)
    {
        var lastSide = LastSide;
        return GetDelay(base.CommitDie(nextBranch), lastSide);
    }

    /// <summary>
    /// A drawn wait of 0.4 with factors 0.5 and 2 becomes 0.2 on the same side and 0.8 across.
    /// </summary>
    public (Side Side, float Delay) GetDelay((Side Side, float Delay) defaultAction, Side lastSide) =>
        (defaultAction.Side, defaultAction.Delay * (defaultAction.Side == lastSide ? SameDelay : DifferentDelay));
}
