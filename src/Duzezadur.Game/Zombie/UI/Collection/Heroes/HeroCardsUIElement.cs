/*
 * Draws the card of one hero, owned or not. Initialize ties the card to a hero and must come
 * first; Render can then be repeated whenever his data changes, as it reads everything anew from
 * the managers. Missing save data means that the hero is not owned, and nearly every step of
 * Render turns on that. The click is attached once and reads HeroId and onClicked when it happens,
 * so a pooled card can pass to another hero without new wiring.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Zombie.UI.CardLayouts;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The card of a hero: its level and cards if it is owned, or else where it is to be found.</summary>
public sealed class HeroCardsUIElement : FadingElement
{
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly CharacterManager characterManager = null!;
    [Inject] private readonly TurretSlotsManager turretSlotsManager = null!;
    [Inject] private readonly ZombieLocationManager zombieLocationManager = null!;
    [Inject] private readonly PremiumShopManager premiumShopManager = null!;

    /// <summary>
    /// Null until Initialize has run; a click before that does nothing.
    /// </summary>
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
        // DragEnd doubles as the sign that this list allows dragging, so an owned hero in a list
        // that gave none stays put.
        Draggable.Enabled = owned is not null && Draggable.DragEnd is not null;
        Background.Sprite = owned is null ? LockedFace(Format.Small) : Face(Format.Small, data.Rarity);
        Button.Interactable = owned is not null;
        Shield.SetActive(turretSlotsManager.IsHeroOnBoard(HeroId));
        // The selection is kept as a main table id, so it is compared with that and not with
        // HeroId.
        SelectedMark.SetActive(owned is not null && allowIsSelectedTheme && data.MainDataTableId == characterManager.SelectedCharacterId);
        UnlockedContainer.SetActive(owned is not null);
        UnlockOnText.SetActive(owned is null);
        // What follows needs save data. A locked card leaves the old level and bar untouched,
        // which does not show because their container was turned off above.
        if (owned is null)
        {
            UnlockOnText.Text = HeroWhereabouts.Of(HeroId, heroesManager, zombieLocationManager, premiumShopManager);
            return;
        }

        LevelText.Text = ShortLevelText(owned.Level);
        CardsBar.Render(heroesManager, HeroId);
    }

    protected override void OnCreate() => Button.Clicked.Add(() => onClicked?.Invoke(HeroId));
}
