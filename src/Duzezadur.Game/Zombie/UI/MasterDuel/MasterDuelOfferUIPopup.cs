/*
 * Runs one duel offer at a time. Show stores the base bet and the two callbacks, then puts the
 * slider back to its start; each slider change goes through OnBetSliderValueChanged, which derives
 * the bet and its diamond cost and redraws both texts. OnAcceptClick relies on those two derived
 * values, so Show has to come before any click.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A challenger and the bet of the duel: raising it past the base bet costs a diamond for every 100 gold.</summary>
public sealed class MasterDuelOfferUIPopup : PopupController
{
    public const int BetStep = 10;
    public const int GoldPerDiamond = 100;

    [Inject] private readonly DiamondsManager diamondsManager = null!;

    private Action<int>? onAcceptClicked;
    private Action? onDeclineClicked;
    private int baseBetValue;
    private int maxSteps;
    private string betTextCached = "";

    public required Label HeaderText { get; init; }
    public required Label BetText { get; init; }
    public required Label PlayerText { get; init; }
    public required Label BetDiamondsCostText { get; init; }
    public required OnlinePlayerCharacterDisplay CharacterDisplay { get; init; }
    public required Slider BetSlider { get; init; }

    public int CurrentBetValue { get; private set; }
    public int BetDiamondsCost { get; private set; }

    public void Show(int characterId, string nickname, int cups, int baseBetValue, Action<int> onAccept, Action onDecline)
    {
        betTextCached = LocalizationManager.Upper(LocalizationManager.GetText("UI_BET"));
        this.baseBetValue = baseBetValue;
        UIPopup.Show();
        (onAcceptClicked, onDeclineClicked) = (onAccept, onDecline);
        // The slider's far end adds twice the base bet: a base of 100 gives 20 steps, so a top bet
        // of 300 for 2 diamonds.
        maxSteps = 2 * baseBetValue / BetStep;
        BetSlider.Value = 0;
        // Called directly so that bet, cost and texts match the new base bet without depending on
        // the slider to report a change.
        OnBetSliderValueChanged(0);
        // Listeners of an earlier Show are dropped first; otherwise they would pile up, one more
        // for each offer.
        BetSlider.Changed.Clear();
        // The slider's value is taken as a fraction of maxSteps and rounded to a whole step: 0.52
        // of 20 steps is 10.4, so 10 steps or 100 gold.
        BetSlider.Changed.Add(value => OnBetSliderValueChanged((int)MathF.Round(value * maxSteps)));
        CharacterDisplay.Display(characterId);
        HeaderText.Text = LocalizationManager.Upper(LocalizationManager.GetText("UI_MASTER_DUEL"));
        PlayerText.Text = LocalizationManager.GetText("UI_MASTER_DUEL_CHALLENGER", nickname, Shown.Whole(cups));
    }

    /// <param name="value">Steps of ten gold above the base bet.</param>
    public void OnBetSliderValueChanged(int value)
    {
        CurrentBetValue = baseBetValue + (value * BetStep);
        // Integer division charges only full hundreds above the base: 90 extra gold costs nothing,
        // 100 and 190 cost one diamond.
        BetDiamondsCost = (CurrentBetValue - baseBetValue) / GoldPerDiamond;
        UpdateBetTexts();
    }

    public void UpdateBetTexts()
    {
        var bet = Shown.Whole(CurrentBetValue);
        BetText.Text = LocalizationManager.Labelled($"<size=50%>{betTextCached}", $"</size><br>{bet} {DuzezadurUITextHelper.Gold}");
        BetDiamondsCostText.Text = BetDiamondsCost != 0
            ? LocalizationManager.Labelled(LocalizationManager.GetText("UI_COST"),
                $"{Shown.Whole(BetDiamondsCost)} {DuzezadurUITextHelper.Diamond}")
            : LocalizationManager.GetText("UI_NO_COST");
    }

    public void OnAcceptClick()
    {
        // A free raise skips the payment call. Otherwise the diamonds are paid before the callback
        // gets the bet, and a refused payment opens the premium shop instead of accepting.
        if (BetDiamondsCost < 1 || diamondsManager.TryPayDiamonds(BetDiamondsCost, "MASTER_DUEL_BET"))
            onAcceptClicked?.Invoke(CurrentBetValue);
        else
            Bus.Publish(new PremiumShopShowRequestEvent());
    }

    public void OnDeclineClick() => onDeclineClicked?.Invoke();
}
