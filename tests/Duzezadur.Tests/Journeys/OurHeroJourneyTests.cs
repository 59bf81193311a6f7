using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Journeys;

/// <summary>The hero and the name picked at the hub are the ones that play, are shown and are paid for in every match.</summary>
public sealed class OurHeroJourneyTests
{
    private const int Cowboy = 3;

    [Fact]
    public void AHeroPickedAtTheHubPlaysTheQuickMatchAndTheBossDuelAndEarnsItsOwnWealth()
    {
        using var game = GameDriver.AtHub();
        var heroes = game.Get<HeroesManager>();
        // A level up makes the new hero's wealth differ from that of the hero we start with.
        heroes.RegisterUnlockedHero(Cowboy, 0);
        heroes.AddCardsToHero(Cowboy, 100);
        Assert.True(heroes.TryUpgradeHeroLevelByCards(Cowboy, out _));
        Pick(game, Cowboy);
        Assert.Equal(Cowboy, (int)MultiplayerManager.OurPlayer.SelectedCharacter.CharacterId);

        var player = new MatchPlayer(game);
        var finished = new List<BattleFinishedEvent>();
        using var listening = game.Loop.Bus.Subscribe<BattleFinishedEvent>(finished.Add);
        var gold = game.Get<GoldManager>();
        var before = gold.Gold;
        game.Click("Hub/Battle");
        game.Until(() => player.Hero.Playing, "the round", timeout: 40);
        var ourRow = game.Loop.Scenes.FindAll<OnlinePlayerScoreDisplay>().Single(row => row.Player == MultiplayerManager.OurPlayer.Identifier);
        Assert.Equal(Cowboy, ourRow.Portrait.CurrentValue);
        player.PlayRound(chopsPerSecond: 5);
        var summary = player.Sell();
        var ours = summary.PlayerGameSummaryElements.Single(row => row.PlayerNameText.Text == MultiplayerManager.OurPlayer.Name);
        Assert.Equal(Cowboy, ours.CharacterId);
        var data = finished.Single().OurPlayerGameData;
        Assert.Equal(Cowboy, data.CharacterId);
        var wealth = heroes.GetUnlockedHeroWealth(heroes.GetHeroId(Cowboy));
        Assert.NotEqual(heroes.GetUnlockedHeroWealth(0), wealth);
        Assert.Equal((int)MathF.Floor(wealth * data.GetCoins()), gold.Gold - before);
        player.BackToHub();

        // The battle's draw may have given and chosen a new hero; the cowboy is picked again.
        Pick(game, Cowboy);
        game.Get<WavesRoadManager>().SetStepToBoss();
        game.Loop.Scenes.FindAll<IslandButtons>().Single().Render();
        game.Click("Hub/MasterDuel");
        game.Until("MasterDuelOffer/Accept", timeout: 10);
        game.Click("MasterDuelOffer/Accept");
        game.Until(() => player.Hero.Playing, "the duel", timeout: 20);
        var bar = game.Find("DuelBar").FindInParents<DuelBar>() ?? game.Find("DuelBar").FindInChildren<DuelBar>()!;
        Assert.Equal(Cowboy, bar.OurPlayerFace.CurrentValue);

        // Training after the duel keeps the duel's length, none, as the last game's, and is a game in play.
        player.PlayRound(chopsPerSecond: 10);
        player.Sell();
        player.BackToHub(exit: "GameSummary/OkButtons/Ok");
        game.Click("Hub/Training");
        game.Until(() =>
        {
            if (game.CanReach("TrainingLocation/Forest"))
                game.Click("TrainingLocation/Forest");
            return game.Shows(GameplayPopups.TapTap);
        }, "training", timeout: 10);
        Assert.Equal(-1, game.Get<GameplayManager>().LastGameDuration);
        Assert.Equal(MultiplayerGamePhase.InGame, game.Get<MultiplayerManager>().GamePhase);
    }

    [Fact]
    public void ALocalClientSeesTheHostsNewHeroAndName()
    {
        using var lan = new LanGames(2);
        var host = lan.Host;
        host.Get<HeroesManager>().RegisterUnlockedHero(Cowboy, 0);
        Pick(host, Cowboy);
        host.Do(() => PlayerIdentityManager.SetPlayerNickname("Timber Tess"));
        var hostId = Guid.Empty;
        host.Do(() => hostId = MultiplayerManager.OurPlayer.Identifier);

        lan.HostAndJoin();
        OnlinePlayer? seen = null;
        lan.Games[1].Do(() => seen = MultiplayerManager.AllPlayers[hostId]);
        Assert.Equal(("Timber Tess", Cowboy), (seen!.Name, (int)seen.SelectedCharacter.CharacterId));
    }

    /// <summary>Chooses a hero on the heroes page and comes back to the hub.</summary>
    private static void Pick(GameDriver game, int hero)
    {
        game.Get<BotNavigationBarUIView>().Show();
        game.Click("NavigationBar/Character");
        game.Click("HeroesTab");
        game.Wait(0.7f);
        game.Click($"Hero{hero}");
        game.Click("HeroInfo/Select");
        game.Click("HeroInfo/Close");
        game.Click("NavigationBar/Island");
        game.Wait(0.7f);
    }
}
