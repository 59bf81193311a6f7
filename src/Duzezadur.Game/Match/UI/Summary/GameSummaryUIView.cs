using Duzezadur.Game.Ads;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match.UI;

/// <summary>
/// The end of every half-minute match: the rows by place, the wood we take from those below us, the sale of our wood, the cups,
/// the chest and the way out.
/// </summary>
[Service]
public sealed class GameSummaryUIView : Component
{
    public const int BattlesToShowMultiplyButton = 3;
    public const int DiamondsRematchCost = 3;

    /// <summary>The scale of our row once it stands alone in the middle.</summary>
    public const float CenteredScale = 1.7f;

    /// <summary>Between the header, the rows, the bet and the sell button, and between two rows; a duel's farther apart.</summary>
    public const float Gap = 18, RowsGap = 14, DuelGap = 50, DuelRowsGap = 40;

    /// <summary>How long the way out takes to come in once the popup of a hero that the match unlocked has closed.</summary>
    public const float AfterCelebrationSeconds = 0.5f + ButtonsEntrance;

    private const float ButtonsEntrance = 0.3f;

    [Inject] private readonly StatsManager statsManager = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly CupsManager cupsManager = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;
    [Inject] private readonly BackgroundMusicPlayer backgroundMusicPlayer = null!;
    [Inject] private readonly AdsManager adsManager = null!;
    [Inject] private readonly Analytics analytics = null!;
    [Inject] private readonly GameplayManager gameplayManager = null!;
    [Inject] private readonly MasterDuelManager masterDuelManager = null!;
    [Inject] private readonly RankManager rankManager = null!;
    [Inject] private readonly ChestsManager chestsManager = null!;
    [Inject] private readonly TopDetailsUIView topDetailsUIView = null!;
    [Inject] private readonly MenuBackgroundUIVIew background = null!;
    [Inject] private readonly CustomHeroManager customHeroManager = null!;
    [Inject] private readonly SpawnNewUnlockPopup spawnNewUnlockPopup = null!;

    private PlayerGameSummaryData ourPlayerSummaryData = null!;
    private PlayerGameSummaryElementUI ourPlayerUIElement = null!;
    private List<PlayerGameSummaryData> byPlace = [];
    private int ourPlayerGoldGain;
    private int ourPlayerWoodGain;
    private int cupsGain;
    private int bet;
    private ChestTypes? addedChest;
    private bool sold;
    private bool leaving;

    public required IReadOnlyList<PlayerGameSummaryElementUI> PlayerGameSummaryElements { get; init; }

    /// <summary>Every participant's place and score, shown with our scores once the other rows have made way for ours.</summary>
    public required IReadOnlyList<SummaryStandingLine> Standings { get; init; }
    public required UIGroup CanvasGroup { get; init; }
    public required SceneObject Header { get; init; }
    public required SceneObject SellButtonContainer { get; init; }
    public required Label SellWoodText { get; init; }
    public required UIGroup ScoresCanvasGroup { get; init; }
    public required Label ScoreText { get; init; }
    public required Label BestScoreText { get; init; }
    public required Label RewardsText { get; init; }
    public required Label CupsText { get; init; }
    public required Image ChestImage { get; init; }

    /// <summary>The row of the cups and the chest won, under the rewards; it gives up its room when there are neither.</summary>
    public required SceneObject WonRow { get; init; }
    public required SceneObject OkButtonContainer { get; init; }
    public required SceneObject MultipleButtonsContainer { get; init; }
    public required Label MultiplyButtonText { get; init; }
    public required SceneObject BossFailButtonsContainer { get; init; }
    public required Label AdRematchButtonText { get; init; }
    public required Label DiamondsRematchButtonText { get; init; }
    public required Label WonBetText { get; init; }
    public required SceneObject Flights { get; init; }

    /// <summary>Raised once per summary, with whether the gold is to be paid a second time.</summary>
    public Signal<bool> OkButtonClicked { get; } = new();

    public Signal OnRematch { get; } = new();

    public bool UIViewShown => UIView.State == ViewState.Shown;

    /// <summary>How long the summary takes to come in, from its start to its sell button.</summary>
    public float IntroSeconds { get; private set; }

    /// <summary>How long the summary takes from the sale to its way out, or to the celebration of a hero that the match unlocked.</summary>
    public float OutroSeconds { get; private set; }

    public bool ExitButtonsShown => ButtonContainers.Any(container => container.ActiveSelf && container.Scale.X >= 1);

    private UIView UIView => this.Get<UIView>();

    private SceneObject[] ButtonContainers => [OkButtonContainer, MultipleButtonsContainer, BossFailButtonsContainer];

    private bool BossDuelLost => gameplayManager.LastGameType == GameType.WithBoss && ourPlayerSummaryData.Place > 1;

    /// <param name="ourPlayerGoldGain">What the match added to the balance, a boss duel's bet settled in it.</param>
    /// <param name="betSettled">The gold that a boss duel's bet paid, or took off the match's gold when it is negative.</param>
    public void Show(GameSummaryData gameSummary, int ourPlayerGoldGain, int ourPlayerWoodGain, int cupsGain, ChestTypes? addedChest, int betSettled)
    {
        Tween.KillAll(this);
        this.addedChest = addedChest;
        bet = betSettled;
        if (gameplayManager.LastGameType == GameType.WithBoss)
        {
            if (masterDuelManager.LastMasterDuelWin)
                topDetailsUIView.RankTextUI.SetElement(rankManager.Rank - 1);
        }

        SellWoodText.Text = LocalizationManager.GetText("UI_SELL") + " " + DuzezadurUITextHelper.Wood;
        (this.ourPlayerGoldGain, this.ourPlayerWoodGain, this.cupsGain, sold, leaving) = (ourPlayerGoldGain, ourPlayerWoodGain, cupsGain, false, false);

        // Every row, woods included, takes its data from the same list in place order.
        byPlace = [.. gameSummary.PlayersData.OrderBy(row => row.Place)];
        ourPlayerSummaryData = gameSummary.OurPlayerData;
        ourPlayerUIElement = PlayerGameSummaryElements[ourPlayerSummaryData.Place - 1];
        // A duel's two tall rows, with their header, the bet and the sell button, stand further apart, so that they fill the room
        // that four rows fill.
        var duel = byPlace.Count <= 2;
        Header.Parent!.Get<LayoutGroup>().Gap = duel ? DuelGap : Gap;
        PlayerGameSummaryElements[0].Object.Parent!.Get<LayoutGroup>().Gap = duel ? DuelRowsGap : RowsGap;
        foreach (var (index, element) in PlayerGameSummaryElements.Index())
        {
            element.Object.SetActive(index < byPlace.Count);
            element.StandTall(duel);
            if (index < byPlace.Count)
                element.Render(byPlace[index]);
        }

        foreach (var (index, line) in Standings.Index())
            line.Render(byPlace.ElementAtOrDefault(index));

        UIView.Show();
        background.Show(gameplayManager.LastGameType);
        topDetailsUIView.Show(showPlayerDetails: true, showShields: false, showGold: true, showDiamonds: true);
        topDetailsUIView.GoldTextUI.SetText(goldManager.Gold - ourPlayerGoldGain);
        topDetailsUIView.CupsTextUI.SetText(cupsManager.Cups - cupsGain);

        HideAllInstant();
        ShowSequence();
    }

    public void Hide(bool hideBackground)
    {
        Tween.KillAll(this);
        UIView.Hide();
        if (hideBackground)
            background.Hide();
    }

    public void OnSellButtonClicked()
    {
        if (sold)
            return;
        sold = true;
        Sounds.Play("UI", "GameSummary_WoodSell");
        SellWoodsSequence();
    }

    public void OnOkButtonClicked() => Leave(() => OkButtonClicked.Raise(false));

    public void OnMultiplyButtonClicked()
    {
        if (leaving)
            return;
        adsManager.ShowRewardedAd(null, () => Leave(() => OkButtonClicked.Raise(true)), "VIDEO_COINS_SUMMARY_DOUBLE");
    }

    public void OnAdRematchButtonClicked()
    {
        if (leaving)
            return;
        analytics.MasterDuel.MasterDuelRematchByAd();
        adsManager.ShowRewardedAd(null, () => Leave(OnRematch.Raise), "VIDEO_MASTER_DUEL_REMATCH");
    }

    public void OnDiamondsRematchButtonClicked()
    {
        if (leaving)
            return;
        if (diamondsManager.TryPayDiamonds(DiamondsRematchCost, "REMATCH_WITH_MASTER_DUEL"))
        {
            analytics.MasterDuel.MasterDuelRematchByDiamonds();
            Leave(OnRematch.Raise);
        }
        else
        {
            Bus.Publish(new PremiumShopShowRequestEvent());
        }
    }

    private void Leave(Action action)
    {
        if (leaving)
            return;
        leaving = true;
        action();
    }

    private void HideAllInstant()
    {
        (ScoresCanvasGroup.Alpha, CanvasGroup.Alpha) = (0, 0);
        ScoresCanvasGroup.SetActive(false);
        foreach (var container in ButtonContainers)
            (container.Scale, container.ActiveSelf) = (Vector2.Zero, false);
        (Header.Scale, Header.Rect.Offset) = (new Vector2(1, 0), Vector2.Zero);
        SellButtonContainer.Scale = Vector2.Zero;
        foreach (var element in PlayerGameSummaryElements)
        {
            element.Object.Scale = Vector2.One;
            element.Object.Rect.Offset = new Vector2(1.5f * Screen.Width, 0);
            element.OpenUp();
        }

        WonBetText.Color = WonBetText.Color.WithAlpha(0);
        WonBetText.SetActive(false);
    }

    private void ShowSequence()
    {
        var sequence = Tween.Sequence().SetTarget(this)
            .InsertCallback(0, () => backgroundMusicPlayer.PlayMusic(BackgroundMusic.Menu))
            .Append(CanvasGroup.TweenAlpha(1, 0.3f))
            .AppendInterval(0.1f)
            .Append(Tween.To(() => Header.Scale.Y, y => Header.Scale = new Vector2(1, y), 1, 0.3f));
        foreach (var element in PlayerGameSummaryElements.Take(byPlace.Count))
            sequence.Insert(sequence.Duration - 0.2f, element.TweenOffset(Vector2.Zero, 0.3f).SetEase(Ease.OutCubic));
        var arrival = sequence.Duration;
        foreach (var (index, element) in PlayerGameSummaryElements.Take(byPlace.Count).Index())
            sequence.Insert(arrival, element.ShowWoodsSequence(byPlace[index].WoodsFromScore));
        sequence.AppendInterval(0.4f);

        if (ourPlayerSummaryData.Place < byPlace.Count)
            AppendStolenWoods(sequence);
        sequence.AppendCallback(ourPlayerUIElement.PunchWoodsContainer);
        if (gameplayManager.LastGameType == GameType.WithBoss)
        {
            sequence.AppendCallback(() =>
            {
                var won = ourPlayerSummaryData.Place == 1;
                var key = won ? "UI_WON_BET" : "UI_LOST_BET";
                var amount = Shown.Whole(Math.Abs(bet));
                WonBetText.Text = LocalizationManager.Labelled(LocalizationManager.GetText(key), $"{(won ? "+" : "-")}{amount} {DuzezadurUITextHelper.Gold}");
                WonBetText.SetActive(true);
            }).Append(WonBetText.TweenAlpha(1, 0.3f));
        }

        sequence.AppendInterval(0.5f).Append(SellButtonContainer.TweenScale(1, 0.3f).SetEase(Ease.OutBack));
        IntroSeconds = sequence.Duration;
    }

    private void AppendStolenWoods(Sequence sequence)
    {
        var below = byPlace.Where(row => row.Place > ourPlayerSummaryData.Place).OrderByDescending(row => row.Place);
        var moving = below.SelectMany(row => PlayerGameSummaryElements[row.Place - 1].WoodPivots.Take(row.LostWoods).Reverse()).ToList();
        var movable = Math.Min(PlayerGameSummaryData.MaxWoodsDisplay - ourPlayerSummaryData.WoodsFromScore, moving.Count);
        sequence.AppendInterval(0.25f).AppendCallback(() =>
        {
            foreach (var (index, element) in PlayerGameSummaryElements.Take(byPlace.Count).Index())
            {
                var place = index + 1;
                if (place == ourPlayerSummaryData.Place)
                    element.SetCharacterState(DuzezadurState.Win);
                else if (place > ourPlayerSummaryData.Place)
                    element.SetCharacterState(DuzezadurState.Lose);
            }
        });
        if (moving.Count == 0)
            return;
        sequence.InsertCallback(sequence.Duration - 0.25f, () => Sounds.Play("UI", "GameSummary_WoodMove"));
        foreach (var (k, wood) in moving.Index())
        {
            var keep = k < movable;
            sequence.InsertCallback(sequence.Duration - 0.25f, () => FlyWood(wood, keep));
            sequence.AppendInterval(0.05f);
        }

        sequence.AppendInterval(0.3f);
    }

    // The icon leaves its row, and a copy of it flies to the next free place of ours.
    private void FlyWood(Image wood, bool keep)
    {
        var place = keep ? ourPlayerUIElement.ReserveWood() : null;
        var flying = Icon(GameSummaryLayout.PileLog, GameSummaryLayout.WoodSize).Named("FlyingWood").Under(Flights);
        flying.Object.Position = wood.Object.Position;
        wood.Object.Scale = Vector2.Zero;
        flying.TweenPosition((place ?? ourPlayerUIElement.LastWoodPivot).Object.Position, 0.3f).SetEase(Ease.InOutQuad).SetTarget(this).OnComplete(() =>
        {
            flying.Object.Destroy();
            if (place is null)
                ourPlayerUIElement.PunchWoodsContainer();
            else
                ourPlayerUIElement.ShowReservedWood(place);
        });
    }

    private void SellWoodsSequence()
    {
        RewardsText.Text = $"+{Shown.Whole(ourPlayerWoodGain)} {DuzezadurUITextHelper.Wood}   "
            + $"+{Shown.Whole(ourPlayerGoldGain)} {DuzezadurUITextHelper.Gold}";
        ScoreText.Text = Shown.Whole(ourPlayerSummaryData.Score);
        BestScoreText.Text = Shown.Whole(statsManager.GlobalBestScore);
        // The counter above only counts them in, so the cups won are written down beside the chest.
        CupsText.SetActive(cupsGain > 0);
        CupsText.Text = $"+{Shown.Whole(cupsGain)} {DuzezadurUITextHelper.Cup}";
        ChestImage.SetActive(addedChest is not null);
        WonRow.SetActive(cupsGain > 0 || addedChest is not null);
        if (addedChest is { } chest)
            ChestImage.Sprite = chestsManager.ChestTypeDataByType[chest].SmallSprite;

        var sequence = Tween.Sequence().SetTarget(this).Insert(0, SellButtonContainer.TweenScale(0, 0.3f));
        if (gameplayManager.LastGameType == GameType.WithBoss)
            sequence.Insert(0, WonBetText.TweenAlpha(0, 0.3f));
        // The coins burst where the wood stood, so its count goes as the sale begins rather than read under them.
        sequence.Insert(0, ourPlayerUIElement.WoodCountText.TweenAlpha(0, 0.2f));
        var woods = ourPlayerUIElement.GetActiveWoods().Reverse().ToList();
        foreach (var (index, wood) in woods.Index())
            sequence.Insert(0.125f + (index * 0.025f), wood.TweenScale(0, 0.2f));
        if (woods.Count > 0 && ourPlayerGoldGain > 0)
        {
            var gold = goldManager.Gold;
            sequence.InsertCallback(0.3f, () => Coins.GetAnimation(Camera.ScreenPointOf(ourPlayerUIElement.WoodsContainer), topDetailsUIView.GoldTextUI,
                gold - ourPlayerGoldGain, gold));
            sequence.Insert(0.3f, ourPlayerUIElement.ShowGainCoinsSequence(ourPlayerGoldGain, 0.3f));
        }

        var end = Math.Max(sequence.Duration, 0.6f) + 0.4f;
        foreach (var element in PlayerGameSummaryElements.Take(byPlace.Count).Where(element => element != ourPlayerUIElement))
            sequence.Insert(end, element.FadeOut());
        var (headerRise, rowRise) = RisesOverScores();
        sequence.Insert(end, Header.TweenOffset(new Vector2(0, headerRise), 0.5f).SetEase(Ease.OutCubic))
            .Insert(end, ourPlayerUIElement.TweenOffset(ourPlayerUIElement.Object.Rect.Offset + new Vector2(0, rowRise), 0.5f)
                .SetEase(Ease.OutCubic))
            .Insert(end, ourPlayerUIElement.CloseUpOnHero(0.5f).SetEase(Ease.OutCubic))
            .Insert(end, ourPlayerUIElement.TweenScale(ourPlayerUIElement.CloseUpScale, 0.5f).SetEase(Ease.OutCubic))
            .Insert(end, ourPlayerUIElement.HideGainCoins(0.5f))
            .Insert(end, ourPlayerUIElement.HideScoreText(0.5f))
            .InsertCallback(end + 0.3f, () => ScoresCanvasGroup.SetActive(true))
            .Insert(end + 0.3f, ScoresCanvasGroup.TweenAlpha(1, 0.5f));

        if (cupsGain < 1)
        {
            sequence.AppendInterval(0.5f).AppendCallback(ShowOkButton);
            OutroSeconds = sequence.Duration + ButtonsEntrance;
            return;
        }

        var cups = cupsManager.Cups;
        sequence.InsertCallback(end + 0.5f, () =>
        {
            Sounds.Play("UI", "GameSummary_Cups");
            CupsFlight.GetAnimation(ourPlayerUIElement.Character, topDetailsUIView.CupsTextUI.IconRectTransform, topDetailsUIView.CupsTextUI,
                Math.Min(cupsGain, 10), cups - cupsGain, cups);
        }).AppendInterval(2).AppendCallback(CustomHeroUnlockedByThisMatch ? ShowCustomHeroUnlocked : ShowOkButton);
        OutroSeconds = sequence.Duration + (CustomHeroUnlockedByThisMatch ? 0 : ButtonsEntrance);
    }

    // The header stands over the rows in the middle of the room. Once they give way to the scores, the header and our closed-up row
    // share the room over the scores with even gaps above the header, between the two and over the scores, so that a duel's two
    // standings leave no bare band on either side of our row.
    private (float Header, float Row) RisesOverScores()
    {
        var room = Header.Parent!.Get<LayoutGroup>();
        var top = Header.Parent!.Rect.WorldBox.Max.Y - room.Padding.Top;
        var bottom = ScoresCanvasGroup.Object.Rect.WorldBox.Max.Y;
        var (header, row) = (Header.Rect.WorldBox, ourPlayerUIElement.Object.Rect.WorldBox);
        var closedUp = row.Size.Y * ourPlayerUIElement.CloseUpScale;
        var gap = Math.Max(0, (top - bottom - header.Size.Y - closedUp) / 3);
        return (top - gap - header.Max.Y, bottom + gap + (closedUp / 2) - row.Center.Y);
    }

    private bool CustomHeroUnlockedByThisMatch => customHeroManager.IsCustomHeroUnlocked() && !gameplayManager.BeforeLastGameCustomHeroUnlocked;

    private void ShowCustomHeroUnlocked() => spawnNewUnlockPopup.CelebrateHero(CustomHeroManager.CustomHeroId,
        () => Tween.DelayedCall(AfterCelebrationSeconds - ButtonsEntrance, ShowOkButton).SetTarget(this));

    private void ShowOkButton()
    {
        GC.Collect();
        var container = BossDuelLost ? BossFailButtonsContainer
            // Twice nothing is not worth an ad.
            : statsManager.StartedBattlesCount > BattlesToShowMultiplyButton && ourPlayerGoldGain > 0 ? MultipleButtonsContainer
            : OkButtonContainer;
        var rematch = LocalizationManager.GetText("UI_BUTTON_REMATCH");
        DiamondsRematchButtonText.Text = $"<size=60%>{rematch}</size><br>{Shown.Whole(DiamondsRematchCost)}{DuzezadurUITextHelper.Diamond}";
        AdRematchButtonText.Text = $"<size=60%>{rematch}</size><br>{DuzezadurUITextHelper.Ad}";
        MultiplyButtonText.Text = $"{LocalizationManager.GetText("UI_CLAIM")}<br><size=65>x2 {DuzezadurUITextHelper.Gold}";
        container.SetActive(true);
        container.TweenScale(1, ButtonsEntrance).SetEase(Ease.OutBack).SetTarget(this);
    }

    private CollectElementsAnimatorUI Coins => field ??= CollectElementsAnimatorUI.OnScreen(this);

    private CollectCupsAnimatorUI CupsFlight => field ??= Area("CupsFlight").CenteredAt(Anchor.BottomLeft).Add(new CollectCupsAnimatorUI())
        .Under(Canvas.OnScreen("FlyingCups", Layer.FlyingRewards).Under(this));
}
