/*
 * Holds what the upgrade popups share: the click on the upgrade button, its effects and the
 * message about missing cards. A derived class supplies TryUpgrade, which attempts the upgrade and
 * reports the outcome, and MissingCards, and it opens the popup through Open. Success plays
 * effects, too little gold asks for the premium shop, and too few cards makes the bar jump and
 * shows how many are needed.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A popup in which a hero or a power-up is levelled up with cards and gold.</summary>
public abstract class CardUpgradeUIPopup : PopupController
{
    private const float DoubleClickSeconds = 0.4f;

    private Sequence? notEnoughCardsInfoSequence;
    /// <summary>
    /// Negative infinity makes the time since the last payment infinite, so the first click is
    /// never taken for a double click.
    /// </summary>
    private float lastPaymentTime = float.NegativeInfinity;

    public required UpgradePortrait Portrait { get; init; }

    public required Label TitleText { get; init; }

    public required Label Description { get; init; }

    public required PriceButton UpgradeButton { get; init; }

    /// <summary>Whether a click now would be the second half of a double click that has paid already.</summary>
    protected bool HasJustPaid => Time.Unscaled - lastPaymentTime < DoubleClickSeconds;

    protected abstract int MissingCards { get; }

    public void OnUpgradeClicked()
    {
        // After a payment at 10.0 seconds, a click at 10.3 is ignored and one at 10.5 counts.
        // Without this, a quick double click could pay for two levels.
        if (HasJustPaid)
            return;
        switch (TryUpgrade())
        {
            case CantUpgradePowerUpInfo.None:
                // Only success starts the double-click window; a refused click can be repeated at
                // once.
                NotePayment();
                Sounds.Play("Island", "Open Chest");
                HapticFeedbackManager.Instance.Feedback(HapticFeedbackManager.Feedbacks.Medium);
                Portrait.PlayUpgradeEffect();
                break;
            case CantUpgradePowerUpInfo.NotEnoughGold:
                Bus.Publish(new PremiumShopShowRequestEvent());
                break;
            case CantUpgradePowerUpInfo.NotEnoughCards:
                // Stops the earlier punch first, so quick clicks don't pile up on one another.
                Portrait.CardsBar.KillTweens();
                Portrait.CardsBar.PunchScale(0.1f, 0.5f);
                ShowNotEnoughCardsInfo(MissingCards);
                break;
        }
    }

    protected abstract CantUpgradePowerUpInfo TryUpgrade();

    /// <summary>
    /// Open to derived classes too, so that a payment made outside OnUpgradeClicked can also block
    /// the next click.
    /// </summary>
    protected void NotePayment() => lastPaymentTime = Time.Unscaled;

    protected void Open()
    {
        CloseOnBack();
        // Clears any message left from an earlier opening, and hides the panel, which is built at
        // full size.
        HideNotEnoughCardsInfoInstant();
        UIPopup.Show();
    }

    private void ShowNotEnoughCardsInfo(int neededCards)
    {
        Portrait.NotEnoughCardsText.Text = LocalizationManager.GetText("UI_HERO_INFO_CARDS", neededCards);
        // Kills the running message and starts again from zero scale, so a new click replays the
        // whole three seconds: 0.3 in, 2.5 held, 0.2 out.
        HideNotEnoughCardsInfoInstant();
        notEnoughCardsInfoSequence = Tween.Sequence()
            .Append(Portrait.NotEnoughCardsInfo.TweenScale(1, 0.3f).SetEase(Ease.OutBack))
            .AppendInterval(2.5f)
            .Append(Portrait.NotEnoughCardsInfo.TweenScale(0, 0.2f))
            .SetTarget(this);
    }

    private void HideNotEnoughCardsInfoInstant()
    {
        notEnoughCardsInfoSequence?.Kill();
        Portrait.NotEnoughCardsInfo.Scale = Vector2.Zero;
    }
}
