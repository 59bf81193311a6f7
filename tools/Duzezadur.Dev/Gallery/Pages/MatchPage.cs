using Duzezadur.Dev.Driver;
using Duzezadur.Engine.Input;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Dev.Gallery;

/// <summary>The road of a quick match: the search, the match itself, and the summary with its wood, gold and cups.</summary>
public sealed class MatchPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        var player = new MatchPlayer(game);
        var (powerUps, slots) = (game.Get<PowerUpsManager>(), game.Get<PowerUpsSlotsManager>());
        slots.UnlockAllSlots();
        foreach (var (slot, type) in new[] { PowerUpType.Zap, PowerUpType.Freeze, PowerUpType.FirstAidKit }.Index())
        {
            powerUps.AddPowerUpCards(powerUps.GetPowerUpData(type)!.Id, 5);
            slots.TrySetPowerUpOnSlot(slot, powerUps.GetPowerUpData(type)!.Id);
        }

        game.Click("Hub/Battle");
        game.Wait(3.2f);
        shot("searching");
        ShotWhenShown(game, shot, "Matchmaking/Ready", "ready", settle: 0.4f, timeout: 10);
        ShotWhenShown(game, shot, "LanMatch/Countdown", "countdown", settle: 0.3f, timeout: 10);
        game.Until(() => player.Hero.Playing, "the round", timeout: 8);
        game.Wait(0.3f);
        shot("go");
        player.PlayRound(chopsPerSecond: 8, chops: 24);
        shot("playing");

        // Our freeze flies from its button to the two leaders.
        Bus.Publish(new UsePowerUpEvent(MultiplayerManager.OurPlayer.Identifier, PowerUpType.Freeze,
            new Dictionary<PowerUpDetailType, double> { [PowerUpDetailType.TargetCount] = 2 }));
        game.Wait(0.2f);
        shot("freeze-flight");
        game.Wait(2.5f);

        // A bot's bomb on every other tree, ours with its countdown, and then our first-aid kit waiting for a tap.
        var bomber = MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>().First().Identifier;
        Bus.Publish(new UsePowerUpEvent(bomber, PowerUpType.Bomb, new Dictionary<PowerUpDetailType, double> { [PowerUpDetailType.TargetCount] = 3 }));
        game.Wait(0.25f);
        shot("bomb-flight");
        game.Wait(1.15f);
        shot("bomb");
        game.Wait(1.65f);
        shot("bomb-explosion");
        game.Wait(0.5f);
        player.Hero.CryAboutIt(4);
        Bus.Publish(new UseFirstAidKitPowerUpEvent(MultiplayerManager.OurPlayer.Identifier, new Dictionary<PowerUpDetailType, double>()));
        game.Wait(0.8f);
        shot("first-aid");
        game.Press(Key.Space);
        game.Wait(0.3f);
        player.PlayRound(chopsPerSecond: 8);
        // Each row with the wood that its score earned, once the piles have popped in and before ours takes from those below.
        var summary = game.Get<GameSummaryUIView>();
        game.Until(() => summary.UIViewShown && summary.PlayerGameSummaryElements.Where(row => row.Object.ActiveSelf)
            .All(row => row.ShownWoods > 0 && row.GetActiveWoods().All(wood => wood.Object.Scale.X >= 1)), "the rows' wood", timeout: 8);
        shot("summary-woods");
        game.Until(() => summary.SellButtonContainer.Scale.X >= 1, "the sell button", timeout: 20);
        shot("summary-sell");
        game.Click("GameSummary/Sell");
        game.Wait(0.8f);
        shot("summary-selling");
        ShotWhenShown(game, shot, "GameSummary/OkButtons/Ok", "summary-done", settle: 0.5f, timeout: 8);

        // A summary in which we came second, so that a row above ours keeps its wood.
        var players = new Dictionary<Guid, OnlinePlayer> { [MultiplayerManager.OurPlayer.Identifier] = MultiplayerManager.OurPlayer };
        var chops = new Dictionary<Guid, int> { [MultiplayerManager.OurPlayer.Identifier] = 123 };
        foreach (var (name, character, score) in new[] { ("Maple", 4, 161), ("Woody", 7, 88), ("Hazel", 2, 9) })
        {
            var other = new OnlinePlayer { Name = name, SelectedCharacter = PlayerCharacterData.CreateUsingCharacterID(character), Identifier = Guid.NewGuid() };
            (players[other.Identifier], chops[other.Identifier]) = (other, score);
        }

        var data = new BattleGameSummaryData(players, chops, 30);
        game.Get<GoldManager>().AddGold(40, notifyUI: false);
        game.Get<CupsManager>().AddCups(6, notifyUI: false);
        summary.Show(data, 40, 200, 6, null, 0);
        game.Until(() => summary.SellButtonContainer.Scale.X >= 1, "the sell button", timeout: 20);
        shot("second-place");
        summary.OnSellButtonClicked();
        game.Until(() => summary.ExitButtonsShown, "the way out", timeout: 15);
        shot("second-place-sold");
        player.BackToHub();

        // Once the chest won has flown into its slot.
        game.Wait(2);
        shot("hub");
    }
}
