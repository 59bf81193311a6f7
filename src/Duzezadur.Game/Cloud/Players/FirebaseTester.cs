using System.Globalization;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Cloud;

/// <summary>Makes up players, so that opponents look like people without a word to the database.</summary>
[Service]
public sealed partial class FirebaseTester : Component
{
    private const int BotNameCount = 201;
    private const int DrawsPerName = 20;

    private int generationID = -100;

    public List<string> RandomPlayersNicknames { get; set; } = [];
    public List<string> RandomPlayerNamesDecorators { get; set; } = [];

    private static int BotNumber => Rng.Range(1, BotNameCount + 1);

    /// <summary>The ranges include their x and exclude their y.</summary>
    public List<PlayerData> RandomPlayers(
        int count, Random? rand = null, Vector2Int? minMaxCharacterID = null, Vector2Int? minMaxLeaguePoints = null) =>
        [.. RandomNicknames(count).Select(nickname => RandomPlayerData(nickname, rand, minMaxCharacterID, minMaxLeaguePoints))];

    /// <inheritdoc cref="RandomPlayers"/>
    public PlayerData RandomPlayerData(
        string nickname, Random? rand = null, Vector2Int? minMaxCharacterID = null, Vector2Int? minMaxLeaguePoints = null)
    {
        rand ??= Rng.Source;
        var (characters, points) = (minMaxCharacterID ?? new Vector2Int(1, 30), minMaxLeaguePoints ?? new Vector2Int(3, 1000));
        var id = Interlocked.Decrement(ref generationID).ToString(CultureInfo.InvariantCulture);
        return new PlayerData(nickname, id, new PlayerCharacterData(rand.Next(characters.X, characters.Y)), rand.Next(points.X, points.Y));
    }

    public List<string> RandomNicknames(int count)
    {
        // The scene's decorations go on either side; the words of the player's language only on the side where they read.
        var (before, after) = LocalizationManager.GetBotNicknameAddOns();
        string[] prefixes = [.. RandomPlayerNamesDecorators, .. before, ""], suffixes = [.. RandomPlayerNamesDecorators, .. after, ""];
        var bases = GetNicknamesBases(count);
        List<string> nicknames = [];
        DrawDistinct(nicknames, count, () =>
        {
            var name = bases.RandomObject();
            var (prefix, suffix) = (Decoration(prefixes, plainChance: 0.7f), Decoration(suffixes, plainChance: 0.3f));
            var nickname = ReadingFromTheRight(prefix + name + suffix, before.Contains(prefix) || after.Contains(suffix));
            if (!nicknames.Contains(nickname))
                bases.Remove(name);
            return nickname;
        });
        return PadWithNumbered(nicknames, count);

        static string Decoration(string[] decorations, float plainChance) => Rng.Value < plainChance ? "" : decorations.RandomObject();
    }

    /// <summary>A name given a word of a language that reads from the right reads from the right, whatever script the name is in.</summary>
    private static string ReadingFromTheRight(string nickname, bool hasOwnWord) =>
        hasOwnWord && LayoutDirection.Current.RightToLeft ? "\u200F" + nickname : nickname;

    /// <summary>At least <paramref name="count"/> distinct names, the first few in the player's language.</summary>
    public List<string> GetNicknamesBases(int count)
    {
        List<string> names = [];
        DrawDistinct(names, Rng.Value < 0.5f ? 2 : Rng.Range(0, count + 1), () => LocalizationManager.GetBotNickname(BotNumber));
        DrawDistinct(names, count, () => Rng.Value < 0.7f && RandomPlayersNicknames.Count > 0
            ? RandomPlayersNicknames.RandomObject()
            : LocalizationManager.GetBotNicknameRandomLocale(BotNumber));
        return PadWithNumbered(names, count);
    }

    public void AddNames(string names) => RandomPlayersNicknames = Extended(RandomPlayersNicknames, names);

    public void AddDecorators(string decorators) => RandomPlayerNamesDecorators = Extended(RandomPlayerNamesDecorators, decorators);

    public void DumpArraysToConsole()
    {
        foreach (var list in new[] { RandomPlayersNicknames, RandomPlayerNamesDecorators })
            Log.Info(string.Concat(list.Select(entry => "\n" + entry)));
    }

    protected override void OnCreate()
    {
        AddNames(string.Join(',', Resources.Load<string[]>("nicknames#Names")));
        AddDecorators(string.Join(',', Resources.Load<string[]>("nicknames#Decorators")));
    }

    private static List<string> Extended(List<string> list, string commaSeparated) =>
        [.. list.Union(commaSeparated.Split(',', StringSplitOptions.RemoveEmptyEntries))];

    // The draws are bounded: the sources may hold fewer names than are wanted.
    private static void DrawDistinct(List<string> names, int count, Func<string> draw)
    {
        for (var draws = 0; names.Count < count && draws < count * DrawsPerName; draws++)
            AddIfNew(names, draw());
    }

    private static List<string> PadWithNumbered(List<string> names, int count)
    {
        for (var number = 1; names.Count < count; number++)
            AddIfNew(names, FormattableString.Invariant($"Player{number}"));
        return names;
    }

    private static void AddIfNew(List<string> names, string name)
    {
        if (!names.Contains(name))
            names.Add(name);
    }
}
