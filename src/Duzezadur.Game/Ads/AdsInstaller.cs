/*
 * Registers the ad services and hosts the ad components in the scene.
 */
using Autofac;
using Duzezadur.Game.Ads.Library;

namespace Duzezadur.Game.Ads;

public sealed class AdsInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new PlumixDataDownloader());
        scene.Single<Logger>();
        scene.Single<Library.AdsManager>();
        scene.Single<Plumix>();
        scene.Bind(services => services.RegisterType<AdsNetworkEngine>().AsSelf().As<IAdsNetwork>().SingleInstance());

        // Interstitials stay off here unless the fetched configuration switches them on, unlike
        // the class's own default.
        scene.Host(new RemoteDataManager { DefaultInterstitialsEnabled = false });
        scene.Host(new AdsManager());
        scene.Host(new WodrinAds());
    }
}
