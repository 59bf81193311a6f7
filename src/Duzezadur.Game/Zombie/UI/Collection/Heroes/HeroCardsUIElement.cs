using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Zombie.UI.CardLayouts;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The card of a hero: its level and cards if it is owned, or else where it is to be found.</summary>
public sealed class HeroCardsUIElement : FadingElement
{
    /// <summary>Named for a hero that neither a city nor the shop offers at present.</summary>
    private const int LastCityNumber = 3;

    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly CharacterManager characterManager = null!;
    [Inject] private readonly TurretSlotsManager turretSlotsManager = null!;
    [Inject] private readonly ZombieLocationManager zombieLocationManager = null!;
    [Inject] private readonly PremiumShopManager premiumShopManager = null!;

    private Action<int>? onClicked;

    public required Button Button { get; init; }

    public required Image Background { get; init; }

    public required CharacterFigure Figure { get; init; }

    public required DraggableHeroImage Draggable { get; init; }

    public required INode UnlockedContainer { get; init; }

    public required Label LevelText { get; init; }

    public required CardsProgressBarUIElement CardsBar { get; init; }

    public required Label UnlockOnText { get; init; }

    public required INode Shield { get; init; }

    public required INode SelectedMark { get; init; }

    public int HeroId { get; private set; }

    /// <param name="heroDragEnd">Without it the card cannot be dragged.</param>
    public void Initialize(int heroId, Action<int> clicked, Action<int, Vector2>? heroDragEnd)
    {
        (HeroId, onClicked, Object.Name) = (heroId, clicked, FormattableString.Invariant($"Hero{heroId}"));
        (Draggable.HeroId, Draggable.DragStart, Draggable.DragEnd) = (heroId, _ => DraggableImage.PlayGrabSound(), heroDragEnd);
    }

    public void Render(bool allowIsSelectedTheme)
    {
        var (data, owned) = (heroesManager.AllHeroesData[HeroId], heroesManager.GetHeroSaveData(HeroId));
        Figure.ShowStill(data.MainDataTableId);
        Draggable.Image.Look = owned is null ? Locked : default;
        Draggable.Enabled = owned is not null && Draggable.DragEnd is not null;
        Background.Sprite = owned is null ? LockedFace(Format.Small) : Face(Format.Small, data.Rarity);
        Button.Interactable = owned is not null;
        Shield.SetActive(turretSlotsManager.IsHeroOnBoard(HeroId));
        SelectedMark.SetActive(owned is not null && allowIsSelectedTheme && data.MainDataTableId == characterManager.SelectedCharacterId);
        UnlockedContainer.SetActive(owned is not null);
        UnlockOnText.SetActive(owned is null);
        if (owned is null)
        {
            UnlockOnText.Text = WhereToUnlock(data);
            return;
        }

        LevelText.Text = ShortLevelText(owned.Level);
        CardsBar.Render(heroesManager, HeroId);
    }

    protected override void OnCreate() => Button.Clicked.Add(() => onClicked?.Invoke(HeroId));

    // The first line at 60 % of the second, which the caption makes large enough for both to read.
    private static string TwoLines(string small, string large) => $"<size=60%>{small}</size><br>{large}";

    private string WhereToUnlock(HeroData data)
    {
        if (HeroId == CustomHeroManager.CustomHeroId)
        {
            return TwoLines(
                LocalizationManager.GetText("UI_COLLECTION_CUSTOM"),
                $"{CustomHeroManager.CupsToUnlockCustomHero} {DuzezadurUITextHelper.Cup}");
        }

        var city = heroesManager.GetHeroLocationIdRaw(data);
        var number = city == HeroesManager.InNoCity ? LastCityNumber : Math.Max(zombieLocationManager.LocationId, city) + 1;
        var place = city == HeroesManager.InNoCity && premiumShopManager.AnyHasHero(data)
            ? LocalizationManager.GetText("UI_SHOP")
            : $"{LocalizationManager.GetText("UI_COLLECTION_CITY")} {number}";
        return TwoLines(LocalizationManager.GetText("UI_UNLOCK_IN"), place);
    }
}
