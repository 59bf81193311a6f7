/*
 * Registers an existing camera under its enum key; ExternallyOwned keeps the container from
 * disposing it with the scope.
 */
using Autofac;

namespace Duzezadur.Game.Chop;

public enum Cameras { Main, UI, Island, Zombie }

/// <summary>Offers a camera to <c>[Inject(Cameras.X)]</c> fields.</summary>
public sealed class CameraInstaller(Camera camera, Cameras id) : IInstaller
{
    public void Install(SceneBuilder scene) =>
        scene.Bind(services => services.RegisterInstance(camera).Keyed<Camera>(id).ExternallyOwned());
}
