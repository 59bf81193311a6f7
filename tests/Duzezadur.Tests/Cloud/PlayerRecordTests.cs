/*
 * Checks how one player record works out the changes that bring another up to date, how such
 * changes are applied, and what made-up players look like.
 */
using Duzezadur.Game.Cloud;
using Duzezadur.Tests.Hub;

namespace Duzezadur.Tests.Cloud;

public sealed class PlayerRecordTests : EconomyTest
{
    [Fact]
    public void OnlyNewerValuesGoToTheServerAndApplyingThemSkipsWhatDoesNotFit()
    {
        var theirs = new PlayerData("Bob", "17", new PlayerCharacterData(3), leaguePoints: 12) { ClanId = "5" };
        var ours = new PlayerData("  ", "17", new PlayerCharacterData(1, 2, 3, 4, 5, 6), leaguePoints: 10);
        // The blank nickname, the unset clan and 10 league points against 12 are left out. The
        // parts 1 to 6 are packed one to a byte from the third byte up, which gives
        // 0x0605040302010000, under character id 1000.
        var updates = ours.GenerateUpdates(theirs);
        Assert.Equal(new() { ["CharacterId"] = 1000L, ["CombinedCharacterParts"] = 433757350076153856L }, updates);

        // A value of the wrong type and a field that the record lacks are skipped, while the
        // nickname beside them still applies.
        theirs.LocallyApplyUpdates(
            new Dictionary<string, object>(updates) { ["LeaguePoints"] = "many", ["Hat"] = 1, ["Nickname"] = "Ann" });
        Assert.Equal((ours.GetCharacterData(), 12, "Ann", 17),
            (theirs.GetCharacterData(), theirs.LeaguePoints, theirs.Nickname, theirs.Index));
    }

    [Fact]
    public void MadeUpPlayersHaveDistinctNamesEvenWhenThereAreTooFewToDrawFrom()
    {
        var generator = Game.Get<FirebaseTester>();
        (generator.RandomPlayersNicknames, generator.RandomPlayerNamesDecorators) = ([], []);
        var players = generator.RandomPlayers(3000, null, new Vector2Int(0, 5), new Vector2Int(100, 300));
        Assert.Equal(3000, players.DistinctBy(player => player.Nickname).Count());
        Assert.Distinct(players.Select(player => player.Id));
        Assert.All(players, player => Assert.True(player is { Index: < -100, CharacterId: >= 0 and < 5, LeaguePoints: >= 100 and < 300 }));
    }
}
