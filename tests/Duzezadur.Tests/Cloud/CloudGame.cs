/*
 * Gives the cloud tests short helpers on the game driver, each running its asynchronous call to
 * the end through Await. Put writes a whole document directly, past the client's rules, and
 * asserts that the write succeeded, while Player and Clan read through the client.
 */
using Duzezadur.Game.Cloud;

namespace Duzezadur.Tests.Cloud;

internal static class CloudGame
{
    extension(GameDriver game)
    {
        public DuzezadurFirestore Client => game.Get<DuzezadurFirestore>();
        public DocumentStore Store => game.Get<DocumentStore>();

        public void Put(PlayerData player) =>
            Assert.True(game.Await(() => FirestoreHelper.Set(FirestorePaths.PlayerDataPath(player.Id), player)));

        public void Put(ClanFirestoreData clan) =>
            Assert.True(game.Await(() => FirestoreHelper.Set(FirestorePaths.ClanDataPath(clan.ID), clan)));

        public PlayerData? Player(string id) => game.Await(() => game.Client.GetPlayerData(id));

        public ClanFirestoreData? Clan(string? id) => game.Await(() => game.Client.GetClanData(id));

        /// <summary>Keeps game time to real time, so that a real server gets as long to answer as it does in play.</summary>
        public void UntilInRealTime(Func<bool> condition, float timeout = 60) => game.Until(
            () =>
            {
                // Each check first sleeps for one frame's length, so frames cannot outrun the
                // clock.
                Thread.Sleep(TimeSpan.FromSeconds(GameDriver.FrameSeconds));
                return condition();
            },
            timeout: timeout);
    }
}
