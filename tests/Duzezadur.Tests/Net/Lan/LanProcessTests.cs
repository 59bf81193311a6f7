/*
 * Runs the game as separate processes on loopback, two or four to a test, and checks that they
 * agree on one local match. Each process gets a script of commands, one a line, and the tests read
 * back what its report lines yield, in script order, so an index into Reports stands for a fixed
 * point in that script. All processes of a test share one settings file, which is how a joining
 * one finds the host. The tests cover a duel with a rematch, a race of four, a client that stalls
 * and is then killed, and a killed host.
 */
using System.Globalization;

namespace Duzezadur.Tests.Net.Lan;

/// <summary>Two real processes on loopback, each played by its own script.</summary>
public sealed class LanProcessTests : IDisposable
{
    /// <summary>
    /// No address is typed in: the script waits for the search to list a server and clicks it, so
    /// it works only while a host process is up with the same discovery port.
    /// </summary>
    private const string Join = """
        hub
        click Hub/Menu
        click HubMenu/LocalGame
        click LanLobby/Find
        until LanLobby/Searching/ServerSlot/Server
        click LanLobby/Searching/ServerSlot/Server
        players 2
        """;

    private const string Host = """
        hub
        click Hub/Menu
        click HubMenu/LocalGame
        click LanLobby/Host
        players 2
        """;

    // The match that has just ended is reported, then the rematch that every player asks for.
    private const string ReportsAroundTheRematch = """
        until LanResults/Rematch
        wait 1
        report
        click LanResults/Rematch
        playing
        report
        """;

    // Every one of the four plays the race to its end.
    private const string RaceAndRematch = "playing\nrace\n" + ReportsAroundTheRematch;

    /// <summary>
    /// xUnit builds a new instance for each test, so each test has a file and a discovery port of
    /// its own.
    /// </summary>
    private readonly string settings = Path.Combine(Path.GetTempPath(), $"lan-{Guid.NewGuid():N}.ini");

    public LanProcessTests() => File.WriteAllText(settings, string.Create(CultureInfo.InvariantCulture,
        $"lan_port = 0\ndiscovery_port = {Dev.Driver.LanGames.FreePort()}\ndiscovery_address = 127.0.0.1\n"));

    /// <summary>
    /// Runs after the test method, whose processes have been disposed by then, so none loses its
    /// settings midway.
    /// </summary>
    public void Dispose() => File.Delete(settings);

    [Fact]
    public void TwoProcessesDuelAgreeAndRematch()
    {
        // The blank line that opens the literal is needed: a raw string has no line break at its
        // ends, so without it "players 2" and "wait 1" would join into one command. The same goes
        // for each script built this way.
        using var host = new DriveProcess(settings, 1, Host + """

            wait 1
            listen
            click LanLobby/StartGame
            playing
            report
            chop 10
            die
            """ + "\n" + ReportsAroundTheRematch + "\nwait 2");
        using var client = new DriveProcess(settings, 2, Join + """

            listen
            playing
            report
            chop 6
            die
            """ + "\n" + ReportsAroundTheRematch);
        // The client is awaited first. The host's script ends with a wait, which keeps the host up
        // while the client writes its last report.
        client.Finish(TimeSpan.FromSeconds(150));
        host.Finish(TimeSpan.FromSeconds(30));

        var (hosted, joined) = (host.Reports, client.Reports);
        // Three reports each: at the start, on the results screen and in the rematch. Two
        // processes and two bots make the four players.
        Assert.Equal([4, 4, 4], hosted.Select(report => report.Players));
        Assert.Equal(2, hosted[0].Bots);
        Assert.Equal(hosted[0].Names, joined[0].Names);
        Assert.Equal(hosted[0].Sides, joined[0].Sides);
        Assert.Equal(hosted[1].Ranking, joined[1].Ranking);
        Assert.Equal(hosted[1].Chops, joined[1].Chops);
        // Each heard every chop of the match once, its own and the bots' included.
        foreach (var report in new[] { hosted[1], joined[1] })
        {
            // A participant with 3 chops must have been heard as 1, 2, 3, so a lost, repeated or
            // reordered chop fails. One with none may be missing from ChopsHeard, as the empty
            // default matches the empty range.
            foreach (var (participant, chops) in report.Chops)
                Assert.Equal(Enumerable.Range(1, chops), report.ChopsHeard!.GetValueOrDefault(participant, []));
        }

        Assert.Equal("InGame", joined[2].Phase);
        Assert.Equal(hosted[2].Sides, joined[2].Sides);
        Assert.NotEqual(hosted[0].Sides, hosted[2].Sides);
    }

    [Fact]
    public void FourProcessesRaceWithTheirBoostsAndAgree()
    {
        using var host = new DriveProcess(settings, 1, Host.Replace("players 2", "players 4", StringComparison.Ordinal) + """

            wait 1
            click LanLobby/Mode/Previous
            wait 1
            listen
            click LanLobby/StartGame
            """ + "\n" + RaceAndRematch + "\nwait 5");
        // Seeds 2, 3 and 4, next to the host's 1. ToList starts the processes once; a lazy query
        // would start new ones at each enumeration.
        var clients = Enumerable.Range(2, 3)
            .Select(seed => new DriveProcess(settings, seed, Join.Replace("players 2", "players 4", StringComparison.Ordinal) + "\nlisten\n" + RaceAndRematch))
            .ToList();
        try
        {
            clients.ForEach(client => client.Finish(TimeSpan.FromSeconds(180)));
            host.Finish(TimeSpan.FromSeconds(30));
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
        }

        // The host comes first, so index 0 below is its view, against which the others are
        // compared.
        var games = clients.Select(client => client.Reports).Prepend(host.Reports).ToList();
        Assert.All(games, reported => Assert.Equal(2, reported.Count));
        var (reports, rematches) = (games.Select(reported => reported[0]).ToList(), games.Select(reported => reported[1]).ToList());
        var target = reports[0].Chops.Values.Max();
        Assert.All(rematches, rematch =>
        {
            Assert.Equal(("InGame", 4, 0), (rematch.Phase, rematch.Players, rematch.Bots));
            Assert.Equal(rematches[0].Sides, rematch.Sides);
        });
        Assert.NotEqual(reports[0].Sides, rematches[0].Sides);
        Assert.All(reports, report =>
        {
            Assert.Equal((4, 0), (report.Players, report.Bots));
            Assert.Equal(reports[0].Names, report.Names);
            Assert.Equal(reports[0].Sides, report.Sides);
            Assert.Equal(reports[0].Ranking, report.Ranking);
            Assert.Equal(reports[0].Chops, report.Chops);
            // Every chop of every other racer was heard exactly once, boosts too, and every racer boosted.
            foreach (var other in reports.Where(other => other.Us != report.Us))
            {
                // The winner's count is the length of the race; the last assertion shows that all
                // four reached it.
                Assert.Equal(Enumerable.Range(1, target), report.ChopsHeard![$"{other.Us}"]);
                Assert.Equal(other.BoostsHeard![$"{other.Us}"], report.BoostsHeard![$"{other.Us}"]);
            }

            Assert.True(report.BoostsHeard![$"{report.Us}"] > 0);
        });
        Assert.All(reports[0].Chops.Values, chops => Assert.Equal(target, chops));
    }

    [Fact]
    public void AStalledClientPausesTheMatchAndAKilledOneBecomesABot()
    {
        using var host = new DriveProcess(settings, 1, Host + """

            wait 1
            click LanLobby/StartGame
            playing
            report
            until LanPause
            report
            gone LanPause
            report
            bots 3
            report
            """);
        using var client = new DriveProcess(settings, 2, Join + """

            playing
            report
            wait 120
            """);
        Eventually(() => client.Reports.Count == 1 && host.Reports.Count == 1, "both rounds to begin");
        // A stopped process keeps its sockets open, so the host sees silence and not a closed
        // connection.
        client.Signal("STOP");
        var stalled = System.Diagnostics.Stopwatch.StartNew();
        // Not before the client has been silent for a while; how soon after depends on how busy the machine is.
        Eventually(() => host.Reports.Count == 2, "the host to pause", seconds: 30);
        Assert.True(stalled.Elapsed >= TimeSpan.FromSeconds(2.5), $"the host paused after {stalled.Elapsed}");
        Assert.True(host.Reports[1].Paused);
        client.Signal("CONT");
        Eventually(() => host.Reports.Count == 3, "the match to resume");
        Assert.False(host.Reports[2].Paused);

        client.Kill();
        host.Finish(TimeSpan.FromSeconds(40));
        var replaced = host.Reports[3];
        // The bot keeps the killed client's identifier and name; with the two from the start it
        // makes the three the script waits for.
        Assert.Contains(client.Reports[0].Us, replaced.BotIds);
        Assert.Equal(host.Reports[0].Names, replaced.Names);
        Assert.Equal("InGame", replaced.Phase);
    }

    [Fact]
    public void AKilledHostSendsItsClientBackToAWorkingHub()
    {
        using var host = new DriveProcess(settings, 1, Host + """

            wait 1
            click LanLobby/StartGame
            playing
            report
            wait 120
            """);
        using var client = new DriveProcess(settings, 2, Join + """

            playing
            report
            until Hub/Training
            gone LanMatch/Scores
            report
            click Hub/Training
            until Training/Score
            chop 3
            """);
        // Killing the host only after this report makes sure that the client loses it during a
        // round.
        Eventually(() => client.Reports.Count == 1, "the round to begin");
        host.Kill();
        client.Finish(TimeSpan.FromSeconds(60));
        Assert.Equal("NONE", client.Reports[1].Phase);
        // Only the client itself is left. The rest of its script then plays in training, which
        // Finish waits for.
        Assert.Equal(1, client.Reports[1].Players);
    }

    /// <summary>
    /// Polls, because reports come in while the processes still run. The condition is tested before
    /// the deadline, and a timeout fails the test with the name of what was awaited.
    /// </summary>
    private static void Eventually(Func<bool> condition, string what, int seconds = 90)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(seconds), $"Waited for {what}");
            Thread.Sleep(20);
        }
    }
}
