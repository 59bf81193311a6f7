namespace Duzezadur.Game.Zombie.UI;

/// <summary>Keeps a click on the interface from reaching the board below it. Only interface objects take hits.</summary>
public static class UIHelper
{
    public static bool IsPointerOverUIElement() => PointerRouter.Current.Top is not null;

    public static bool IsPointerOverUIElement(List<SceneObject> results) => results.Count > 0;

    public static List<SceneObject> GetEventSystemRaycastResults() => PointerRouter.Current.HitTest(GameLoop.Current.Input.Pointer);
}
