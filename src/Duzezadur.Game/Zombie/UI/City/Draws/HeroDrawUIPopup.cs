/*
 * Runs the hero lottery: Show fills the three cards and builds fresh odds, a bid shifts those odds
 * for a diamond, and a draw picks the winner before the highlight starts to run. HeroDrawChances
 * owns the odds, while lastDrawResult holds the winner's position and decides which buttons Render
 * shows: draw while it is null, claim and draw again afterwards. The heroes, their buildings, the
 * cards, the bid buttons and the chance labels are matched by position, so their order must agree.
 * Claiming passes the outcome to the opener's callback.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Theme.DuzezadurUITextHelper;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>Draws which of three heroes moves into a new house. Diamonds better a hero's odds, or buy another draw.</summary>
public sealed class HeroDrawUIPopup : DrawPopup
{
    /// <summary>
    /// The highlight wraps by this number, so Show needs this many heroes and as many cards.
    /// </summary>
    public const int Candidates = 3;
    public const int BidUpDiamondsCost = 1;
    public const int DrawAgainDiamondsCost = 3;

    private const int TutorialHeroId = 2;

    // The finger taps a bid's lower right corner, so that the hand hangs beside its price and not over it.
    private static readonly Vector2 BesideThePrice = new(0.86f, 0.22f);

    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;

    private HeroData[] heroesData = [];
    private HeroDrawChances chances = null!;
    private Action<HeroData> onHeroClaimClicked = null!;
    private bool showTutorial;
    /// <summary>
    /// Position of the latest winner, or null before the first draw. Later draws overwrite it; bids
    /// leave it alone, so a bid made after a draw counts only for a further one.
    /// </summary>
    private int? lastDrawResult;

    public required HeroUIElement[] HeroesElements { get; init; }
    public required BidUpButton[] BidUpButtons { get; init; }
    public required Label[] ChancesTexts { get; init; }

    /// <summary>The rows of buttons, which go away while the highlight runs.</summary>
    public required INode[] ButtonsContainers { get; init; }

    public required Button DrawButton { get; init; }
    public required Button ClaimButton { get; init; }
    public required Button DrawAgainButton { get; init; }
    public required Label DrawAgainButtonText { get; init; }

    /// <summary>The hero that the player would get at this moment, drawn now if need be.</summary>
    public HeroData Outcome => heroesData[lastDrawResult ?? chances.DrawHero(showTutorial)];

    public void Show(HeroData[] heroesData, BuildingData[] buildingsData, Action<HeroData> onHeroClaimClicked, bool showTutorial)
    {
        (this.heroesData, this.onHeroClaimClicked, this.showTutorial) = (heroesData, onHeroClaimClicked, showTutorial);
        chances = new HeroDrawChances(heroesData.Select(hero => hero.Rarity));
        foreach (var (index, hero) in heroesData.Index())
        {
            HeroesElements[index].Initialize(hero, buildingsData[index]);
            HeroesElements[index].PunchScale(0.1f, 0.2f, vibrato: 2).SetDelay(0.3f + 0.15f * index);
            BidUpButtons[index].SetHeroData(hero);
            BidUpButtons[index].SetOnClickAction(BidUpClicked);
            BidUpButtons[index].SetText($"{LocalizationManager.GetText("UI_BID_UP")} {BidUp}<br><size=120%>{Shown.Whole(BidUpDiamondsCost)}{Diamond}");
        }

        DrawAgainButtonText.Text = $"{LocalizationManager.GetText("UI_DRAW_AGAIN")}<br><size=120%>{Shown.Whole(DrawAgainDiamondsCost)}{Diamond}";
        // FindIndex gives -1 when the tutorial hero is not a candidate, and then no hand appears.
        // The hand is queued before Open, so that it comes once the popup has finished showing and
        // the button is in place.
        if (showTutorial && Array.FindIndex(heroesData, hero => heroesManager.GetHeroId(hero) == TutorialHeroId) is >= 0 and var favourite)
            UIPopup.ShowFinished.Add(() => PointAt(BidUpButtons[favourite], BesideThePrice));
        Open();
        Render();
    }

    /// <summary>
    /// Payment comes first, so a refused bid leaves the odds alone. A bid adds a tenth of the total
    /// weight: with weights 60, 30 and 10, a bid on the last makes them 60, 30 and 20, and the
    /// labels go from 60, 30, 10 to 55, 27, 18 percent.
    /// </summary>
    public void BidUpClicked(HeroData hero)
    {
        if (!TryPay(BidUpDiamondsCost, "HEROES_DRAW_BID_UP"))
            return;
        var index = Array.IndexOf(heroesData, hero);
        chances.BidUpChance(index);
        ChancesTexts[index].PunchScale(0.25f, 0.25f, vibrato: 2);
        Render();
        // Before the first draw the tutorial leads on from the bid to the draw button; after it
        // that button is hidden.
        if (showTutorial && lastDrawResult is null)
            PointAt(DrawButton);
    }

    public void DrawClicked() => StartRoutine(DrawRoutine());

    public void DrawAgainClicked()
    {
        if (TryPay(DrawAgainDiamondsCost, "HEROES_DRAW_DRAW_AGAIN"))
            DrawClicked();
    }

    public void ClaimClicked() => onHeroClaimClicked(Outcome);

    /// <summary>
    /// A refused payment asks for the premium shop, so callers only have to stop when this returns
    /// false.
    /// </summary>
    private bool TryPay(int diamonds, string analyticsKey)
    {
        var paid = diamondsManager.TryPayDiamonds(diamonds, analyticsKey);
        if (!paid)
            Bus.Publish(new PremiumShopShowRequestEvent());
        return paid;
    }

    private void Render()
    {
        // The labels show the same whole percentages that DrawHero draws by. Chances of 60, 30 and
        // 10 come out green, gold and amber; 20 is already gold and 35 already green.
        foreach (var (label, chance) in ChancesTexts.Zip(chances.GetChances()))
        {
            // Red is the kit's colour for closing and refusing, so a slim chance is amber.
            var color = chance switch { < 20 => Palette.Amber, < 35 => Palette.Gold, _ => Palette.Green };
            label.Text = LocalizationManager.Labelled(LocalizationManager.GetText("UI_CHANCE"),
                "<br><size=150%>" + DuzezadurUITextHelper.DecorateWithColor(Shown.Percent(chance), color));
        }

        DrawButton.SetActive(lastDrawResult is null);
        ClaimButton.SetActive(lastDrawResult is not null);
        DrawAgainButton.SetActive(lastDrawResult is not null);
    }

    private IEnumerable<Wait> DrawRoutine()
    {
        var winner = chances.DrawHero(showTutorial);
        // Stored before the animation, so that Outcome already names this winner while the
        // highlight runs. Render waits until the end, or the claim button would be switched on
        // early.
        lastDrawResult = winner;
        AllowButtons(false);
        // The highlight sits one card ahead of the step number, so the last step lands on the
        // winner. With winner 1 and two loops there are 7 steps, the last is step 6, and (6 + 1) %
        // 3 is 1.
        yield return Wait.For(Spin(winner + Candidates * MinDrawLoops, (step, seconds) =>
        {
            foreach (var (index, element) in HeroesElements.Index())
                element.SetHighlighted(index == (step + 1) % Candidates, seconds);
        }));
        HeroesElements[winner].Celebrate();
        yield return Wait.Seconds(1);
        AllowButtons(true);
        Render();
    }

    /// <summary>
    /// Switches off the shared pointer input and not just these rows, so each call with false needs
    /// a later one with true. DrawRoutine has to reach its end for that.
    /// </summary>
    private void AllowButtons(bool value)
    {
        PointerRouter.Current.Enabled = value;
        foreach (var row in ButtonsContainers)
            row.TweenScale(value ? 1 : 0, 0.3f);
    }

    private void PointAt(INode button, Vector2? at = null)
    {
        var hand = popupSpawner.ShowHandScreenSpaceCameraPopup();
        hand?.StartClickHandLoopOn(button, 1, at);
        hand?.HideOnPress();
    }
}
