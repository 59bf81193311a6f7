using Duzezadur.Game.Chop;

namespace Duzezadur.Tests.Net.Lan;

public sealed class LanRaceBarTests
{
    /// <summary>
    /// The race's faces set off from the end of the bar where the language begins to read and run towards the finish at the
    /// other: right to left in Arabic, as the screen's other bars fill.
    /// </summary>
    [Theory]
    [InlineData("en", 1)]
    [InlineData("ar", -1)]
    public void TheRunnersRunTowardsTheFinishInTheWayTheLanguageReads(string language, int along)
    {
        using var lan = new LanGames(2, new DriverOptions { Language = language });
        var host = lan.Host;
        lan.HostAndJoin();
        host.Click("LanLobby/Mode/Previous");
        lan.Step(10);
        host.Click("LanLobby/StartGame");
        lan.Until(() => lan.Games.All(game => game.Get<Game.Chop.Duzezadur>().Playing), "every round to begin");

        var track = host.Find("LanMatch/Race/Track");
        var (start, finish) = (GameDriver.CenterOf(host.Find("LanMatch/Race/Markers/Runner")), GameDriver.CenterOf(host.Find("LanMatch/Race/Finish")));
        Assert.Equal(along, MathF.Sign(finish.X - GameDriver.CenterOf(track).X));
        Assert.Equal(-along, MathF.Sign(start.X - GameDriver.CenterOf(track).X));

        new ChopPlayer(host).ChopSafely(20);
        lan.Wait(0.5f);
        var leader = GameDriver.CenterOf(host.Find("LanMatch/Race/Markers/Runner"));
        Assert.Equal(along, MathF.Sign(leader.X - start.X));
    }
}
