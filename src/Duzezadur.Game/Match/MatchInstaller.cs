using Autofac;
using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Match;

public sealed class MatchInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        var manager = scene.Host(new MultiplayerManager());
        scene.Host(new BotPersonalityFactory());
        scene.Single<OnlineBotFactory>();
        scene.Wire(services => manager.StartSinglePlayerGame.Add(services.Resolve<SingleplayerGameplayRestart>().Restart));
    }
}
