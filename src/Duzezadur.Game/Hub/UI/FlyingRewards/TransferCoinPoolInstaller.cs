/*
 * Creates a pool of coin icons under an object of its own and registers its Spawn method, not the
 * pool, as a factory under the TransferCoinPool key.
 */
using Autofac;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.UI;

public enum HubInjectables { TransferCoinPool }

public sealed class TransferCoinPoolInstaller : IInstaller
{
    public int InitialSize { get; init; } = 8;

    public void Install(SceneBuilder scene)
    {
        var pool = new SceneObjectPool(scene.Place(new SceneObject("TransferCoins")), () => Icon("gold", 88), InitialSize);
        scene.Bind(services => services.RegisterInstance<PoolableSceneObjectFactory>(pool.Spawn)
            .Keyed<PoolableSceneObjectFactory>(HubInjectables.TransferCoinPool));
    }
}
