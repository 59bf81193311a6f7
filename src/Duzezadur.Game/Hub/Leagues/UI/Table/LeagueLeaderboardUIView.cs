/*
 * Shows the league table in three ways: replaying our climb after a battle, at rest from first
 * place, or as a tour of a table already on screen. The first two go through Open, which stops
 * earlier animation and hides Continue, and then Render, which fills the header, the battle
 * markers and the rows. The long sequences have this view as their target, so that Open and Hide
 * can kill them. Continue only runs the stored callback; hiding the page is left to the caller.
 */
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Hub.Leagues.LeaguePlayerElementUI;

namespace Duzezadur.Game.Hub.Leagues;

/// <summary>The table of a season. After a league battle it replays our climb.</summary>
[Service]
public sealed class LeagueLeaderboardUIView : Component
{
    private const float LiftSeconds = 0.3f;
    /// <summary>
    /// Added to a scale of 1, so our row grows to 1.025 while it climbs.
    /// </summary>
    private const float LiftGrowth = 0.025f;
    private const float GlideToOursDelay = 1.2f;

    [Inject] private readonly LeagueManager leagueManager = null!;
    [Inject] private readonly MenuBackgroundUIVIew menuBackground = null!;
    [Inject] private readonly PremiumShopManager premiumShopManager = null!;

    private Action? onTapToProceed;
    /// <summary>
    /// Kept so that the fade at the end of a climb and the kill handler can reach the playing
    /// sound.
    /// </summary>
    private SoundHandle? climbSound;

    public required Image LeagueCupImage { get; init; }
    public required Label LeagueNameText { get; init; }
    public required PrizesRowUI Prizes { get; init; }
    public required IReadOnlyList<TryElementUI> TryElements { get; init; }
    public required IReadOnlyList<LeaguePlayerElementUI> Rows { get; init; }
    public required ScrollView Scroller { get; init; }
    public required UIGroup TapToProceedButton { get; init; }

    private UIView UIView => this.Get<UIView>();

    /// <param name="leaguePlayers">The table before the battle, with <paramref name="ourPlayer"/> in it.</param>
    /// <param name="remainGamesCount">The battles left after this one.</param>
    public void ShowLeagueWithAnimation(
        LeagueData leagueData, IReadOnlyList<LeaguePlayer> leaguePlayers, LeaguePlayer ourPlayer, int remainGamesCount,
        int ourPlayerBeforePlaceIndex, int ourPlayerAfterPlaceIndex, int startPlayerCups, int endPlayerCups, Action? onTapToProceed)
    {
        Open(onTapToProceed);
        // One more than remains, so the battle just played is still lit. With 2 left, markers 0 to
        // 2 are lit and the one at index 2 then fades out.
        Render(leagueData, remainGamesCount + 1, leaguePlayers, ourPlayer);
        CenterOn(ourPlayerBeforePlaceIndex);
        // Indices count from 0 and a smaller one is a better place, so only a gain climbs; a place
        // kept or lost plays Stay on the old row. The kill handler silences the climb if the page
        // is closed halfway.
        Tween.Sequence()
            .AppendInterval(0.5f)
            .Append(TryElements[remainGamesCount].FadeToInactiveSequence())
            .AppendInterval(0.5f)
            .Append(ourPlayerAfterPlaceIndex < ourPlayerBeforePlaceIndex
                ? Climb(ourPlayerBeforePlaceIndex, ourPlayerAfterPlaceIndex, startPlayerCups, endPlayerCups)
                : Stay(Rows[ourPlayerBeforePlaceIndex], startPlayerCups, endPlayerCups))
            .AppendInterval(1)
            .AppendCallback(ShowTapToProceedButton)
            .OnKill(() => climbSound?.Stop())
            .SetTarget(this);
    }

    /// <summary>
    /// The table as it stands, opened at first place so that the player sees whom to beat; a moment later it glides down to our
    /// row, unless the player scrolls first.
    /// </summary>
    public void ShowCurrentLeagueFromFirstPlace(Action? onTapToProceed)
    {
        Open(onTapToProceed);
        var ourPlayer = leagueManager.GetOurPlayerLeaguePlayer();
        var players = LeaguePlayer.Ranked(leagueManager.CurrentLeaguePlayers, ourPlayer);
        Render(leagueManager.GetCurrentLeagueData(), leagueManager.CurrentLeagueRemainGamesCount, players, ourPlayer);
        UIView.Content.Object.Rect.UpdateLayout();
        Scroller.Scroll = 0;
        // Ranked must return a list with ourPlayer in it, or IndexOf gives -1 and this lookup
        // throws.
        var ours = Rows[players.IndexOf(ourPlayer)];
        Tween.DelayedCall(GlideToOursDelay, () =>
        {
            if (!Scroller.IsDragging && Scroller.Scroll <= 0)
                Scroller.GlideTo(Scroller.ScrollFor(ours));
        }).SetTarget(this);
        ShowTapToProceedButton();
    }

    /// <summary>A tour of the table that is shown: the promoted places first, then down to ours.</summary>
    public Sequence ShowPromotedPlacesThenScrollToOurPlayerPlaceSequence()
    {
        // A place counts from 1 and a row from 0, hence the place - 1 below. Nothing is rendered
        // here, so the table must already be filled.
        var place = leagueManager.GetOurPlayerPlaceInCurrentLeague();
        HideTapToProceedButtonInstant();
        (Scroller.Enabled, Scroller.Scroll) = (false, 0);
        // Scrolling is given back by the kill handler and not by a step, so a tour cut short by
        // Open or Hide returns it too. For fifth place Continue appears after 1.5 + 1 + 3.5 = 6
        // seconds.
        return Tween.Sequence()
            .AppendInterval(1.5f)
            .Append(Scroller.TweenTo(Rows[place - 1], SecondsToPass(place)))
            .AppendInterval(3.5f)
            .AppendCallback(ShowTapToProceedButton)
            .OnKill(() => Scroller.Enabled = true)
            .SetTarget(this);
    }

    public void Hide(bool hideBackground)
    {
        Tween.KillAll(this);
        // Open forbids the full shop, so a table that was opened has to be left through Hide to
        // allow it again.
        premiumShopManager.AllowShowFullPremiumShop = true;
        UIView.Hide();
        if (hideBackground)
            menuBackground.Hide();
    }

    public void OnTapToProceedButtonClicked()
    {
        (var proceed, onTapToProceed) = (onTapToProceed, null);
        // The field is emptied first, so a second tap does nothing and a callback that reopens the
        // table keeps the new one it sets.
        proceed?.Invoke();
    }

    /// <summary>
    /// One row takes 0.5 seconds, five take 1, and ten or more take 2.
    /// </summary>
    private static float SecondsToPass(int rows) => Math.Clamp(0.2f * rows, 0.5f, 2);

    private static Sequence Stay(LeaguePlayerElementUI ours, int startCups, int endCups) =>
        Tween.Sequence().Append(ours.PunchScale(LiftGrowth, 0.5f, vibrato: 2)).Join(ours.FillCupsText(startCups, endCups, 0.5f));

    private void Open(Action? onTapToProceed)
    {
        // A sequence left from an earlier showing would go on moving rows and bring up Continue
        // over the new table.
        Tween.KillAll(this);
        this.onTapToProceed = onTapToProceed;
        premiumShopManager.AllowShowFullPremiumShop = false;
        HideTapToProceedButtonInstant();
        menuBackground.Show();
        UIView.Show();
    }

    private void Render(LeagueData league, int remainTries, IReadOnlyList<LeaguePlayer> players, LeaguePlayer ourPlayer)
    {
        (LeagueNameText.Text, LeagueCupImage.Sprite) = (league.GetName(leagueManager.CurrentLeagueLevel), league.Cup);
        Prizes.Render(league.GetBestPrize());
        foreach (var (index, marker) in TryElements.Index())
        {
            // In a league of 3 battles with 2 to play, markers 0 and 1 are lit, 2 is dark and the
            // rest are off.
            marker.SetActive(index < league.GamesCount);
            marker.Render(active: index < remainTries);
        }

        // A climb leaves rows shifted from their places, so each offset and scale is reset before
        // the row is used again.
        foreach (var (index, row) in Rows.Index())
        {
            (row.Object.ActiveSelf, row.Object.Rect.Offset, row.Object.Scale) = (index < players.Count, Vector2.Zero, Vector2.One);
            if (index >= players.Count)
                continue;
            var theme = LeagueManager.IsPromoted(index + 1) ? ThemeTypes.Promoted : ThemeTypes.Default;
            row.Render(players[index], index + 1, players[index] == ourPlayer ? ThemeTypes.OurPlayer : theme);
        }
    }

    private void CenterOn(int index)
    {
        // Rows may just have been switched on or off, and ScrollFor depends on where they lie.
        UIView.Content.Object.Rect.UpdateLayout();
        Scroller.Scroll = Scroller.ScrollFor(Rows[index]);
    }

    // Rows keep their order in the layout and are moved by their offsets, so ours, which comes later, passes in front.
    private Sequence Climb(int from, int to, int startCups, int endCups)
    {
        var (ours, passed) = (Rows[from], from - to);
        // The step between rows is measured on the first two, so rows must be laid out and equally
        // spaced. Climbing from index 5 to 2 passes 3 rows, moves ours by three steps and takes
        // 0.6 seconds.
        var (seconds, oneUp) = (SecondsToPass(passed), Rows[0].Object.LocalPosition - Rows[1].Object.LocalPosition);
        var climb = Tween.Sequence()
            .Append(ours.TweenScale(1 + LiftGrowth, LiftSeconds))
            .AppendCallback(() => climbSound = Sounds.Play("UI", "LeagueLeaderboard_PositionChange"))
            .Append(ours.TweenOffset(oneUp * passed, seconds))
            .Join(ours.FillCupsText(startCups, endCups, seconds))
            .Join(ours.FillPlaceText(from + 1, to + 1, seconds))
            .Join(Scroller.TweenTo(Rows[to], seconds));
        // From index 5 to 2 this visits places 5, 4 and 3, which are rows 4, 3 and 2, and each
        // slides one step down to become 6, 5 and 4.
        for (var place = from; place > to; place--)
        {
            var row = Rows[place - 1];
            climb.Join(row.TweenOffset(-oneUp, seconds / 2)).Join(row.FillPlaceText(place, place + 1, seconds / passed));
            // The row on the last promoting place is pushed below it and so loses the promoted
            // colours.
            if (place == LeagueManager.MinPlaceToGetPromoteToNextLeague)
                climb.Join(row.ApplyThemeSequence(ThemeTypes.Default, 0.5f));
        }

        // The duration is read before the last shrink is appended, so the sound fades over the
        // final half second of the glide, which is never shorter than that.
        return climb
            .Insert(climb.Duration - 0.5f, Tween.Value(1, 0, 0.5f, volume => climbSound?.Volume = volume))
            .AppendCallback(() => climbSound?.Stop())
            .Append(ours.TweenScale(1, LiftSeconds));
    }

    private void ShowTapToProceedButton()
    {
        TapToProceedButton.Scaled(0).SetActive(true);
        TapToProceedButton.Alpha = 0;
        TapToProceedButton.TweenScale(1, 0.5f).SetEase(Ease.OutBack);
        TapToProceedButton.TweenAlpha(1, 0.3f).SetDelay(0.2f);
    }

    private void HideTapToProceedButtonInstant()
    {
        // The button's tweens do not have the view as their target, so they are killed here on
        // their own.
        TapToProceedButton.KillTweens();
        TapToProceedButton.SetActive(false);
    }
}
