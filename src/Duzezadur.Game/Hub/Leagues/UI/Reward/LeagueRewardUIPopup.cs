/*
 * Presents the result of a finished season and pays out its prizes. Show puts the prizes on hold
 * in the purse, fills what both outcomes share, picks the main or the consolation block by place
 * and starts the entrance. Either button ends in Claim, which takes what is held times a
 * multiplier and hides the popup; OnHide then runs the caller's callback.
 */
using Duzezadur.Game.Ads;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Hub.Leagues;

/// <summary>The end of a season: the cup and the prizes of a promotion, or a consolation.</summary>
public sealed class LeagueRewardUIPopup : PopupController
{
    private const float FlashSeconds = 0.35f;
    private const float PopSeconds = 0.3f;

    [Inject] private readonly LeagueManager leagueManager = null!;
    [Inject] private readonly LeaguePrizePurse prizePurse = null!;
    [Inject] private readonly CharacterManager characterManager = null!;
    [Inject] private readonly AdsManager adsManager = null!;

    private Action? onHide;

    public required INode MainReward { get; init; }
    public required Image CupImage { get; init; }
    public required Label PlaceText { get; init; }
    public required INode ConsolationReward { get; init; }
    public required CharacterFigure Hero { get; init; }
    public required LeaguePlayerElementUI OurRow { get; init; }
    public required LeagueHeaderElementUI Header { get; init; }
    public required PrizesRowUI Prizes { get; init; }
    public required INode Buttons { get; init; }
    public required Label ClaimMoreButtonText { get; init; }
    public required INode Confetti { get; init; }
    public required Image Flash { get; init; }

    /// <param name="ourPlayerCups">Shown only with the consolation.</param>
    public void Show(int leagueId, LeagueData leagueData, int ourPlayerPlace, int ourPlayerCups, Action? onHide)
    {
        this.onHide = onHide;
        var (prizes, promoted) = (leagueData.GetPrize(ourPlayerPlace), LeagueManager.IsPromoted(ourPlayerPlace));
        // Claim passes the purse only a multiplier, so the league and the place must be held here
        // first.
        prizePurse.Hold(leagueId, ourPlayerPlace);
        Prizes.Render(prizes);
        Header.Render(leagueData, leagueManager.CurrentLeagueLevel, leagueId + 1);
        Header.Facts.SetActive(false);
        ClaimMoreButtonText.Text = FormattableString.Invariant(
            $"{LocalizationManager.GetText("UI_CLAIM")}<br><size=65>x{LeagueManager.LeagueFinishRewardExtraMultiplierForAd}");

        MainReward.SetActive(promoted);
        Confetti.SetActive(promoted);
        ConsolationReward.SetActive(!promoted);
        if (promoted)
            RenderAsMainReward(leagueId, leagueData, ourPlayerPlace);
        else
            RenderAsConsolation(ourPlayerPlace, ourPlayerCups);

        UIPopup.Show();
        // A consolation fades in more slowly, over 0.7 seconds against 0.35.
        PlayEntrance(promoted ? FlashSeconds : 2 * FlashSeconds);
        Sounds.Play("UI", promoted ? "Fanfare" : "Reward");
    }

    public void OnClaimButtonClicked() => Claim(1);

    /// <summary>
    /// The click itself claims nothing: the multiplied claim runs when the ad manager calls back,
    /// and the popup stays open until then.
    /// </summary>
    public void OnClaim2xButtonClicked() =>
        adsManager.ShowRewardedAd(null, () => Claim(LeagueManager.LeagueFinishRewardExtraMultiplierForAd), "VIDEO_COINS_LEAGUE_MULTIPLY");

    protected override void OnHide() => onHide?.Invoke();

    private void RenderAsMainReward(int leagueId, LeagueData league, int place)
    {
        CupImage.Sprite = league.Cup;
        PlaceText.Text = LocalizationManager.GetText("UI_LEAGUE_PLACE", place);
        Header.SetMessage(LocalizationManager.Exclaimed(LocalizationManager.GetText("UI_COMPLETED")), Palette.Gold);
        // Announced while the popup is being filled, before any claim, so showing the same
        // promotion twice would publish it twice.
        Bus.Publish(new LeagueCompletedEvent(leagueId));
    }

    private void RenderAsConsolation(int place, int cups)
    {
        // A player made up only to fill the row. Its name is not seen, since the OurPlayer theme
        // puts the localized "you" in its place.
        var ourPlayer = new LeaguePlayer(LeagueManager.OurPlayerName, characterManager.SelectedCharacterId, cups, 0);
        Hero.Show(ourPlayer.CharacterId, DuzezadurState.Lose);
        OurRow.Render(ourPlayer, place, LeaguePlayerElementUI.ThemeTypes.OurPlayer);
        Header.SetMessage(LocalizationManager.Exclaimed(LocalizationManager.GetText("UI_TOP_3_PROMOTING")), Color.White);
    }

    private void PlayEntrance(float flashSeconds)
    {
        (Header.Object.Scale, Buttons.Object.Scale, UIGroup.Of(Prizes).Alpha) = (Vector2.UnitY, Vector2.Zero, 0);
        // The steps after the flash wait another 0.3 seconds and then run together for 0.3, so a
        // promotion takes 0.95 seconds in all and a consolation 1.3.
        Tween.Sequence()
            .Append(Flash.TweenAlpha(0, flashSeconds))
            .AppendInterval(PopSeconds)
            .Append(Header.TweenScale(1, PopSeconds))
            .Join(UIGroup.Of(Prizes).TweenAlpha(1, PopSeconds))
            .Join(Buttons.TweenScale(1, PopSeconds).SetEase(Ease.OutBack))
            .SetTarget(this);
    }

    private void Claim(float multiplier)
    {
        // Claimed before hiding, so that the callback run by OnHide finds the prizes already paid.
        prizePurse.ClaimPrizes(multiplier);
        Sounds.Play("UI", "Coin");
        Hide();
    }
}
