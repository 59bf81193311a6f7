/*
 * Runs a nine-cell lottery over the locations that are still locked. Show fills the cells and
 * starts the first spin at once; Respin picks a new cell among the same locations, after an ad or
 * for diamonds. The cell is chosen before the highlight moves, so Outcome is settled while the
 * animation only leads up to it. OnOkClicked hands that location to the opener's callback.
 */
using Duzezadur.Game.Ads;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>Draws which location of the chop game a new landmark opens.</summary>
public sealed class LocationDrawUIPopup : DrawPopup
{
    public const int Places = 9;
    public const int RespinDiamondsCost = 2;

    [Inject] private readonly LocationFinder locationFinder = null!;
    [Inject] private readonly AdsManager adsManager = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;

    private int[] locationsIdsInDraw = [];
    private int selectedIndex;
    private Action<int> drawAccept = null!;

    public required LocationUIElement[] LocationUIElements { get; init; }
    public required Label LocationText { get; init; }
    public required INode ButtonsGroup { get; init; }
    public required Label RespinAdButtonText { get; init; }
    public required Label RespinDiamondsButtonText { get; init; }

    /// <summary>The location on which the highlight has stopped or is going to stop.</summary>
    public int Outcome => locationsIdsInDraw[selectedIndex];

    public void Show(IReadOnlyList<int> notUnlockedLocationsIds, Action<int> drawAccept)
    {
        this.drawAccept = drawAccept;
        var respin = LocalizationManager.GetText("UI_BUTTON_RESPIN");
        RespinAdButtonText.Text = $"{DuzezadurUITextHelper.Ad} {respin}";
        RespinDiamondsButtonText.Text = $"{Shown.Whole(RespinDiamondsCost)}{DuzezadurUITextHelper.Diamond} {respin}";

        var repeats = Enumerable.Range(0, Places).Select(_ => notUnlockedLocationsIds.RandomObject());
        // The locked locations come first in random order, and random repeats fill the cells left
        // over. Four locations give four cells plus five repeats; with more than nine, a random
        // nine take part. A location in several cells can be hit in any of them.
        locationsIdsInDraw = [.. notUnlockedLocationsIds.RandomizeOrder().Concat(repeats).Take(Places)];
        foreach (var (element, id) in LocationUIElements.Zip(locationsIdsInDraw))
            element.Initialize(locationFinder.GetLocationSpriteData(id).GetThumbnail());
        Open();
        Respin();
    }

    public void Respin()
    {
        selectedIndex = Rng.Range(0, Places);
        StartRoutine(DrawRoutine());
    }

    /// <summary>
    /// Respin is handed over as a callback and not called here, so the ads manager decides when the
    /// new spin starts.
    /// </summary>
    public void OnRespinClicked() => adsManager.ShowRewardedAd(null, Respin, "VIDEO_RESPIN_BACKGROUND_DRAW");

    public void OnRespinByDiamondsClicked()
    {
        if (diamondsManager.TryPayDiamonds(RespinDiamondsCost, "LOCATION_DRAW_RESPIN"))
            Respin();
        else
            Bus.Publish(new PremiumShopShowRequestEvent());
    }

    public void OnOkClicked() => drawAccept(Outcome);

    /// <summary>
    /// Pointer input stays off from the first line until the result has been celebrated, so no
    /// button can start a second spin over this one.
    /// </summary>
    private IEnumerable<Wait> DrawRoutine()
    {
        PointerRouter.Current.Enabled = false;
        // A scale tween left from the previous spin would otherwise go on and bring the buttons
        // back during this one.
        ButtonsGroup.KillTweens();
        ButtonsGroup.Scaled(0);
        LocationText.Scaled(0).Color = Color.White.WithAlpha(0);
        yield return Wait.Seconds(1);
        // The extra step makes the last one land on the chosen cell, as counting starts at cell 0.
        // For cell 4 and two loops there are 23 steps, the last is step 22, and 22 % 9 is 4.
        yield return Wait.For(Spin(selectedIndex + MinDrawLoops * Places + 1, (step, _) =>
        {
            foreach (var (index, element) in LocationUIElements.Index())
                element.SetFrameActive(index == step % Places);
        }));
        LocationText.Text = LocalizationManager.GetText("UI_LEVEL_UNLOCK", locationFinder.GetLocationName(Outcome, displayName: true));
        LocationText.TweenAlpha(1, 0.3f);
        LocationText.TweenScale(1, 0.5f).SetEase(Ease.OutBack);
        LocationUIElements[selectedIndex].Celebrate();
        yield return Wait.Seconds(1);
        PointerRouter.Current.Enabled = true;
        ButtonsGroup.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
    }
}
