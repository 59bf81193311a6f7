/*
 * Covers the wait that follows a lost wave: how long it is, what skipping it costs, when its clock
 * runs, and how the ambulance ends it. Most tests go through Lose, which starts a wait and reports
 * the time it shows. Those about skipping and pausing first force the long wait, so that the time
 * since the last loss does not matter.
 */
using Duzezadur.Game.Ads;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Zombie;

public sealed class ReviveTests : CityTest
{
    private ReviveHeroesManager Revive => Game.Get<ReviveHeroesManager>();

    [Fact]
    public void TheWaitIsShortSoonAfterTheStartOrAnotherLoss()
    {
        Assert.Equal("00:10", Lose());
        // 121 seconds outlast the first wait and make the next loss count as a late one, with four
        // minutes to wait. The loss 90 seconds after that is soon enough for ten seconds again.
        Game.Wait(121);
        Assert.False(Revive.IsWhileReviving);
        Assert.Equal("04:00", Lose());

        // The log tells the time since the loss before, which the first loss has none of.
        var told = Game.Logger.Lines.Where(line => line.StartsWith("secondsSinceLastWaveLost", StringComparison.Ordinal)).ToList();
        Assert.Equal(["secondsSinceLastWaveLost: none", "secondsSinceLastWaveLost: 121"], told.Select(line => line.Split(',')[0]));
        Game.Away(TimeSpan.FromSeconds(90));
        Assert.Equal("00:10", Lose());

        Game.Get<RemoteDataManager>().WaitForReviveHeroesAfterLoseWave = false;
        // The ten-second wait from the loss above is still running, so this also shows that losing
        // with the setting off leaves no wait behind.
        Lose();
        Assert.False(Revive.IsWhileReviving);
    }

    [Fact]
    public void OnlyTheFirstSkipIsMadeAffordable()
    {
        Revive.AlwaysUseLongTime = true;
        foreach (var expected in new[] { 5, 0 })
        {
            // Each round starts with no diamonds: the first loss brings the balance up to the
            // price of 5, the second leaves it at 0.
            Diamonds.TryPayDiamonds(Diamonds.Diamonds, "TEST");
            Lose();
            Assert.Equal((5, expected), (Revive.DiamondsToRevive, Diamonds.Diamonds));
        }
    }

    [Fact]
    public void TheWaitRunsWhileTheGameIsAwayButNotWhileItIsPaused()
    {
        Revive.AlwaysUseLongTime = true;
        Lose();
        Revive.Pause();
        Game.Wait(3);
        Assert.Equal("04:00", Revive.GetReviveDurationText());
        Revive.Unpause();
        // 240 seconds less 55 leave about 03:05, and the 130 seconds of the restart leave about
        // 00:55. Only the start of the text is compared, which allows for a few seconds spent on
        // the way.
        Game.Away(TimeSpan.FromSeconds(55));
        Assert.StartsWith("03:0", Revive.GetReviveDurationText());
        Game.RestartToHub(TimeSpan.FromSeconds(130));
        Assert.StartsWith("00:5", Revive.GetReviveDurationText());
        // About half a second is left, and it shows as 00:01: the text rounds up while the wait
        // still runs.
        Game.Away(TimeSpan.FromSeconds(54.5));
        Assert.Equal((true, "00:01"), (Revive.IsWhileReviving, Revive.GetReviveDurationText()));
        Game.RestartToHub(TimeSpan.FromSeconds(60));
        Assert.False(Revive.IsWhileReviving);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(3, true)]
    [InlineData(3, false)]
    public void TheAmbulanceStandsTheHeroesUpAndLeavesWhereverItWas(float after, bool watched)
    {
        var (ambulance, hero) = (Game.City().Ambulance, Heroes.Heroes[0]);
        hero.OnZombieGameFinished(isWhileRevive: true);
        ambulance.ShowSequence();
        Game.Wait(after);
        Assert.Contains("lose", hero.View.Body.Sprite!.Name);
        ambulance.Revive(watched);
        Game.Wait(5);
        Assert.Contains("idle", hero.View.Body.Sprite!.Name);
        Assert.Equal((Ambulance.States.Hidden, true), (ambulance.State, Game.Loop.Pointer.Enabled));
    }

    private string Lose()
    {
        // The wait is started before the loss is recorded, so its length is judged by the loss
        // before and not by this one.
        Revive.SetIsWhileReviving(true, 4);
        Game.Get<StatsManager>().WaveFinished(waveWin: false);
        return Revive.GetReviveDurationText();
    }
}
