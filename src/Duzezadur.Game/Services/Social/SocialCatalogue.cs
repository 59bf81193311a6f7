using System.Globalization;

namespace Duzezadur.Game.Services;

/// <summary>An achievement or leaderboard, or with numbers a series whose name and texts take each number in turn.</summary>
/// <param name="Icons">One for each number, or one for all.</param>
/// <param name="FirstText">Stands in for <paramref name="Text"/> at the number 1.</param>
/// <param name="ShownOffset">What the player sees is this much above the number.</param>
public sealed record SocialSeries(
    string Name, string Title, Sprite[] Icons, string? Text = null, int[]? Numbers = null, string? FirstText = null, int ShownOffset = 0)
{
    public IEnumerable<SocialEntry> Entries => (Numbers ?? [0]).Select((number, index) => new SocialEntry(this, number, index));
}

public sealed record SocialEntry(SocialSeries Series, int Number, int Index)
{
    public string Id => string.Format(CultureInfo.InvariantCulture, Series.Name, Number);
    public Sprite Icon => Series.Icons[Index % Series.Icons.Length];

    /// <summary>A title's {0} is the number, and its {1} the place in the series.</summary>
    public string Title => LocalizationManager.GetText(Series.Title, Number, Index + 1);

    public string Text => (Number == 1 ? Series.FirstText ?? Series.Text : Series.Text) is { } key
        ? LocalizationManager.GetText(key, Number + Series.ShownOffset)
        : "";
}

/// <summary>What the desktop's game service offers. Its ids are the game's own names.</summary>
public sealed record SocialCatalogue(SocialSeries[] Achievements, SocialSeries[] Leaderboards)
{
    public IEnumerable<SocialEntry> AllAchievements => Achievements.SelectMany(series => series.Entries);
    public IEnumerable<SocialEntry> AllLeaderboards => Leaderboards.SelectMany(series => series.Entries);

    public static SocialCatalogue Load() => Resources.Load<SocialCatalogue>("social");

    public HubSocial CreateHubSocial() => new() { Achievements = ItemsOf(AllAchievements), Leaderboards = ItemsOf(AllLeaderboards) };

    private static HubSocial.SocialItem[] ItemsOf(IEnumerable<SocialEntry> entries) =>
        [.. entries.Select(entry => new HubSocial.SocialItem(entry.Id, entry.Id))];
}
