/*
 * Sets the active state of many nodes in one call; the other methods all end in Switch.
 */
namespace Duzezadur.Game.Shell;

public static class SwitchActive
{
    public static void Activate(params IEnumerable<INode> objects) => Switch(objects, true);

    public static void Deactivate(params IEnumerable<INode> objects) => Switch(objects, false);

    /// <summary>An object in both lists ends inactive.</summary>
    public static void Set(IEnumerable<INode> toActivate, IEnumerable<INode> toDeactivate)
    {
        Activate(toActivate);
        Deactivate(toDeactivate);
    }

    /// <summary>
    /// The sequence is walked while states change, so a lazy query that tests for active nodes sees
    /// the effect of earlier switches.
    /// </summary>
    public static void Switch(IEnumerable<INode> objects, bool active)
    {
        foreach (var node in objects)
            node.SetActive(active);
    }
}
