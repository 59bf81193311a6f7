/*
 * Gives the scene one of each run-time factory and hosts the component that drains the queued
 * tasks.
 */
namespace Duzezadur.Game.Shell;

public sealed class FactoriesInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Single<TemplateFactory>();
        scene.Single<SceneObjectContextFactory>();
        scene.Single<ComponentFactory>();
        scene.Host(new ComponentTaskRunner());
    }
}
