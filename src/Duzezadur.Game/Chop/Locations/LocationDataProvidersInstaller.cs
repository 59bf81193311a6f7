using Autofac;

namespace Duzezadur.Game.Chop;

/// <summary>Comes before the chop scene, whose trees and scenery read the providers as they are created.</summary>
public sealed class LocationDataProvidersInstaller(Func<INode> mainTrunk, Func<INode> multiplayerTrunk) : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new LocationSpriteDataProvider());
        Provide(scene, Injectables.MainTree, mainTrunk);
        Provide(scene, Injectables.MultiplayerTree, multiplayerTrunk);
    }

    private static void Provide(SceneBuilder scene, Injectables tree, Func<INode> template)
    {
        var provider = scene.Host(new TrunkTemplateProvider { DefaultTrunkTemplate = template });
        scene.Bind(services => services.RegisterInstance(provider).Keyed<TrunkTemplateProvider>(tree).ExternallyOwned());
    }
}
