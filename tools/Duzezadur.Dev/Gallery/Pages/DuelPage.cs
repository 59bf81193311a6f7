using Duzezadur.Dev.Driver;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Dev.Gallery;

/// <summary>A master duel: the challenger's car and offer, the wait for the challenger, the tug of war, a lost duel's rematches and a won duel's champions.</summary>
public sealed class DuelPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        var player = new MatchPlayer(game);
        game.Get<WavesRoadManager>().SetStepToBoss();
        game.Loop.Scenes.FindAll<IslandButtons>().Single().Render();
        game.Click("Hub/MasterDuel");
        ShotWhenShown(game, shot, "MasterDuelOffer/Accept", "offer", settle: 0.6f, timeout: 10);
        game.Click("MasterDuelOffer/Accept");
        ShotWhenShown(game, shot, "Matchmaking/Seat#1/Connected", "searching", settle: 0.5f, timeout: 10);
        // Once the ready sign has swelled in, before the seats bow in turn.
        ShotWhenShown(game, shot, "Matchmaking/Ready", "ready", settle: 0.4f, timeout: 10);
        game.Until(() => player.Hero.Playing, "the duel", timeout: 20);
        player.PlayRound(chopsPerSecond: 3, chops: 30);
        shot("duel");
        player.PlayRound(chopsPerSecond: 0.5f);
        player.Sell();
        shot("lost");
        game.Click("GameSummary/BossFailButtons/DiamondsRematch");
        game.Until(() => player.Hero.Playing, "the duel", timeout: 20);
        player.PlayRound(chopsPerSecond: 10);
        var summary = game.Get<GameSummaryUIView>();
        game.Until(() => summary.UIViewShown && summary.SellButtonContainer.Scale.X >= 1, "the sell button", timeout: 30);
        shot("won");
        player.Sell();
        game.Click("GameSummary/OkButtons/Ok");
        ShotWhenShown(game, shot, "Champions/ChampionsBoard/Ok", "champions", settle: 1.2f, timeout: 10);
    }
}
