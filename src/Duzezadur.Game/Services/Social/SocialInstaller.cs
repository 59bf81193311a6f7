/*
 * Hosts the hub data made from the social catalogue and the two reporters in the scene.
 */
namespace Duzezadur.Game.Services;

public sealed class SocialInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(SocialCatalogue.Load().CreateHubSocial());
        scene.Host(new AchievementsReporter());
        scene.Host(new LeaderboardReporter());
    }
}
