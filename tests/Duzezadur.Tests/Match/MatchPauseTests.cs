using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Shell;

namespace Duzezadur.Tests.Match;

/// <summary>Losing focus pauses a bot match; the resume goes through a countdown and starts what the pause held back.</summary>
public sealed class MatchPauseTests : MatchTest
{
    private MultiplayerManager Manager => game.Get<MultiplayerManager>();

    [Fact]
    public void APauseDuringTheOpeningCountdownBeginsTheRoundOnResumeWithAFreshClock()
    {
        List<BattleFinishedEvent> finished = [];
        game.Loop.Bus.Subscribe<BattleFinishedEvent>(finished.Add, null);
        game.Click("Hub/Battle");
        game.Until(() => Manager.GamePhase == MultiplayerGamePhase.InGame, "the countdown", timeout: 20);
        game.Wait(0.5f);
        var staleStart = Manager.RoundStartTime;
        Assert.False(game.Get<DuzezadurPlayer>().Enabled);

        game.Loop.SetPaused(true);
        game.Step();
        Assert.True(game.Get<MultiplayerPause>().IsPaused);
        Assert.True(game.Get<MultiplayerPause>().PauseView.Object.ActiveInHierarchy);
        game.Loop.SetPaused(false);
        var resumed = DuzezadurTime.TotalTime;
        game.Until(() => game.Get<DuzezadurPlayer>().Enabled, "the resumed round", timeout: 10);
        Assert.True(Manager.RoundStartTime > staleStart && Manager.RoundStartTime >= resumed);
        game.Wait(2);
        Assert.All(MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>(), bot => Assert.True(bot.Chops > 0, $"{bot.Name} chops"));

        // A pause in the middle of the round resumes it where it was: nothing begins again.
        player.PlayRound(chopsPerSecond: 5, chops: 10);
        var (start, chops) = (Manager.RoundStartTime, MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>().Select(bot => bot.Chops).ToList());
        game.Loop.SetPaused(true);
        game.Step();
        game.Loop.SetPaused(false);
        game.Until(() => game.Get<DuzezadurPlayer>().Enabled, "the resumed round", timeout: 10);
        Assert.Equal(start, Manager.RoundStartTime);
        Assert.All(MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>().Zip(chops), pair => Assert.True(pair.First.Chops >= pair.Second));
        // The seconds played, from which the saved chop pace is taken, are those of the round alone.
        player.PlayRound(chopsPerSecond: 5);
        game.Until(() => finished.Count > 0, "the settlement", timeout: 10);
        Assert.InRange(finished[0].OurDuration, MultiplayerManager.QuickMatchDuration - 1, MultiplayerManager.QuickMatchDuration + 1);
    }
}
