using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Persistence;

namespace Duzezadur.Tests.Net.Lan;

/// <summary>Each game gets rivals of its own, and a player's saved records reach every game and every host from the start.</summary>
public sealed class LanRivalsTests : LanTest
{
    [Fact]
    public void AfterABattleFromTheHubTheLobbysBotsAndALocalGamesAreNew()
    {
        var player = new MatchPlayer(Host);
        Host.Click("Hub/Battle");
        Host.Until(() => player.Hero.Playing, "the battle's round", timeout: 40);
        var rivals = Bots(Host);
        Assert.Equal(3, rivals.Count);
        player.PlayRound();
        player.Sell();
        player.BackToHub();

        // "Play against bots" in the lobby: three new bots, untagged as in every match against bots.
        Host.Play("click Hub/Menu \n click HubMenu/LocalGame \n click LanLobby/QuickMatch \n click LanLobby/StartGame");
        Host.Until(() => player.Hero.Playing, "the quick match's round", timeout: 20);
        var quick = Bots(Host);
        Assert.Equal(3, quick.Count);
        Assert.Empty(quick.Select(Untagged).Intersect(rivals.Select(Untagged)));
        Assert.All(quick, bot => Assert.DoesNotContain(OnlineBot.BotTag.Trim(), bot.Name, StringComparison.Ordinal));
        player.PlayRound();
        player.Sell();
        player.BackToHub();

        // A local game: its two bots are tagged, on both devices, and are neither of the earlier line-ups.
        lan.HostAndJoin();
        Host.Click("LanLobby/StartGame");
        lan.Until(() => lan.Games.All(game => game.Get<Game.Chop.Duzezadur>().Playing), "both rounds to begin");
        foreach (var game in lan.Games)
        {
            var bots = Bots(game);
            Assert.Equal(2, bots.Count);
            Assert.All(bots, bot => Assert.StartsWith(OnlineBot.BotTag, bot.Name));
            Assert.Empty(bots.Select(Untagged).Intersect(rivals.Concat(quick).Select(Untagged)));
        }
    }

    [Fact]
    public void OurSavedAveragesAreOnOurParticipantAfterARestartAndReachTheHost()
    {
        Client.Do(() =>
        {
            PlayerData.AveragePlayerChops.Set([40, 50]);
            PlayerData.AverageGameDuration.Set([0.2f, 0.3f]);
            LocationPlaylist.MoveToRace();
        });
        Client.RestartToHub();
        Client.Do(() =>
        {
            Assert.Equal(45, MultiplayerManager.OurPlayer.AverageChops);
            Assert.Equal(0.25f, MultiplayerManager.OurPlayer.AverageGameDuration!.Value, 5);
            Assert.NotEqual(Locations.RaceEvent, LocationPlaylist.CurrentLocation());
        });

        lan.HostAndJoin();
        var ours = Guid.Empty;
        Client.Do(() => ours = MultiplayerManager.OurPlayer.Identifier);
        Host.Do(() =>
        {
            Assert.Equal(45, MultiplayerManager.AllPlayers[ours].AverageChops);
            Assert.Equal(0.25f, MultiplayerManager.AllPlayers[ours].AverageGameDuration!.Value, 5);
        });
    }

    /// <summary>What tells a bot from another on every device: its name, without the tag, and its hero.</summary>
    private static (string Name, long Hero) Untagged((string Name, long Hero) bot) =>
        (bot.Name.StartsWith(OnlineBot.BotTag, StringComparison.Ordinal) ? bot.Name[OnlineBot.BotTag.Length..] : bot.Name, bot.Hero);

    private static List<(string Name, long Hero)> Bots(GameDriver game)
    {
        var bots = new List<(string, long)>();
        game.Do(() => bots.AddRange(MultiplayerManager.AllPlayers.Values
            .Where(player => player is OnlineBot || player.Name.StartsWith(OnlineBot.BotTag, StringComparison.Ordinal))
            .Select(player => (player.Name, player.SelectedCharacter.CharacterId))));
        return bots;
    }
}
