/*
 * Shows the wood a building site still needs and flips through what it may bring. Both public
 * methods end in Open, which switches on the one button that fits the case, either finishing for
 * diamonds or starting construction. Open then chooses heroes or locations by the slot's type and
 * turns them into previews. StartSequence shows those in an endless loop on two cards, the prize
 * and its building.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Services.LocalizationManager;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>Tells what a building site still needs and what it may bring, and offers to finish it for diamonds.</summary>
public sealed class BuildingInfoUIPopup : PopupController
{
    private const float WaitSeconds = 1.5f;
    private const float FlipSeconds = 0.2f;
    private const int PreviewedLocations = 3;

    [Inject] private readonly BuildingRepairFlow repairFlow = null!;
    [Inject] private readonly BuildingsManager buildingsManager = null!;
    [Inject] private readonly LocationsManager locationsManager = null!;
    [Inject] private readonly LocationFinder locationFinder = null!;
    [Inject] private readonly CharacterFinder characterFinder = null!;

    public required Label RemainWoodText { get; init; }
    public required Label PromiseText { get; init; }
    public required Button CloseButton { get; init; }
    public required Button FinishNowButton { get; init; }
    public required Label FinishNowButtonText { get; init; }
    public required Button StartConstructionButton { get; init; }

    /// <summary>The hero or the location that may come with the building.</summary>
    public required PreviewCard Prize { get; init; }

    public required PreviewCard Building { get; init; }

    public void Show(BuildingSlot slot, int remainWoodToRepair, int diamondsCost, bool showCloseButton, Action? onFinishNowClicked)
    {
        CloseOnBack();
        // A request for the premium shop closes this popup, so the shop does not have to share the
        // screen with it.
        CloseOn<PremiumShopShowRequestEvent>();
        FinishNowButtonText.Text = $"{GetText("UI_BUTTON_FINISH")}<br><size=150%>{Shown.Whole(diamondsCost)}{DuzezadurUITextHelper.Diamond}";
        Open(slot, remainWoodToRepair, showCloseButton, FinishNowButton, onFinishNowClicked);
    }

    /// <summary>
    /// Unlike Show, this sets up no closing by the back key or by a shop request, and hides the
    /// close button.
    /// </summary>
    public void ShowWithStartConstructionButton(BuildingSlot slot, int remainWoodToRepair, Action? onStartConstructionClicked) =>
        Open(slot, remainWoodToRepair, showCloseButton: false, StartConstructionButton, onStartConstructionClicked);

    protected override void OnHide() => UIPopup.Content.Interactable = false;

    private void Open(BuildingSlot slot, int remainWood, bool showCloseButton, Button button, Action? onClick)
    {
        Sounds.Play("Zombie", "BuildingRepairedViewShow");
        CloseButton.SetActive(showCloseButton);
        // Only the button passed in is switched on; the layout builds both inactive. A null action
        // leaves it visible, but pressing it does nothing.
        button.OnClick(() => onClick?.Invoke()).SetActive(true);
        RemainWoodText.Text = $"{Shown.Whole(remainWood)} {DuzezadurUITextHelper.Wood}";
        var isHouse = slot.BuildingSlotData.Type == BuildingSlotTypes.Hero;
        PromiseText.Text = isHouse ? GetText("UI_BUILDING_INFO_HERO") : GetText("UI_BUILDING_INFO_LOCATION");
        StartSequence([.. isHouse ? Houses(slot) : Landmarks()]);
        UIPopup.Show();
    }

    /// <summary>
    /// Previews each hero that the slot can still unlock, in random order, next to the building
    /// that belongs to that hero.
    /// </summary>
    private IEnumerable<Preview> Houses(BuildingSlot slot) =>
        repairFlow.GetHeroesAvailableToUnlockForSlot(slot).RandomizeOrder().Select(hero =>
            new Preview(characterFinder.GetCharacterSpriteData(hero.MainDataTableId)?.Card, hero.Name, hero.BuildingDataId));

    /// <summary>
    /// Draws a few random locations from those open to the draw. They are only examples: nothing
    /// here settles which location the landmark will open.
    /// </summary>
    private IEnumerable<Preview> Landmarks() =>
        locationsManager.GetLocationsForDraw().RandomObjects(PreviewedLocations).Select(id => new Preview(
            locationFinder.GetLocationSpriteData(id).GetThumbnail(),
            locationFinder.GetLocationName(id, displayName: true),
            locationFinder.GetLocationZombieBuildingId(id)));

    private void StartSequence(Preview[] previews)
    {
        // Without previews the index below would divide by zero. The cards are hidden, but Open
        // still shows the popup with its text and button.
        if (previews.Length == 0)
        {
            Log.Error("[BuildingInfoUIPopup] StartSequence - error");
            Prize.SetActive(false);
            Building.SetActive(false);
            return;
        }

        var shown = 0;
        // Fills the cards at once, as the loop begins with a wait and would leave them empty until
        // its first flip.
        ShowNext();
        // Each round waits 1.5 seconds, narrows both cards to nothing in 0.2, swaps their contents
        // while they cannot be seen, and widens them again in 0.2, so a preview changes every 1.9
        // seconds.
        Tween.Sequence().SetTarget(this).SetLoops(Tween.Forever)
            .AppendInterval(WaitSeconds).Append(Flip(Prize, 0)).Join(Flip(Building, 0))
            .AppendCallback(ShowNext).Append(Flip(Prize, 1)).Join(Flip(Building, 1));

        static Tween Flip(INode card, float width) => card.TweenScale(new Vector2(width, 1), FlipSeconds).SetEase(Ease.Linear);

        void ShowNext()
        {
            // The remainder wraps the counter: three previews come as 0, 1, 2 and then 0 again. A
            // single preview flips back to itself.
            var preview = previews[shown++ % previews.Length];
            var building = buildingsManager.GetBuildingData(preview.BuildingId);
            Prize.Show(preview.Picture, preview.Name);
            Building.Show(building?.SpriteAt(0), building?.Name ?? "");
        }
    }

    public sealed class PreviewCard(Image picture, Label name) : Component
    {
        public void Show(Sprite? sprite, string caption) => (picture.Sprite, name.Text) = (sprite, caption);
    }

    private sealed record Preview(Sprite? Picture, string Name, int BuildingId);
}
