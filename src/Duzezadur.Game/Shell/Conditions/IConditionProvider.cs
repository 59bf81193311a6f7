/*
 * A yes-or-no question that gates combine and components ask when needed.
 */
namespace Duzezadur.Game.Shell;

public interface IConditionProvider
{
    bool ConditionCheck();
}
