using Autofac;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Match;

public sealed class MatchInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        var manager = scene.Host(new MultiplayerManager());
        var duelBar = scene.Place(DuelBarLayout.Build().Object).Get<DuelBar>();
        scene.Bind(services => services.RegisterInstance(duelBar).ExternallyOwned());
        scene.Wire(services => manager.StartSinglePlayerGame.Add(services.Resolve<SingleplayerGameplayRestart>().Restart));
        scene.Wire(services => services.Resolve<GameplayTypeManager>().DuzezadurChopGameplay.Include(duelBar.Object));
    }
}
