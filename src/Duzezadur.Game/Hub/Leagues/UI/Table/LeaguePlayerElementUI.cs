/*
 * Draws one row of a ranking, at once or as an animation. Render sets everything immediately,
 * while the Fill methods and ApplyThemeSequence return tweens for the leaderboard to join to its
 * climb. Both ways use the same setters and theme table, so an animated row ends up looking like a
 * rendered one.
 */
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Hub.Leagues;

/// <summary>A row of a ranking: place, portrait, name and cups.</summary>
public sealed class LeaguePlayerElementUI : Component
{
    public static readonly IReadOnlyList<Color> PortraitColors =
        [new(0.94f, 0.34f, 0.34f), new(0.94f, 0.9f, 0.34f), new(0.34f, 0.69f, 0.94f), new(0.34f, 0.94f, 0.37f)];

    /// <summary>
    /// In order of place, since SetPlace looks them up by place - 1.
    /// </summary>
    private static readonly string[] Medals = ["icons/medal1", "icons/medal2", "icons/medal3"];

    public enum ThemeTypes { Default, OurPlayer, Promoted }

    public required Label PlaceText { get; init; }

    /// <summary>Stands in for the number of the first three places.</summary>
    public required Image Medal { get; init; }

    public required OnlinePlayerCharacterDisplay PlayerCharacterDisplay { get; init; }
    public required Image PlayerCharacterBackground { get; init; }
    public required Label NameText { get; init; }
    public required Label CupsText { get; init; }
    public required Image BackgroundSprite1 { get; init; }
    public required Image BackgroundSprite2 { get; init; }

    public void Render(LeaguePlayer player, int place, ThemeTypes themeType)
    {
        // The theme alone decides whether the name is replaced; the player is not compared with
        // ours.
        var name = themeType == ThemeTypes.OurPlayer ? LocalizationManager.GetText("UI_LEAGUE_YOU") : player.Name;
        Render(name, player.CharacterId, player.Cups, player.BackgroundIndex, place, themeType);
    }

    public void Render(string playerName, int playerCharacterId, int playerCups, int backgroundIndex, int place, ThemeTypes themeType)
    {
        SetPlace(place);
        SetCups(playerCups);
        NameText.Text = playerName;
        PlayerCharacterDisplay.Display(playerCharacterId);
        // The remainder keeps any index within the four colours, negative ones too: -5 gives -1
        // and then 1. Taking it before Abs avoids the overflow of the smallest int.
        PlayerCharacterBackground.Color = PortraitColors[Math.Abs(backgroundIndex % PortraitColors.Count)];
        ApplyThemeInstant(themeType);
    }

    public void RenderAsUnknown(int place, int backgroundIndex, ThemeTypes themeType) =>
        Render("Unknown", 0, 0, backgroundIndex, place, themeType);

    public void ApplyThemeInstant(ThemeTypes themeType) =>
        (CupsText.Color, BackgroundSprite1.Color, BackgroundSprite2.Color) = ThemeOf(themeType);

    public Sequence ApplyThemeSequence(ThemeTypes themeType, float duration)
    {
        var theme = ThemeOf(themeType);
        return Tween.Sequence()
            .Append(CupsText.TweenColor(theme.CupsTextColor, duration))
            .Join(BackgroundSprite1.TweenColor(theme.BackgroundColor1, duration))
            .Join(BackgroundSprite2.TweenColor(theme.BackgroundColor2, duration));
    }

    public Tween FillCupsText(int startValue, int targetValue, float duration) => Tween.Count(startValue, targetValue, duration, SetCups);

    /// <summary>
    /// Each step goes through SetPlace, so a count from 5 down to 2 swaps the number for a medal on
    /// reaching 3.
    /// </summary>
    public Tween FillPlaceText(int startValue, int targetValue, float duration) => Tween.Count(startValue, targetValue, duration, SetPlace);

    /// <summary>
    /// Each theme needs an entry in the resource, or the lookup throws.
    /// </summary>
    private static LeaguePlayerElementThemeData ThemeOf(ThemeTypes themeType) =>
        Resources.Load<Dictionary<ThemeTypes, LeaguePlayerElementThemeData>>("leagues/themes")[themeType];

    private void SetCups(int cups) => CupsText.Text = Shown.Whole(cups);

    private void SetPlace(int place)
    {
        PlaceText.Text = Shown.Whole(place);
        // Place 1 takes the first medal; place 4 finds none and gets a null sprite. The number is
        // written either way and only made clear under a medal, so it returns when the row drops
        // out of the first three.
        Medal.Sprite = Medals.ElementAtOrDefault(place - 1) is { } medal ? Art.Get(medal) : null;
        PlaceText.Color = Medal.Sprite is null ? Color.White : Color.Clear;
    }
}
