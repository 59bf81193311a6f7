/*
 * Shows one owned power-up and lets the player buy uses of it or upgrade it. Show stores the id,
 * subscribes, opens the popup and draws it; from then on, changes to cards or uses redraw
 * everything from the manager's present data. Buying is handled here, while the upgrade is offered
 * to the base class through TryUpgrade and MissingCards.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>An owned power-up: what it does now and at the next level in both modes, and the buttons to stock and upgrade it.</summary>
public sealed class PowerUpInfoUIPopup : CardUpgradeUIPopup
{
    [Inject] private readonly PowerUpsManager powerUpsManager = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly Analytics analytics = null!;

    private int powerUpId;

    public required Image Image { get; init; }

    public required Label UsesText { get; init; }

    public required LevelTexts Arcade { get; init; }

    public required LevelTexts Zombie { get; init; }

    public required PriceButton BuyButton { get; init; }

    public required Label BuyButtonText { get; init; }

    /// <summary>
    /// Cards still needed for the next level: with 10 required and 7 held it is 3. Zero or less
    /// means there are enough.
    /// </summary>
    protected override int MissingCards => powerUpsManager.GetCardsRequiredToLevelUpPowerUp(powerUpId) - Owned.CardsCount;

    /// <summary>
    /// Read anew each time, so it follows purchases and upgrades. The power-up must be owned, or
    /// drawing fails on the missing save data.
    /// </summary>
    private PowerUpSaveData Owned => powerUpsManager.GetPowerUpSaveData(powerUpId)!;

    public void Show(int id)
    {
        // Comes first because Render, Owned and MissingCards all work from this id.
        powerUpId = id;
        CloseOn<PremiumShopShowRequestEvent>();
        Listen<PowerUpCardsChangedEvent>(_ => Render());
        Listen<PowerUpUsesChangedEvent>(_ => Render());
        Open();
        Render();
    }

    public void OnBuyClicked()
    {
        // Ends the click before another purchase is tried; a successful one reports itself through
        // NotePayment below.
        if (HasJustPaid)
            return;
        if (powerUpsManager.TryBuyUse(powerUpId, out var refusal))
        {
            NotePayment();
            Sounds.Play("UI", "Coin");
            // Ends a punch still running from the last purchase, so that two do not scale the text
            // at once.
            UsesText.KillTweens();
            UsesText.PunchScale(0.2f, 0.5f);
            analytics.PowerUps.Buy(powerUpId);
        }
        else if (refusal == CantBuyPowerUpUseInfo.NotEnoughGold)
        {
            // A lack of gold leads to the shop, and this popup closes on the same event, as Show
            // arranged. Other refusals pass without a response here.
            Bus.Publish(new PremiumShopShowRequestEvent());
        }
    }

    protected override CantUpgradePowerUpInfo TryUpgrade()
    {
        // The returned result is dropped, as the caller gets the reason instead.
        powerUpsManager.TryUpgradePowerUpLevelByCards(powerUpId, out var answer);
        return answer;
    }

    private void Render()
    {
        var (data, level) = (powerUpsManager.GetPowerUpData(powerUpId)!, Owned.Level);
        (TitleText.Text, Description.Text, Image.Sprite) = (data.Name, data.DescriptionLocalizedString.GetLocalizedString(), data.Icon);
        UsesText.Text = FormattableString.Invariant($"x{Owned.UsesCount}");
        Portrait.Face.Sprite = CardLayouts.Face(CardLayouts.Format.Large, data);
        Portrait.LevelText.Text = CardLayouts.LevelText(level);
        Portrait.CardsBar.Render(
            Owned.CardsCount, powerUpsManager.GetCardsRequiredForLevelUp(level), powerUpsManager.IsPowerUpUpgradeable(powerUpId));

        // The price of uses depends on the power-up, that of an upgrade only on the level.
        var (usesPrice, upgradePrice) = (powerUpsManager.GetPowerUpUseGoldCost(powerUpId), powerUpsManager.GetUpgradeGoldCost(level));
        BuyButtonText.Text = $"{LocalizationManager.GetText("UI_BUTTON_BUY")} x{PowerUpsManager.PowerUpUsesCountPerBuy}";
        BuyButton.Asking(usesPrice, goldManager.Gold >= usesPrice);

        var hasNextLevel = powerUpsManager.HasNextLevel(powerUpId);
        // At the last level the upgrade button is hidden, though its price has been set.
        UpgradeButton.Asking(upgradePrice).SetActive(hasNextLevel);
        // Dimmed for want of cards only; a lack of gold does not count here.
        UpgradeButton.Get<ButtonFeel>().Dimmed = MissingCards > 0;
        Arcade.Render(data.GetArcadeGameplayLevelDescription, level, hasNextLevel);
        Zombie.Render(data.GetZombieGameplayLevelDescription, level, hasNextLevel);
    }

    /// <summary>What the power-up does in one mode.</summary>
    public sealed record LevelTexts(Label Current, Label Next, INode NextLevel)
    {
        /// <summary>
        /// The next level is described only if it exists: at level 4 with a fifth to come, the
        /// texts are those of 4 and 5. At the last level the describer is not asked beyond its
        /// range, and the second text is emptied and hidden.
        /// </summary>
        public void Render(Func<int, string> describe, int level, bool hasNextLevel)
        {
            (Current.Text, Next.Text) = (describe(level), hasNextLevel ? describe(level + 1) : "");
            NextLevel.SetActive(hasNextLevel);
        }
    }
}
