using Duzezadur.Game.Chop;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Match;

public enum BotPersonalityType : byte { Default, SerialChopper, SlowSwitcher, DigitalMorse }

/// <summary>Chooses the side of a bot's next chop and the wait before the one after it.</summary>
public class BotPersonality(Vector2 chopDelayRange)
{
    public Side LastSide { get; protected set; } = Side.Left;

    /// <summary>Seconds: the shortest and the longest wait.</summary>
    public Vector2 ChopDelayRange { get; } = chopDelayRange;

    public virtual BotPersonalityType PersonalityType => BotPersonalityType.Default;

    /// <summary>Dodges the branch that comes down next.</summary>
    public virtual (Side Side, float Delay) Chop(Side nextBranch) => Answer(nextBranch switch
    {
        Side.Left => Side.Right,
        Side.Right => Side.Left,
        _ => LastSide,
    });

    /// <summary>Walks under the next branch; until one comes, keeps chopping where it stands.</summary>
    public virtual (Side Side, float Delay) CommitDie(Side nextBranch) => Answer(nextBranch is Side.Left or Side.Right ? nextBranch : LastSide);

    private (Side, float) Answer(Side side)
    {
        LastSide = side;
        return (side, ChopDelayRange.Random());
    }
}
