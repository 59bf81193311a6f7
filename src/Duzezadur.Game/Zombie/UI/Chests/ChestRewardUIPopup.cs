/*
 * Plays a chest's opening as a chain of tween sequences, each of which starts the next step or
 * lets the next tap in. Show fills two queues and leads to OpenChest; ShowNextReward then takes
 * entries off rewardsQueue, the first by itself and the rest one per tap, while rewardsQueueOrigin
 * stays whole until ShowRewardsSummary turns it into tiles. OnClicked picks the step from the
 * queue and summaryShowed, and allowInput keeps taps out while a step runs. ClaimRewards grants
 * from chestRewardData and not from the queues, so it gives the same at whatever step it is
 * called.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using static System.FormattableString;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>
/// A chest opens by itself and hands out its contents one tap at a time, then sums them up; the tap after the summary grants them.
/// A reward that has not been claimed when the game closes is granted then, so that a chest is never lost.
/// </summary>
public sealed class ChestRewardUIPopup : PopupController
{
    private const float Shake = 0.2f;
    private const int TilesInRow = 4;

    // Until its first reward comes out the chest stands alone in the middle of the room, larger; it then rises to the place
    // above the rewards.
    private static readonly Vector2 AloneOffset = new(0, -330);
    private const float AloneScale = 1.3f;
    private const float RiseDuration = 0.3f;

    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly PowerUpsManager powerUpsManager = null!;
    [Inject] private readonly CustomHeroManager customHeroManager = null!;
    [Inject] private readonly CustomHeroPartsManager customHeroPartsManager = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;
    [Inject] private readonly BackInputHandler backInputHandler = null!;
    [Inject(Optional = true)] private readonly HubReturn? hubReturn = null;

    /// <summary>
    /// What Value holds depends on Kind: an int amount for gold, diamonds and wood cards, an int id
    /// for hero and power-up cards, and a tuple of type and id for a part. ShowNextReward, CardsIn
    /// and CreateTile cast by that rule, so a new kind has to be added to them with the same type.
    /// </summary>
    private readonly Queue<(ChestRewardTypes Kind, object Value)> rewardsQueueOrigin = [];
    private readonly Queue<(ChestRewardTypes Kind, object Value)> rewardsQueue = [];
    /// <summary>
    /// Set by Show together with woodsManager. ClaimRewards does nothing until both are there, so a
    /// popup destroyed before it was shown grants nothing.
    /// </summary>
    private ChestRewardData? chestRewardData;
    private WoodsManager? woodsManager;
    private bool chestOpened;
    private bool allowInput;
    private bool summaryShowed;
    private bool claimed;

    public required UIGroup Container { get; init; }
    public required ChestPicture Chest { get; init; }
    public required INode ChestGroup { get; init; }

    /// <summary>Where the chest stands above the rewards it hands out.</summary>
    public required Vector2 ChestRevealOffset { get; init; }
    public required INode TotalCardsGroup { get; init; }
    public required Label TotalCardsCountText { get; init; }
    public required CurrencyReveal Gold { get; init; }
    public required CurrencyReveal Diamond { get; init; }
    public required CurrencyReveal Wood { get; init; }
    public required CardReveal Hero { get; init; }
    public required CharacterFigure HeroFigure { get; init; }
    public required CardReveal PowerUp { get; init; }
    public required Image PowerUpImage { get; init; }
    public required PartReveal Part { get; init; }
    public required INode SummaryContainer { get; init; }
    public required INode TapToProceedText { get; init; }
    public required Label ChestName { get; init; }

    /// <summary>What the chest holds, decided before it opened.</summary>
    public ChestRewardData? RewardData => chestRewardData;

    /// <summary>Whether the chest's contents have been granted.</summary>
    public bool Claimed => claimed;

    public bool SummaryShown => summaryShowed;

    /// <summary>Whether a tap would be heard now, between the steps of the opening.</summary>
    public bool AllowInput => allowInput;

    /// <summary>
    /// The groups lie over each other in one area, and HideReward clears it by this list. A group
    /// left out of it would stay on screen behind the next reward.
    /// </summary>
    private IEnumerable<INode> RevealGroups =>
        [Gold.Group, Diamond.Group, Wood.Group, Hero.Group, PowerUp.Group, Part.Group];

    public void Show(ChestTypeData chestTypeData, ChestRewardData chestRewardData, WoodsManager woodsManager)
    {
        (this.chestRewardData, this.woodsManager) = (chestRewardData, woodsManager);
        // Filled before the tweens start, because OpenChest reads the queue for its count of
        // cards.
        CreateRewardsQueue(chestRewardData);
        UIPopup.Show();
        (chestOpened, allowInput, summaryShowed) = (false, false, false);
        Chest.SetSkin(chestTypeData.SkinName);
        ChestName.Text = chestTypeData.Name;
        // The summary fades the ribbon that holds the name, not the label itself, so it is the
        // parent that is made visible again.
        UIGroup.Of(ChestName.Object.Parent!).Alpha = 1;
        Chest.SetAnimation(ChestTypeData.ClosedAnimName, loop: true);
        foreach (var faded in new[] { ChestGroup, TotalCardsGroup, TapToProceedText })
            UIGroup.Of(faded).Alpha = 0;
        // The first reward's sequence brings the chest from here to ChestRevealOffset and scale 1.
        // A chest without rewards skips that step, and the summary's own tweens move and shrink it
        // instead.
        ChestGroup.Object.Rect.Offset = AloneOffset;
        ChestGroup.Object.Scale = new Vector2(AloneScale);
        HideReward();
        // The inner sequence lasts 0.5 s, with the 0.3 s fade running inside it from the start.
        // With the 0.2 s after it, OpenChest runs 0.7 s after Show.
        Tween.Sequence()
            .Append(Tween.Sequence().AppendInterval(0.5f).Insert(0, UIGroup.Of(ChestGroup).TweenAlpha(1, 0.3f).SetEase(Ease.Linear)))
            .AppendInterval(0.2f)
            .AppendCallback(OpenChest)
            .SetTarget(this);
        // Paired with RestoreBlockInput in OnHide, so the back button is blocked while the popup
        // is shown.
        backInputHandler.SetBlockInput(true);
    }

    public void OnClicked()
    {
        if (!allowInput)
            return;
        if (rewardsQueue.Count > 0)
            ShakeChestAndShowNextReward();
        else if (!summaryShowed)
            ShowRewardsSummary();
        else
            ClaimRewardsAndHide();
    }

    public void ClaimRewardsAndHide()
    {
        ClaimRewards();
        Hide();
        // Comes after ClaimRewards has added the wood that is to be delivered. HubReturn is
        // optional, and without one the step is skipped.
        hubReturn?.DeliverWoodAtHub();
    }

    protected override void OnHide()
    {
        // A new power-up's label pulses in an endless tween, which would otherwise run on after
        // the popup is hidden.
        PowerUp.NewLabel?.KillTweens();
        Container.TweenAlpha(0, 0.2f).SetTarget(this);
        backInputHandler.RestoreBlockInput();
    }

    protected override void OnQuit() => ClaimRewards();

    // The popup may also go with its scene; what it holds is the player's by now.
    protected override void OnDestroy() => ClaimRewards();

    private static string Count(int value) => Shown.Whole(value);

    private void CreateRewardsQueue(ChestRewardData reward)
    {
        // The order of these blocks is the order of the reveals and of the summary's tiles. An
        // amount of zero gets no entry, so no "+0" is shown. The second queue is a copy because
        // the reveals empty it, while the summary still needs the full list.
        rewardsQueueOrigin.Clear();
        if (reward.Gold > 0)
            rewardsQueueOrigin.Enqueue((ChestRewardTypes.Gold, reward.Gold));
        if (reward.Diamonds > 0)
            rewardsQueueOrigin.Enqueue((ChestRewardTypes.Diamond, reward.Diamonds));
        if (reward.WoodCards > 0)
            rewardsQueueOrigin.Enqueue((ChestRewardTypes.WoodCard, reward.WoodCards));
        foreach (var heroId in reward.HeroesCardsByHeroId.Keys)
            rewardsQueueOrigin.Enqueue((ChestRewardTypes.HeroCard, heroId));
        foreach (var powerUpId in reward.PowerUpsCardsByPowerUpId.Keys)
            rewardsQueueOrigin.Enqueue((ChestRewardTypes.PowerUpCard, powerUpId));
        foreach (var part in reward.CustomHeroParts)
            rewardsQueueOrigin.Enqueue((ChestRewardTypes.CustomHeroPart, part));
        rewardsQueue.Clear();
        foreach (var entry in rewardsQueueOrigin)
            rewardsQueue.Enqueue(entry);
    }

    private void OpenChest()
    {
        (chestOpened, allowInput) = (true, false);
        // The badge starts with all the cards and drops to what is left after the first reward,
        // which comes out as this sequence ends. With 3 hero cards and then 5 power-up cards it
        // goes from 8 to 5; with gold at the front both counts are 8 and it stays as it is.
        TotalCardsCountText.Text = Count(CardsIn(rewardsQueue));
        var remaining = CardsIn(rewardsQueue.Skip(1));
        Tween.Sequence()
            .InsertCallback(0, () =>
            {
                Sounds.Play("Island", "Open Chest");
                Chest.SetAnimation(ChestTypeData.OpenAnimName, loop: false);
                Chest.AddAnimation(ChestTypeData.OpenedIdleWithGlowAnimName, loop: true);
            })
            .Insert(0.5f, UIGroup.Of(TotalCardsGroup).TweenAlpha(1, 0.3f).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => UpdateTotalCardsGroup(remaining))
            .OnComplete(ShowNextRewardOrSummary)
            .SetTarget(this);
    }

    // A chest without contents goes straight to its summary.
    private void ShowNextRewardOrSummary()
    {
        if (rewardsQueue.Count > 0)
            ShowNextReward();
        else
            ShowRewardsSummary();
    }

    private void ShowNextReward()
    {
        Sounds.Play("Island", "ChestReward");
        allowInput = false;
        // Has to be read before Dequeue: equal counts mean that nothing has been taken out yet,
        // and one line later they can no longer be equal.
        var first = rewardsQueue.Count == rewardsQueueOrigin.Count;
        var (kind, value) = rewardsQueue.Dequeue();
        var reward = chestRewardData!;
        // Nothing is granted before ClaimRewards, so the managers still report what the player had
        // without this chest, which is where the counters and bars start.
        var reveal = kind switch
        {
            ChestRewardTypes.Gold => CurrencySequence(Gold, (int)value, goldManager.Gold, (int)value, DuzezadurUITextHelper.Gold, "+"),
            ChestRewardTypes.Diamond =>
                CurrencySequence(Diamond, (int)value, diamondsManager.Diamonds, (int)value, DuzezadurUITextHelper.Diamond, "+"),
            // Wood is shown as the wood it gives, the amount that the shed and the building sites count, not as its cards.
            ChestRewardTypes.WoodCard => CurrencySequence(
                Wood, (int)value * ChestRewardData.WoodPerCard, woodsManager!.Woods, (int)value * ChestRewardData.WoodPerCard, DuzezadurUITextHelper.Wood, "+"),
            ChestRewardTypes.HeroCard => HeroCardSequence((int)value, reward.HeroesCardsByHeroId[(int)value]),
            ChestRewardTypes.PowerUpCard => PowerUpCardSequence((int)value, reward.PowerUpsCardsByPowerUpId[(int)value]),
            _ => PartSequence(((CustomHeroParts, int))value),
        };
        // The first reward pops in below the chest as the chest makes room for it.
        if (first)
            reveal.Insert(0, ChestGroup.TweenOffset(ChestRevealOffset, RiseDuration).SetEase(Ease.OutQuad))
                .Insert(0, ChestGroup.TweenScale(1, RiseDuration).SetEase(Ease.OutQuad));
        // Once a reward stands still, the hint says that a tap goes on.
        reveal.OnComplete(() =>
        {
            allowInput = true;
            UIGroup.Of(TapToProceedText).Alpha = 1;
        }).SetTarget(this);
    }

    private Sequence Appear(INode group)
    {
        // The group may still be at full size from an earlier reveal, so it is put back to
        // invisible and zero scale. It waits 0.2 s and grows for 0.3 s, and so stands at 0.5 s.
        group.SetActive(true);
        var fade = UIGroup.Of(group);
        fade.Alpha = 0;
        group.Object.Scale = Vector2.Zero;
        return Tween.Sequence()
            .Insert(0.2f, fade.TweenAlpha(1, 0.3f))
            .Insert(0.2f, group.TweenScale(1, 0.3f).SetEase(Ease.OutBack));
    }

    /// <summary>
    /// Insert counts from the start of the sequence, so the number pops from 0.4 s to 0.7 s, over
    /// the end of Appear. Callers make the label transparent first, and what they append after
    /// their 0.2 s pause starts at 0.9 s.
    /// </summary>
    private Sequence Pop(Sequence sequence, Label count) => sequence
        .Insert(0.4f, count.TweenAlpha(1, 0.3f))
        .Insert(0.4f, count.ShakeScale(Shake, 0.3f));

    /// <summary>
    /// The number beside the sign is shown, and gain is what the player's total counts up by; the
    /// callers pass the same value for both. A balance of 250 and a gain of 40 show "+40" while the
    /// total runs from 250 to 290.
    /// </summary>
    private Sequence CurrencySequence(CurrencyReveal reveal, int shown, int balance, int gain, string tag, string sign)
    {
        reveal.GainText.Text = sign + Count(shown);
        reveal.GainText.Color = Color.White.WithAlpha(0);
        reveal.OwnText.Text = $"{Count(balance)} {tag}";
        return Pop(Appear(reveal.Group), reveal.GainText)
            .AppendInterval(0.2f)
            .AppendCallback(() => Sounds.Play("UI", "Coin"))
            .Append(Tween.Count(balance, balance + gain, 0.5f, value => reveal.OwnText.Text = $"{Count(value)} {tag}"))
            .Join(reveal.OwnGroup.ShakeScale(Shake, 0.5f));
    }

    private Sequence HeroCardSequence(int heroId, int cardsCount)
    {
        var hero = heroesManager.AllHeroesData[heroId];
        var (level, cards, required) = (heroesManager.GetHeroLevel(heroId), heroesManager.GetHeroCards(heroId),
            heroesManager.GetCardsRequiredToLevelUpHero(heroId));
        // A colour that does not parse falls back to white.
        var rarityColor = Color.TryParse(heroesManager.GetColorForHeroRarityInHex(hero.Rarity), out var parsed) ? parsed : Color.White;
        HeroFigure.Show(hero.MainDataTableId);
        Hero.NameText.Text = hero.Name;
        Hero.RarityText!.Text = LocalizationManager.GetText(hero.Rarity switch
        {
            Rarity.Common => "UI_CARD_COMMON_HERO",
            Rarity.Rare => "UI_CARD_RARE_HERO",
            _ => "UI_CARD_EPIC_HERO",
        }) ?? "";
        Hero.RarityText.Color = rarityColor;
        Hero.LevelText.Color = rarityColor;
        // A negative count is taken as no cards. CardSequence clamps only the start of the bar, so
        // the text and the end of the fill would otherwise be too low.
        return CardSequence(Hero, level, Math.Max(cards, 0), required, cardsCount);
    }

    private Sequence PowerUpCardSequence(int powerUpId, int cardsCount)
    {
        var data = powerUpsManager.GetPowerUpData(powerUpId);
        var owned = powerUpsManager.GetPowerUpSaveData(powerUpId);
        var newLabel = PowerUp.NewLabel!;
        // One label serves each power-up of the chest, so the pulse of the one before is ended
        // first. A killed tween stops wherever it was, which is why the scale is set back to one
        // before a new pulse.
        newLabel.KillTweens();
        newLabel.SetActive(owned is null);
        if (owned is null)
        {
            newLabel.Object.Scale = Vector2.One;
            newLabel.TweenScale(1.1f, 0.5f).SetLoops(Tween.Forever, LoopType.Yoyo);
        }

        // A power-up that the player does not own yet starts from level 0 without cards, and its
        // bar uses the cards required at level 0.
        var (level, cards) = owned is null ? (0, 0) : (owned.Level, owned.CardsCount);
        PowerUpImage.Sprite = data?.Icon;
        PowerUp.NameText.Text = data?.Name ?? "";
        PowerUp.LevelText.Color = Color.White;
        return CardSequence(PowerUp, level, cards, powerUpsManager.GetCardsRequiredForLevelUp(level), cardsCount);
    }

    private Sequence CardSequence(CardReveal reveal, int level, int cards, int required, int cardsCount)
    {
        // Only the start is clamped. With 6 cards of 10 and 8 more, the fill runs from 0.6 to 1.4
        // and the text from 6/10 to 14/10; since the end lies above 1, the fill passes 1 before
        // the count stops, and that is when the bar turns green.
        var (start, end) = (Maths.Clamp01(cards / (float)required), (cards + cardsCount) / (float)required);
        reveal.CardsCountText.Text = "x" + Count(cardsCount);
        reveal.CardsCountText.Color = Color.White.WithAlpha(0);
        reveal.LevelText.Text = CardLayouts.LevelText(level);
        DrawFill(reveal, start, cards, required);
        return Pop(Appear(reveal.Group), reveal.CardsCountText)
            .AppendInterval(0.2f)
            .Append(Tween.Value(start, end, 0.5f, value =>
            {
                reveal.ProgressFill.Value = value;
                // The bar turns green the moment it fills, not when the count stops.
                if (value >= 1 && start < 1)
                    reveal.ProgressFill.FillImage.Sprite = Shape("fill", Palette.Green);
            }))
            .Join(Tween.Count(cards, cards + cardsCount, 0.5f, value => reveal.ProgressFillText.Text = $"{Count(value)}/{Count(required)}"))
            .Join(reveal.ProgressFillGroup.ShakeScale(Shake, 0.5f))
            .AppendCallback(() =>
            {
                // Settles the bar on its final values and shows the arrow, which the tween above
                // does not touch.
                DrawFill(reveal, end, cards + cardsCount, required);
                // The sound is for cards that fill the bar now; a bar that was full at the start
                // stays silent.
                if (end >= 1 && start < 1)
                    Sounds.Play("UI", "LevelUp");
            });
    }

    private static void DrawFill(CardReveal reveal, float fill, int cards, int required)
    {
        reveal.ProgressFill.Value = fill;
        reveal.ProgressFill.FillImage.Sprite = Shape("fill", fill >= 1 ? Palette.Green : Palette.Blue);
        reveal.ProgressFillText.Text = $"{Count(cards)}/{Count(required)}";
        reveal.ProgressArrow.SetActive(fill >= 1);
    }

    private Sequence PartSequence((CustomHeroParts Type, int Id) part)
    {
        var data = customHeroPartsManager.GetPartData(part.Type, part.Id);
        var rarity = customHeroPartsManager.GetCustomHeroRarityData(data.Rarity);
        Part.Tile.Render(part.Type, part.Id);
        Part.NameText.Text = data.Name;
        Part.RarityText.Text = LocalizationManager.GetText(data.Rarity switch
        {
            Rarity.Common => "UI_COLLECTION_CUSTOM_ITEM_COMMON",
            Rarity.Rare => "UI_COLLECTION_CUSTOM_ITEM_RARE",
            _ => "UI_COLLECTION_CUSTOM_ITEM_EPIC",
        }) ?? "";
        Part.RarityText.Color = rarity?.TextColor ?? Color.White;
        // A part has no count to pop, so it stands at 0.5 s and the next tap is let in at 0.7 s.
        return Appear(Part.Group).AppendInterval(0.2f);
    }

    private void ShakeChestAndShowNextReward()
    {
        // Shut before anything moves: the next reward is 0.3 s away, and a second tap in that time
        // would start another one over it.
        allowInput = false;
        // This and the count below are taken while the coming reward is still in the queue. A
        // count of 1 means that it empties the chest, and the light then goes out.
        var last = rewardsQueue.Count == 1;
        var remaining = CardsIn(rewardsQueue.Skip(1));
        Tween.Sequence()
            .AppendCallback(() =>
            {
                HideReward();
                ShakeChest(withGlow: !last);
            })
            .InsertCallback(0.1f, () => UpdateTotalCardsGroup(remaining))
            .InsertCallback(0.3f, ShowNextReward)
            .SetTarget(this);
    }

    private void ShakeChest(bool withGlow)
    {
        Chest.SetAnimation(ChestTypeData.BounceAnimName, loop: false);
        if (withGlow)
        {
            Chest.AddAnimation(ChestTypeData.OpenedIdleWithGlowAnimName, loop: true);
            return;
        }

        // The order matters. Both wait for the bounce to end; the dimming then lowers the light
        // from where it stands, and the empty chest comes last because a looping animation does
        // not end and would hold back anything queued behind it.
        Chest.AddAnimation(ChestTypeData.OpenedGlowDimAnimName, loop: false);
        Chest.AddAnimation(ChestTypeData.OpenedIdleWithoutGlowAnimName, loop: true);
    }

    // The badge counts the hero and power-up cards still to come, the count that the chest's details promise; gold, diamonds and
    // wood are counted in their own units where they are revealed.
    private int CardsIn(IEnumerable<(ChestRewardTypes Kind, object Value)> entries) => entries.Sum(entry => entry.Kind switch
    {
        ChestRewardTypes.HeroCard => chestRewardData!.HeroesCardsByHeroId[(int)entry.Value],
        ChestRewardTypes.PowerUpCard => chestRewardData!.PowerUpsCardsByPowerUpId[(int)entry.Value],
        _ => 0,
    });

    private void UpdateTotalCardsGroup(int remainElements)
    {
        // With no cards to come the badge fades out, keeping its last number while it goes.
        if (remainElements < 1)
        {
            UIGroup.Of(TotalCardsGroup).TweenAlpha(0, 0.5f).SetTarget(this);
            return;
        }

        var text = Count(remainElements);
        // The number stays the same when the reward was not a card, and then the badge does not
        // punch.
        if (TotalCardsCountText.Text == text)
            return;
        TotalCardsCountText.Text = text;
        // Finishing a punch that still runs brings the badge back to its resting scale, so that
        // quick taps do not start the next punch from a swollen one.
        TotalCardsGroup.KillTweens(complete: true);
        TotalCardsGroup.PunchScale(0.3f, 0.5f, 12, 1.5f);
    }

    private void HideReward()
    {
        foreach (var group in RevealGroups)
            group.SetActive(false);
    }

    private void ShowRewardsSummary()
    {
        allowInput = false;
        HideReward();
        var tiles = new List<INode>();
        INode? row = null;
        // This empties the full list, so the summary can be built only once per Show. The grant is
        // not affected, as ClaimRewards does not read the queue.
        while (rewardsQueueOrigin.TryDequeue(out var entry))
        {
            // A new row starts at tiles 0, 4 and 8, so nine rewards make rows of 4, 4 and 1. The
            // first pass always creates a row, and so row is set when the tile is placed.
            if (tiles.Count % TilesInRow == 0)
                row = ChestRewardLayout.SummaryRow().Under(SummaryContainer);
            var tile = CreateTile(entry.Kind, entry.Value).Under(row!);
            if (entry.Value is (CustomHeroParts type, int id))
                tile.FindInChildren<CustomHeroPartUIElement>()!.Render(type, id);
            tiles.Add(tile);
        }

        // The chest rises into the place of its name, which makes way.
        var summary = Tween.Sequence()
            .Insert(0, ChestGroup.TweenOffset(ChestRevealOffset + new Vector2(0, 400), 0.5f))
            .Insert(0, ChestGroup.TweenScale(1, 0.5f))
            .Insert(0, UIGroup.Of(ChestName.Object.Parent!).TweenAlpha(0, 0.25f));
        // Tiles are hidden at once and come in 0.1 s apart, from 0.25 s on. The last of five
        // starts at 0.65 s and stands at 0.95 s; after the pause and the hint's fade, 0.3 s each,
        // taps are let in at 1.55 s.
        foreach (var (index, tile) in tiles.Index())
        {
            UIGroup.Of(tile).Alpha = 0;
            tile.Object.Scale = new Vector2(1.25f);
            summary.Insert(0.25f + 0.1f * index, tile.TweenScale(1, 0.3f))
                .Insert(0.25f + 0.1f * index, UIGroup.Of(tile).TweenAlpha(1, 0.3f))
                .InsertCallback(0.25f + 0.1f * index, () => Sounds.Play("Island", "ChestRewardChange"));
        }

        summary.AppendInterval(0.3f)
            .Append(UIGroup.Of(TapToProceedText).TweenAlpha(1, 0.3f))
            .OnComplete(() => (allowInput, summaryShowed) = (true, true))
            .SetTarget(this);
    }

    private INode CreateTile(ChestRewardTypes kind, object value)
    {
        var reward = chestRewardData!;
        switch (kind)
        {
            case ChestRewardTypes.Gold:
                return ChestRewardLayout.CurrencyTile("shop/gold1", "+" + Count((int)value));
            case ChestRewardTypes.Diamond:
                return ChestRewardLayout.CurrencyTile("shop/diamonds1", "+" + Count((int)value));
            case ChestRewardTypes.WoodCard:
                // The same product that ClaimRewards adds, so that the tile and the grant agree.
                return ChestRewardLayout.CurrencyTile("shop/wood1", "+" + Count((int)value * ChestRewardData.WoodPerCard));
            case ChestRewardTypes.HeroCard:
                var hero = heroesManager.AllHeroesData[(int)value];
                return ChestRewardLayout.HeroTile(hero, "x" + Count(reward.HeroesCardsByHeroId[(int)value]));
            case ChestRewardTypes.PowerUpCard:
                var powerUp = powerUpsManager.GetPowerUpData((int)value);
                return ChestRewardLayout.PowerUpTile(powerUp, "x" + Count(reward.PowerUpsCardsByPowerUpId[(int)value]));
            default:
                return ChestRewardLayout.PartTile();
        }
    }

    private void ClaimRewards()
    {
        if (claimed || chestRewardData is not { } reward || woodsManager is null)
            return;
        // Set before anything is granted, because the tap, quitting and the popup's destruction
        // all lead here and a later call must find it set.
        claimed = true;
        goldManager.AddGold(reward.Gold, notifyUI: true);
        diamondsManager.AddDiamonds(reward.Diamonds, notifyUI: true);
        woodsManager.AddWoods(reward.WoodCards * ChestRewardData.WoodPerCard);
        foreach (var (heroId, cards) in reward.HeroesCardsByHeroId)
            heroesManager.AddCardsToHero(heroId, cards);
        woodsManager.SetAllowWoodMove(false, 0);
        foreach (var (powerUpId, cards) in reward.PowerUpsCardsByPowerUpId)
            powerUpsManager.AddPowerUpCards(powerUpId, cards);
        foreach (var (partType, partId) in reward.CustomHeroParts)
            customHeroManager.UnlockPart(partType, partId);
    }
}
