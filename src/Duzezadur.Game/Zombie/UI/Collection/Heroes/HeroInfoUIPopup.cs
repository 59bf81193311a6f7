/*
 * Shows one hero in full and carries out what the player does with him. Show is the way in for an
 * owned hero and needs his save data; ShowWithBuyConfirm is for one offered for diamonds, drawn as
 * he would be at level 0. Both set heroId first, because Data, MissingCards and the render methods
 * look the hero up by it. Actions change a manager and then redraw, either everything or just the
 * button concerned. The upgrade click is inherited, and this class supplies TryUpgrade and
 * MissingCards for it.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>One hero in full. An owned one is selected, upgraded and sent to the board from here; one of the shop's is bought.</summary>
public sealed class HeroInfoUIPopup : CardUpgradeUIPopup
{
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly CharacterManager characterManager = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;
    [Inject] private readonly BuildingsManager buildingsManager = null!;
    [Inject] private readonly BuildingsSlotsManager buildingsSlotsManager = null!;
    [Inject] private readonly TurretSlotsManager turretSlotsManager = null!;
    [Inject] private readonly ZombieLocationManager zombieLocationManager = null!;

    private int heroId;

    public required CharacterFigure Figure { get; init; }

    public required INode BuildingBlock { get; init; }

    public required INode BuildingPlot { get; init; }

    public required Image BuildingImage { get; init; }

    public required Label BuildingText { get; init; }

    public required HeroStatsUIElement Stats { get; init; }

    /// <summary>Holds the buttons of an owned hero.</summary>
    public required INode OwnerButtons { get; init; }

    public required Button SelectButton { get; init; }

    public required Button DefendTownButton { get; init; }

    public required Label DefendTownButtonText { get; init; }

    public required Label UpgradeButtonText { get; init; }

    public required PriceButton BuyButton { get; init; }

    /// <summary>
    /// Zero or less when there are enough cards: 20 needed and 25 held gives -5. Test it for being
    /// above zero.
    /// </summary>
    protected override int MissingCards => heroesManager.GetCardsRequiredToLevelUpHero(heroId) - heroesManager.GetHeroCards(heroId);

    private HeroData Data => heroesManager.AllHeroesData[heroId];

    public void Show(int id)
    {
        heroId = id;
        CloseOn<PremiumShopShowRequestEvent>();
        Listen<HeroCardsChangedEvent>(_ => Render(), changed => changed.HeroId == heroId);
        BuyButton.SetActive(false);
        Open();
        Render();
    }

    public void ShowWithBuyConfirm(int id, Action onConfirm, int diamondsPrice)
    {
        heroId = id;
        OwnerButtons.SetActive(false);
        Open();
        // Render cannot be used here, as it reads the level from save data. Level 0 and no
        // building are passed instead, and the bar is filled by hand with 0 cards of the number
        // that level 0 asks for.
        RenderHero(level: 0, hasBuilding: false);
        Portrait.CardsBar.Render(0, heroesManager.GetCardsRequiredForLevelUp(0), heroesManager.IsHeroUpgradeable(heroId));
        // The second argument says whether the player can pay: 50 diamonds against a price of 80
        // gives false. No diamonds are taken here; that is left to onConfirm.
        BuyButton.Asking(diamondsPrice, diamondsManager.Diamonds >= diamondsPrice).OnClick(() =>
        {
            // Hides first, so that whatever onConfirm opens comes after this popup has been told
            // to go.
            Hide();
            onConfirm();
        });
    }

    public void OnSelectClicked()
    {
        characterManager.SetSelectedCharacter(Data.MainDataTableId);
        // Comes before the win pose, because RenderHero calls Figure.Show and would otherwise run
        // over it.
        Render();
        Figure.PlayOnce(DuzezadurState.Win);
    }

    public void OnDefendTownClicked()
    {
        // One button does both: it takes off a hero who is on the board and places one who is not.
        // Either call may return false, and then there is nothing to redraw.
        var changed = turretSlotsManager.IsHeroOnBoard(heroId)
            ? turretSlotsManager.RemoveHeroFromBoard(heroId, false)
            : turretSlotsManager.PlaceHeroNearCenter(heroId);
        if (changed)
            RenderDefendTownButton();
    }

    protected override CantUpgradePowerUpInfo TryUpgrade()
    {
        // The answer goes back to the caller on success and failure alike; only success plays the
        // win pose.
        if (heroesManager.TryUpgradeHeroLevelByCards(heroId, out var answer))
            Figure.PlayOnce(DuzezadurState.Win);
        return answer;
    }

    private void Render()
    {
        var hero = heroesManager.GetHeroSaveData(heroId)!;
        // The plot counts as built only if the hero belongs to a particular location and some slot
        // holds his building.
        RenderHero(hero.Level, hero.UnlockLocationId != HeroSaveData.AnyLocation
            && buildingsSlotsManager.HasSlotWithBuildingId(Data.BuildingDataId));
        Portrait.CardsBar.Render(heroesManager, heroId);
        SelectButton.Interactable = characterManager.SelectedCharacterId != Data.MainDataTableId;
        RenderUpgradeButtonStatus(hero);
        RenderDefendTownButton();
    }

    private void RenderHero(int level, bool hasBuilding)
    {
        var rarity = LocalizationManager.GetText(RarityHelper.GetRarityLocalizationKey(Data.Rarity));
        // A thin blank line between keeps the tall letters of a script such as Arabic clear of the rarity under the name.
        TitleText.Text =
            $"{Data.Name}<br><size=15%> </size><br><size=60%><color={heroesManager.GetColorForHeroRarityInHex(Data.Rarity)}>{rarity}</color></size>";
        Description.Text = Data.Description;
        Figure.Show(Data.MainDataTableId);
        Portrait.Face.Sprite = CardLayouts.Face(CardLayouts.Format.Large, Data.Rarity);
        Portrait.LevelText.Text = CardLayouts.LevelText(level);
        // The next level is held at the last index. With 10 levels, level 8 is compared with 9,
        // while level 9 is compared with itself, so no step goes past the end of the list.
        Stats.RenderNextLevelStatsIncrease(Data.Levels[level], Data.Levels[Math.Min(level + 1, Data.Levels.Count - 1)]);

        // The custom hero has no building block at all. For other heroes the block stays, and
        // without a building only the plot goes and the text changes.
        BuildingBlock.SetActive(heroId != CustomHeroManager.CustomHeroId);
        BuildingPlot.SetActive(hasBuilding);
        BuildingText.Text = hasBuilding
            ? LocalizationManager.GetText("UI_HERO_BUILDING_DESC")
            : LocalizationManager.GetText("UI_HERO_BUILDING_DESC_1");
        if (hasBuilding && buildingsManager.GetBuildingData(Data.BuildingDataId) is { } building)
            BuildingImage.Sprite = building.SpriteAt(buildingsSlotsManager.GetBuildingLevel(Data.BuildingDataId));
    }

    private void RenderUpgradeButtonStatus(HeroSaveData hero)
    {
        var hasNextLevel = heroesManager.HasNextLevel(heroId);
        var price = heroesManager.GetUpgradeGoldCost(hero.Level, hero.UnlockLocationId);
        UpgradeButton.Asking(price).Interactable = hasNextLevel;
        // Hides the node around the amount too, so that at the last level no price is left beside
        // the text.
        UpgradeButton.Amount.Object.Parent!.SetActive(hasNextLevel);
        // Dimmed is not the same as off: with cards missing the button looks dull but stays
        // interactable, so it still takes a tap.
        UpgradeButton.Get<ButtonFeel>().Dimmed = MissingCards > 0;
        UpgradeButtonText.Text = hasNextLevel
            ? LocalizationManager.GetText("UI_BUTTON_UPGRADE")
            : LocalizationManager.GetText("UI_NO_UPGRADES_MORE");
    }

    private void RenderDefendTownButton()
    {
        var onBoard = turretSlotsManager.IsHeroOnBoard(heroId);
        var allowedHere = heroesManager.CanHeroBePlaceOnZombieLocation(heroId, zombieLocationManager.LocationId);
        // A full board blocks only a hero who is not on it yet; one who is there can still use the
        // button.
        DefendTownButton.Interactable = allowedHere && (onBoard || turretSlotsManager.CanPlaceNextHeroOnSlot);
        // The first case that fits wins. Location ids are raised by one for the player, so id 2
        // reads as city 3. Removal is offered only with more than one hero on the board; a lone
        // defender keeps the defend text.
        DefendTownButtonText.Text =
            !allowedHere ? LocalizationManager.GetText("UI_HERO_LIVES_IN_CITY", heroesManager.GetHeroUnlockLocationId(heroId) + 1)
            : onBoard && turretSlotsManager.HeroesCountOnSlots() > 1 ? LocalizationManager.GetText("UI_HERO_REMOVE_FROM_CITY")
            : LocalizationManager.GetText("UI_BUTTON_DEFEND_THE CITY");
    }
}
