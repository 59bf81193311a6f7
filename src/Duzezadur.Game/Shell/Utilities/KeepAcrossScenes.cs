/*
 * Moves its object under the persistent scene's root on creation, keeping its world position.
 */
namespace Duzezadur.Game.Shell;

public sealed class KeepAcrossScenes : Component
{
    protected override void OnCreate() => Object.SetParent(GameLoop.Current.Scenes.Persistent.Root, keepWorldPosition: true);
}
