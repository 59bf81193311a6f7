/*
 * Registers the configuration and hosts the save with its helpers; the content folder and user
 * files must already exist outside the scene.
 */
using Autofac;

namespace Duzezadur.Game.Persistence;

public sealed class PersistenceInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        var content = scene.Outer<ContentFolder>();
        var configuration = new MainDataTable(content);
        scene.Bind(services => services.RegisterInstance(configuration));
        // A missing or damaged initial save throws here, before any SaveManager exists.
        scene.Host(new SaveManager(InitialSave.Load(content), scene.Outer<IUserFiles>()));
        scene.Host(new AppStartupCounter());
        scene.Host(new PlayerStatsManager());
        scene.Host(new DataBufferFlusher());
    }
}
