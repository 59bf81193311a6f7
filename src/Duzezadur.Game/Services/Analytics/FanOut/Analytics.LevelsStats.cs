/*
 * Turns changes in the saved game counts into events. Each public method goes through Count, which
 * loads, changes and stores the stats, and then through Send, so the numbers reported are those
 * after the change. Totals over all types come from the stats object, the others from the entry of
 * the given type.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Services.FanOut;

public sealed partial class Analytics
{
    /// <summary>Counts games by type in the save, and reports each with its totals and streaks.</summary>
    public sealed class LevelsStats(Analytics analytics)
    {
        public void Start(string type)
        {
            var (all, own) = Count(type, stats => stats.Play(type));
            // The total is part of the name: a total of 12 gives levelStarted_12.
            // GameAnalyticsWrapper matches the prefix and reads game_type and played_type_number,
            // so renaming either key breaks it.
            Send($"levelStarted_{all.TotalGamesPlayed()}",
                ("played_number", all.TotalGamesPlayed()), ("game_type", type), ("played_type_number", own.PlayedGames));
        }

        public void Win(string type)
        {
            var (all, own) = Count(type, stats => stats.Win(type));
            Send("levelWin",
                ("win_number", all.TotalGamesWon()), ("game_type", type), ("win_type_number", own.WonGames),
                ("win_type_streak", own.WinStreak));
        }

        public void Lose(string type, string reason)
        {
            var (all, own) = Count(type, stats => stats.Lose(type));
            Send("levelLost",
                ("lost_number", all.TotalGamesLost()), ("game_type", type), ("lost_type_number", own.LostGames),
                ("lost_type_streak", own.LoseStreak), ("reason", reason));
        }

        public void Refuse(string type)
        {
            var (_, own) = Count(type, stats => stats.Refuse(type));
            Send("levelRefuse", ("level_type", type), ("refuse_streak", own.RefuseStreak), ("total_refused", own.RefusedGames));
        }

        public void Accept(string type)
        {
            var (_, own) = Count(type, stats => stats.Accept(type));
            Send("levelAccept", ("level_type", type), ("accept_streak", own.AcceptStreak), ("total_accepted", own.AcceptedGames));
        }

        /// <summary>
        /// Own is looked up after change has run, so by then the stats must hold an entry for type.
        /// </summary>
        private static (GameTypeStats All, GameTypeStats.LevelStats Own) Count(string type, Action<GameTypeStats> change)
        {
            var stats = FrameworkPlayerData.AnalyticsLevelTypesStats.Get();
            change(stats);
            FrameworkPlayerData.AnalyticsLevelTypesStats.Set(stats);
            return (stats, stats.Stats[type]);
        }

        /// <summary>
        /// ToDictionary throws on a repeated key, so the keys of one call must differ.
        /// </summary>
        private void Send(string eventName, params (string Key, object Value)[] parameters) =>
            analytics.Log(eventName, parameters.ToDictionary());
    }
}
