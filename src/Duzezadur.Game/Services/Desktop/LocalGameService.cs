/*
 * Keeps the best score and the furthest progress for each id, and saves both tables as one JSON
 * file. The records are read on first use and then held in memory, so lookups do not touch the
 * file again. Both report methods go through KeepBest, which changes a table and rewrites the file
 * only for an improvement. The Show methods join the catalogue's entries with these records and
 * open a popup in the active scene.
 */
using System.Text.Json;

namespace Duzezadur.Game.Services;

/// <summary>The desktop's game service: always signed in, it keeps the best of what was reported in a file.</summary>
public sealed class LocalGameService(IUserFiles files) : ISocialPlatform
{
    public const string FileName = "game-service.json";

    /// <summary>
    /// With nullable annotations respected, a null table in the file raises a JsonException in Read
    /// instead of failing later at a lookup.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true, RespectNullableAnnotations = true };

    public bool IsAuthenticated => true;

    /// <summary>
    /// A missing or unreadable file gives empty records, so this is never null.
    /// </summary>
    private Records Kept => field ??= Read() ?? new Records();

    /// <summary>
    /// An id that was never reported counts as progress 0.
    /// </summary>
    public bool IsUnlocked(string achievementId) => Kept.Achievements.GetValueOrDefault(achievementId) >= HubSocial.Complete;

    public long? BestScore(string leaderboardId) => Kept.Scores.TryGetValue(leaderboardId, out var score) ? score : null;

    public void Authenticate() { }

    public void ReportScore(long score, string leaderboardId, Action<bool>? callback) =>
        KeepBest(Kept.Scores, leaderboardId, score, callback);

    public void ReportProgress(string achievementId, double progress, Action<bool>? callback) =>
        KeepBest(Kept.Achievements, achievementId, progress, callback);

    public void ShowAchievements() =>
        Open(GameServiceLayouts.Achievements([.. SocialCatalogue.Load().AllAchievements.Select(entry => (entry, IsUnlocked(entry.Id)))]));

    public void ShowLeaderboards() => ShowScores(SocialCatalogue.Load().AllLeaderboards);

    /// <summary>
    /// An id that the catalogue does not have opens an empty list.
    /// </summary>
    public void ShowLeaderboard(string leaderboardId, LeaderboardTimeSpan span) =>
        ShowScores(SocialCatalogue.Load().AllLeaderboards.Where(entry => entry.Id == leaderboardId));

    private static void Open(GameServicePopup popup) => popup.Under(GameLoop.Current.Scenes.Active.Root).Show();

    private void ShowScores(IEnumerable<SocialEntry> boards) =>
        Open(GameServiceLayouts.BestScores([.. boards.Select(entry => (entry, BestScore(entry.Id)))]));

    /// <summary>
    /// With a best of 500, a report of 450 or 500 writes nothing, while 510 replaces it and
    /// rewrites the whole file. A first report is stored whatever its value.
    /// </summary>
    private void KeepBest<T>(Dictionary<string, T> table, string id, T value, Action<bool>? callback)
        where T : INumber<T>
    {
        if (!table.TryGetValue(id, out var best) || value > best)
        {
            table[id] = value;
            files.WriteText(FileName, JsonSerializer.Serialize(Kept, Format));
        }

        // True means that the report was accepted, not that it was a new best.
        callback?.Invoke(true);
    }

    private Records? Read()
    {
        try
        {
            return files.ReadText(FileName) is { } text ? JsonSerializer.Deserialize<Records>(text, Format) : null;
        }
        catch (Exception failure) when (failure is IOException or JsonException)
        {
            Log.Warning($"Could not read {FileName}: {failure.Message}");
            // This comes before the next report writes new records under the same name.
            files.SetAside(FileName);
            return null;
        }
    }

    private sealed class Records
    {
        public Dictionary<string, double> Achievements { get; init; } = [];
        public Dictionary<string, long> Scores { get; init; } = [];
    }
}
