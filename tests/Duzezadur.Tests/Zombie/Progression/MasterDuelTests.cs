/*
 * Checks the master duel at the end of the waves road: drawing challengers, losing, the rematch,
 * and the weekly change of champions. The tests accept and settle duels through MasterDuelManager
 * without playing a match, then read the road, the rank and the champions. A challenger has to be
 * accepted before a duel is won or lost.
 */
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Tests.Hub;

namespace Duzezadur.Tests.Zombie.Progression;

public sealed class MasterDuelTests : EconomyTest
{
    private MasterDuelManager Duels => Game.Get<MasterDuelManager>();

    private WavesRoadManager Road => Game.Get<WavesRoadManager>();

    private List<int> Champions => [.. Duels.MasterDuelChampions.Select(champion => champion.CharacterId)];

    [Fact]
    public void ALossGoesBackAndTheRematchBeatsTheSameChampionForTheRestOfTheWeek()
    {
        var challengers = Duels.DrawChallengers(() => 0);
        Assert.Equal(3, challengers.DistinctBy(it => it.CharacterId).Count());
        Assert.All(challengers, it => Assert.True(it.BaseBet is >= 100 and <= 190 && it.BaseBet % 10 == 0));
        Duels.AcceptChallenger(challengers[1], 200);
        Duels.LoseDuel();
        // A loss sets the road back to step 4; ResetToBoss then makes the rematch possible against
        // the challenger already accepted.
        Assert.Equal(4, Road.WaveRoadStep);
        Duels.ResetToBoss();
        Duels.WinDuel();
        var champions = Champions;

        Game.RestartToHub(TimeSpan.FromDays(6));
        Assert.Equal((0, 1, 2), (Road.WaveRoadStep, Road.FinishedWaveRoadCycles, Game.Get<RankManager>().Rank));
        Assert.Equal(champions, Champions);
        Assert.Equal(challengers[1].CharacterId, Duels.MasterDuelChampions.Single(champion => champion.IsDefeated).CharacterId);

        // The seventh day ends the week, but the champions stay while the map is open. They change
        // only once the zombie gameplay is active again and a frame has run.
        Game.Get<GameplayTypeManager>().AcitvateMap();
        Game.Away(TimeSpan.FromDays(1));
        Assert.Equal(champions, Champions);
        Game.Get<GameplayTypeManager>().ActivateZombiesGameplay();
        Game.Step();
        Assert.NotEqual(champions, Champions);
        Assert.Equal(20, Duels.MasterDuelUndefeatedChampionsCount);
    }

    [Fact]
    public void BeatingTheLastChampionDrawsNewOnesAndKeepsTheOldToBeShown()
    {
        Duels.SetAllChampionsDefeatedExceptOne();
        // With one champion left undefeated the draw has a single challenger to offer in place of
        // three.
        Duels.AcceptChallenger(Assert.Single(Duels.DrawChallengers(() => 0)), 100);
        Duels.WinDuel();
        Assert.Equal((true, 20), (Duels.LastMasterDuelAllChampionsDefeated, Duels.MasterDuelUndefeatedChampionsCount));
        // The new champions are already in place here, so the beaten ones, the last included, are
        // read from the list kept from before the duel.
        Assert.All(Duels.BeforeMasterBattleMasterDuelChampions, champion => Assert.True(champion.IsDefeated));
    }
}
