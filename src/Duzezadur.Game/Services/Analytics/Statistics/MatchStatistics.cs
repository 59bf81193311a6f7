/*
 * Adds the ad, battle and league reports to Analytics as nested classes, each of which sends
 * through the Analytics it is given. Most events are a name with or without a number; the end of a
 * battle and a league promotion also carry parameters, written as culture-invariant text.
 */
using static System.FormattableString;

namespace Duzezadur.Game.Services;

public sealed partial class Analytics
{
    public sealed class AdsStats(Analytics analytics)
    {
        public void Interstitial() => analytics.LogParameterLess("AD_INTERSTITIAL");

        /// <summary>
        /// Null and empty keys both give AD_REWARDED_EMPTY, so the name never ends in a bare
        /// underscore; the key shop gives AD_REWARDED_shop.
        /// </summary>
        public void Rewarded(string? key) => analytics.LogParameterLess("AD_REWARDED_" + (string.IsNullOrEmpty(key) ? "EMPTY" : key));
    }

    public sealed class BattleStats(Analytics analytics)
    {
        /// <summary>
        /// Shared by the four start counters below.
        /// </summary>
        private const int Cap = 30;

        public void FirstGame(bool isSingleplayer) =>
            analytics.LogParameterLess(isSingleplayer ? "FIRST_PLAY_TRAINING" : "FIRST_PLAY_BATTLE");

        public void GameStarted(int index) => analytics.LogCounted("GAMEPLAY", index, Cap);

        public void TrainingStarted(int trainingIndex) => analytics.LogCounted("TRAINING", trainingIndex, Cap);

        public void BattleStarted(int battleIndex) => analytics.LogCounted("BATTLE_START", battleIndex, Cap);

        public void LeagueBattleStarted(int battleIndex) => analytics.LogCounted("BATTLE_LEAGUE_START", battleIndex, Cap);

        /// <summary>
        /// First place sends BATTLE_END, BATTLE_WON and BATTLE_PLACE in that order; second place
        /// sends the first and last only.
        /// </summary>
        public void BattleCompleted(int chops, int place)
        {
            analytics.Log("BATTLE_END", new Dictionary<string, object>
            {
                ["chops"] = Invariant($"{chops}"),
                ["place"] = Invariant($"{place}"),
            });
            if (place == 1)
                analytics.LogParameterLess("BATTLE_WON");
            analytics.LogNumbered("BATTLE_PLACE", place);
        }
    }

    public sealed class LeagueStats(Analytics analytics)
    {
        private const int LastPromotedPlace = 3;

        public void LeagueStarted(int leagueIndex) => analytics.LogNumbered("LEAGUE_START", leagueIndex);

        public void LeagueCompleted(int leagueIndex, int ourPlayerPlace)
        {
            // Place 3 still counts as promoted, and place 4 is the first that does not.
            if (ourPlayerPlace > LastPromotedPlace)
            {
                analytics.LogNumbered("LEAGUE_NO_PROMOTION", leagueIndex);
                return;
            }

            // The league is in the event name and the place in the parameters: league 2 finished
            // first gives LEAGUE_PROMOTION_2 with place 1.
            var parameters = new Dictionary<string, object> { ["place"] = Invariant($"{ourPlayerPlace}") };
            analytics.Log(Invariant($"LEAGUE_PROMOTION_{leagueIndex}"), parameters);
        }

        public void LeagueForceJoinByPremiumCurrency() => analytics.LogParameterLess("PREMIUM_JOIN");
    }
}
