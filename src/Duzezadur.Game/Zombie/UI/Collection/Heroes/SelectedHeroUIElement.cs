/*
 * Shows the selected hero's figure, name, level and card progress, and redraws them all when the
 * selected character changes or a hero is upgraded. Enabling it draws once and then starts
 * listening. The selection is not stored here: each read asks the character manager, so clicks and
 * redraws act on the present choice.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The hero who chops for the player, on a stump. A click makes it swing.</summary>
public sealed class SelectedHeroUIElement : Component
{
    [Inject] private readonly CharacterManager characterManager = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;

    public required CharacterFigure Figure { get; init; }

    public required Label NameText { get; init; }

    public required Label LevelText { get; init; }

    public required CardsProgressBarUIElement CardsBar { get; init; }

    /// <summary>
    /// Names, levels, card progress and the info popup go by this hero id, while the chop sound and
    /// the figure take the character id it is looked up from.
    /// </summary>
    private int HeroId => heroesManager.GetHeroId(characterManager.SelectedCharacterId);

    public void OnHeroClicked()
    {
        Sounds.Play(characterFinder.GetCharacterAudioData(characterManager.SelectedCharacterId).ChopData);
        Figure.PlayOnce(DuzezadurState.Chop);
    }

    public void OnInfoClicked() => popupSpawner.ShowHeroInfoPopup(HeroId);

    protected override void OnEnable()
    {
        Render();
        Listen<CharacterChangedEvent>(_ => Render());
        Listen<HeroUpgradeEvent>(_ => Render());
    }

    private void Render()
    {
        NameText.Text = heroesManager.AllHeroesData[HeroId].Name;
        LevelText.Text = CardLayouts.LevelText(heroesManager.GetHeroLevel(HeroId));
        CardsBar.Render(heroesManager, HeroId);
        Figure.Show(characterManager.SelectedCharacterId);
    }
}
