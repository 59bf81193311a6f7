/*
 * Creates the carousel's cards and moves between them. SpawnHeroes builds a card from the template
 * for each character, registers it with the carousel and scrolls to the selected one. Taps, the
 * step buttons and the left and right inputs all end in GlideTo, which scrolls the list; the
 * carousel's Closest card then tells HeroSelect which hero to offer.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Chop;

/// <summary>Fills the carousel with a card for each character, unlocked ones first. A card's slot is named after its character.</summary>
public sealed class HeroSelectSpawner : Component
{
    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly CharacterManager characterManager = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly CustomHeroManager customHeroManager = null!;

    public delegate ScaleWithDistance CardTemplate(Sprite picture, bool locked, bool selected);

    public required ScrollViewMinimizeDistance ScrollViewMinimize { get; init; }
    public required CardTemplate HeroSelectTemplate { get; init; }

    private ScrollView List => ScrollViewMinimize.ScrollRect;

    public bool IsUnlocked(string characterName)
    {
        var id = characterFinder.GetID(characterName);
        return heroesManager.UnlockedHeroesIds.Exists(hero => HeroTable.All[hero].MainDataTableId == id);
    }

    public void SpawnHeroes()
    {
        Log.Info("Hero select spawning heroes");
        var selected = characterFinder.GetCharacterName(characterManager.SelectedCharacterId);
        // True sorts after false, hence the descending order. The sort is stable, so within the
        // unlocked and the locked group the finder's order remains.
        foreach (var name in characterFinder.GetAllCharacters(exceptCustom: false).OrderByDescending(IsUnlocked))
        {
            // A character without sprite data is drawn with the first idle sprite of the current
            // custom hero.
            var picture = characterFinder.GetCharacterSpriteData(name)?.BasicSprite()
                ?? customHeroManager.GetCurrentCustomHeroStateSprites(DuzezadurState.Idle)[0];
            var card = HeroSelectTemplate(picture, !IsUnlocked(name), name == selected);
            // The slot's name is more than a label: HeroSelect reads the character from it, and
            // the search below finds the selected card by it.
            card.Object.Parent!.Named(name).Under(List.Content);
            card.Get<Button>().OnClick(() => GlideTo(card));
            ScrollViewMinimize.Objects.Add(card);
        }

        // Runs after the loop because the selected character's slot must already be in the list.
        // It sets the scroll at once, with no glide.
        List.Scroll = List.ScrollFor(List.Content.FindChild(selected)!);
    }

    /// <summary>Brings a neighbour of the middle card to the middle.</summary>
    public void Step(int by)
    {
        var cards = ScrollViewMinimize.Objects;
        // Clamping makes a step past either end glide to the end card again: from index 0, a step
        // of -1 stays at 0.
        if (ScrollViewMinimize.Closest is { } closest)
            GlideTo(cards[Math.Clamp(cards.IndexOf(closest) + by, 0, cards.Count - 1)]);
    }

    protected override void OnFrame()
    {
        // The cards run the way that the language reads: in a right-to-left one the next stands on the left.
        var along = LayoutDirection.Current.RightToLeft ? -1 : 1;
        // In a right-to-left language along is -1, so Left calls Step(1) and moves on to the next
        // card, which stands on that side.
        if (InputState.Current.WasPressed(InputAction.Left))
            Step(-along);
        else if (InputState.Current.WasPressed(InputAction.Right))
            Step(along);
    }

    private void GlideTo(ScaleWithDistance card) => List.GlideTo(List.ScrollFor(card));
}
