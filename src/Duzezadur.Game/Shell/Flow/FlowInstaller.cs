/*
 * Hosts the gameplay, main flow and hub-return managers, registers the city controls and board
 * lessons, then wires the world camera to the gameplays.
 */
using Autofac;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Shell;

public sealed class FlowInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        var gameplays = scene.Host(new GameplayTypeManager());
        scene.Host(new GameplayManager());
        scene.Host(new HubReturn());
        scene.Single<CityControls>();
        scene.Single<BoardLessons>();
        scene.Wire(services =>
        {
            var camera = services.Resolve<ZombieWorld>().Camera;
            // Off until a signal arrives: the handlers below react to later activations, so the
            // starting state is set here.
            camera.Enabled = false;
            foreach (var gameplay in new[] { gameplays.ZombiesGameplay, gameplays.MapGameplay })
            {
                gameplay.OnActivate.Add(() => camera.Enabled = true);
                gameplay.OnDeactivate.Add(() => camera.Enabled = false);
            }
        });
    }
}
