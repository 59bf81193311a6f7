/*
 * Runs the matchmaking screen from the battle button until the match is ready. Show comes first:
 * it opens the background and top details too, arranges the seats for a duel or a larger match,
 * seats our hero and resets the rest to waiting. The update methods then fill seats as characters
 * become known, and ReadySequence replaces the search with the ready sign. Seats are addressed by
 * index throughout, with ours at 0. Hide closes the same three views that Show opened.
 */
using System.Globalization;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match.UI;

/// <summary>The wait between a battle button and the match: our hero, the seats that fill, where and with what we play.</summary>
[Service]
public sealed class SearchingForOpponentsUIView : Component
{
    private static readonly Color EstimatedTimeTextDefaultColor = new(0.11f, 0.17f, 0.53f);
    private static readonly Color EstimatedTimeTextLeagueColor = new(0.36f, 0.10f, 0.52f);

    [Inject] private readonly TopDetailsUIView topDetailsUIView = null!;
    [Inject] private readonly MenuBackgroundUIVIew menuBackgroundUIView = null!;
    [Inject] private readonly LeagueManager leagueManager = null!;
    [Inject] private readonly LeagueFinder leagueFinder = null!;
    [Inject] private readonly LocationFinder locationFinder = null!;
    [Inject] private readonly CharacterManager characterManager = null!;
    [Inject] private readonly PowerUpsSlotsManager powerUpsSlotsManager = null!;
    [Inject] private readonly PowerUpsManager powerUpsManager = null!;

    // A duel's two seats stand in one column and fill the room, as far apart as the ready sign between them is tall.
    private const float DuelSeat = 430;
    /// <summary>
    /// Two seats of 430 and this gap make a column 1100 tall. The ready sign's area is 230 tall,
    /// which leaves 5 free above and below it.
    /// </summary>
    private const float DuelSeatsGap = 240;
    private static readonly Vector2 MatchSeat = new(400);
    private const float MatchSeatsGap = 24;

    public required IReadOnlyList<SearchingPlayerElementUI> SearchingPlayerElements { get; init; }

    /// <summary>The seats' grid, and what a duel adds to it: its name above, a badge between the two and a light behind.</summary>
    public required GridLayout Seats { get; init; }

    public required SceneObject DuelTitle { get; init; }
    public required SceneObject Versus { get; init; }
    public required SceneObject DuelLight { get; init; }

    public required SceneObject TriesGroup { get; init; }
    public required IReadOnlyList<TryElementUI> TryElements { get; init; }
    public required Image LeagueThumbnail { get; init; }
    public required Label LeagueNameText { get; init; }
    /// <summary>The room of the search and of a match's ready sign, which a duel leaves out.</summary>
    public required SceneObject Status { get; init; }

    public required SceneObject WhileSearchingContent { get; init; }
    public required SceneObject ReadyContent { get; init; }
    public required FollowPositionUIHelper ReadyPlace { get; init; }
    public required Label EstimatedTimeText { get; init; }
    public required SceneObject PowerUpsContent { get; init; }
    public required IReadOnlyList<(Image Icon, Label Name)> PowerUpsDisplays { get; init; }

    private UIView UIView => this.Get<UIView>();

    /// <summary>
    /// The count leaves us out: 1 means a duel with two seats, 3 shows four. Everything an earlier
    /// search changed is set again here, so the screen can be reused without being rebuilt.
    /// </summary>
    public void Show(int ourPlayerCharacterId, int additionalPlayersCount, GameType gameType)
    {
        UIView.Show();
        menuBackgroundUIView.Show(gameType);
        topDetailsUIView.Show();
        var duel = additionalPlayersCount == 1;
        (Seats.Columns, Seats.Cell, Seats.Gap) = duel ? (1, new Vector2(DuelSeat), DuelSeatsGap) : (2, MatchSeat, MatchSeatsGap);
        DuelTitle.SetActive(duel);
        Versus.SetActive(duel);
        DuelLight.SetActive(duel);
        Status.SetActive(!duel);
        // Set on each Show, because the sign itself is shared by both arrangements and would
        // otherwise keep the place of the previous one.
        ReadyPlace.Target = duel ? Versus : Status;
        foreach (var (index, element) in SearchingPlayerElements.Index())
        {
            element.Object.SetActive(index < additionalPlayersCount + 1);
            // Tweens are killed before the scale is reset; a punch still running would write its
            // own scale over it and leave the seat the wrong size.
            element.KillTweens();
            element.Object.Scale = Vector2.One;
            element.SetWaitingState();
        }

        // A selected custom hero takes precedence, and ourPlayerCharacterId is then ignored.
        if (characterManager.IsCustomHeroSelected())
            SearchingPlayerElements[0].SetConnectedStateCustomHero();
        else
            SearchingPlayerElements[0].SetConnectedState(ourPlayerCharacterId);
        // Against a boss nobody is searched for, so the search text starts hidden although the
        // status area itself may be on.
        WhileSearchingContent.SetActive(gameType != GameType.WithBoss);
        RenderPowerUps();
        ReadyContent.SetActive(false);

        EstimatedTimeText.Color = gameType == GameType.League ? EstimatedTimeTextLeagueColor : EstimatedTimeTextDefaultColor;
        // The estimate is a random number between 6 and 12 seconds, not a measurement, and changes
        // with each Show.
        EstimatedTimeText.Text = LocalizationManager.Labelled(LocalizationManager.GetText("UI_ESTIMATED_TIME"), Shown.Seconds(Rng.Range(6, 12), 0));
        TriesGroup.SetActive(gameType == GameType.League);
        // This asks whether a league is running, not whether this game belongs to it; the marks
        // may be filled while their group is hidden. With no league active the place's picture and
        // name are left as they are, and RenderLocation is what sets them.
        if (leagueManager.IsLeagueActive)
        {
            var league = leagueFinder.GetLeagueData(leagueManager.CurrentLeagueId);
            RenderTries(leagueManager.CurrentLeagueRemainGamesCount, league.GamesCount);
            RenderLeagueLocation(league);
        }
    }

    public void Hide()
    {
        UIView.Hide();
        menuBackgroundUIView.Hide();
        topDetailsUIView.Hide();
    }

    /// <summary>
    /// Opponents start at index 1. A character of -1 puts the seat back to searching, and the punch
    /// plays in that case too. The scale is reset first so that quick successive updates do not
    /// start a punch from a size in the middle of the last one.
    /// </summary>
    public void UpdateSearchingPlayerElement(int index, int characterId)
    {
        var element = SearchingPlayerElements[index];
        element.Render(characterId);
        element.KillTweens();
        element.Object.Scale = Vector2.One;
        element.PunchScale(0.15f, 0.35f, vibrato: 4);
    }

    public void UpdateSearchingPlayerElementWithCustomHero(int index) => SearchingPlayerElements[index].RenderCustomHero(true);

    /// <summary>
    /// Zip stops at the shorter list: with four seats and two characters, the seats at 2 and 3 keep
    /// their state. The first character goes to our own seat, so the list has to begin with us.
    /// </summary>
    public void UpdateSearchingPlayerElements(IReadOnlyList<int> playersCharacters)
    {
        foreach (var (element, character) in SearchingPlayerElements.Zip(playersCharacters))
            element.Render(character);
    }

    /// <summary>
    /// With 3 tries left out of 5, five marks are shown and the first three are lit; the rest are
    /// hidden.
    /// </summary>
    public void RenderTries(int remainTries, int maxTries)
    {
        foreach (var (index, mark) in TryElements.Index())
        {
            mark.Object.SetActive(index < maxTries);
            mark.Render(index < remainTries);
        }
    }

    public void RenderLocation(Locations location)
    {
        RenderThumbnail(locationFinder.GetLocationSpriteData(location.ToString()).GetThumbnail());
        LeagueNameText.Text = locationFinder.GetLocationDisplayName(location);
    }

    public void RenderLeagueLocation(LeagueData leagueData)
    {
        RenderLeagueThumbnail(leagueData);
        LeagueNameText.Text = leagueData.GetName(0);
    }

    public void RenderLeagueThumbnail(LeagueData leagueData) =>
        RenderThumbnail(locationFinder.GetLocationSpriteData(leagueData.Location.ToString()).GetThumbnail());

    public void RenderLeagueName(LeagueData leagueData) => LeagueNameText.Text = leagueData.GetName(leagueManager.CurrentLeagueLevel);

    public void RenderThumbnail(Sprite sprite) => LeagueThumbnail.Sprite = sprite;

    /// <summary>
    /// Writes the same label as the location and league names, so whichever of these methods runs
    /// last decides the text.
    /// </summary>
    public void RenderLeagueRibbon(string text) => LeagueNameText.Text = text;

    public Tween PunchLocationThumbnail() => LeagueThumbnail.PunchScale(0.1f, 0.3f, vibrato: 2);

    /// <summary>
    /// The searching part gives way to the ready part, which swells and then beats on; then each of the four seats bows in turn with
    /// the found sound, a hidden seat too, so that a duel's wait is as long as a match's.
    /// </summary>
    public Sequence ReadySequence()
    {
        // Changes to the screen sit in callbacks, so they happen when the sequence reaches them
        // and not when it is built. The endless beat is started from a callback as well; appended
        // as a step, a loop without end would keep the seats from ever getting their turn.
        var sequence = Tween.Sequence()
            .AppendCallback(() =>
            {
                WhileSearchingContent.SetActive(false);
                ReadyContent.SetActive(true);
                // The beat from an earlier run loops until killed, and it would fight the swell
                // from zero that follows.
                ReadyContent.KillTweens();
                ReadyContent.Scale = Vector2.Zero;
            })
            .AppendCallback(() => Sounds.Play("UI", "SearchingForOpponents_Complete"))
            .Append(ReadyContent.TweenScale(1, 0.3f))
            .AppendCallback(() => ReadyContent.PunchScale(0.1f, 1, vibrato: 2).SetLoops(-1))
            .AppendInterval(0.15f);
        // Each seat adds 0.2 seconds. After 0.3 for the swell and 0.15 of pause, four seats bring
        // the whole to 1.25 seconds.
        foreach (var element in SearchingPlayerElements)
        {
            sequence.Append(element.PunchScale(0.2f, 0.2f, vibrato: 2))
                .AppendCallback(() => Sounds.Play("UI", "SearchingForOpponents_PlayerFound"));
        }

        return sequence.SetTarget(this);
    }

    /// <summary>
    /// Turns on the full set of seats, whatever count Show was given, and leaves what each seat
    /// displays unchanged.
    /// </summary>
    public void ShowWaiting()
    {
        WhileSearchingContent.SetActive(true);
        foreach (var element in SearchingPlayerElements)
            element.Object.SetActive(true);
    }

    private void RenderPowerUps()
    {
        PowerUpsContent.SetActive(powerUpsSlotsManager.IsAnyPowerUpOnAnySlot());
        foreach (var (index, (icon, name)) in PowerUpsDisplays.Index())
        {
            var slot = powerUpsSlotsManager.GetPowerUpSlotSaveData(index);
            // The pattern also fails for a null slot, so a missing, locked or empty slot alike
            // gives no power-up and hides its display.
            var powerUp = slot is { IsUnlocked: true, IsFree: false } ? powerUpsManager.GetPowerUpData(slot.PowerUpId) : null;
            // The parent is the well that holds both icon and name, so one switch hides the pair.
            icon.Object.Parent!.SetActive(powerUp is not null);
            if (powerUp is null)
                continue;
            icon.Sprite = powerUp.Icon;
            name.Text = powerUp.NameLocalizedString.GetLocalizedString();
        }
    }
}
