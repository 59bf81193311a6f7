/*
 * Watches the carousel every frame and, when a different card comes closest to the middle, offers
 * its hero: name, stat bars and a button that either picks the hero or tells where to find it.
 * Show opens the popup and has the spawner fill the carousel, OnFrame passes a new name to Offer,
 * and Select stores the choice and closes. The field lastName links them, as it holds the hero now
 * on offer.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Match;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Chop;

/// <summary>Offers the hero whose card is in the middle of the carousel.</summary>
public sealed class HeroSelect : PopupController
{
    private const float RecoveryStatBarDelay = 0.2f;
    private const float WealthStatBarDelay = 0.4f;

    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly CharacterManager characterManager = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly ZombieLocationManager zombieLocationManager = null!;
    [Inject] private readonly PremiumShopManager premiumShopManager = null!;

    private Sequence? statsSequence;
    /// <summary>
    /// Empty until a first card has been offered, which Select takes as nothing to pick.
    /// </summary>
    private string lastName = "";

    public required HeroSelectSpawner Spawner { get; init; }
    public required IValueDisplay<string> HeroNameDisplay { get; init; }
    public required HeroStatBarElementUI RecoveryStatBar { get; init; }
    public required HeroStatBarElementUI WealthStatBar { get; init; }
    public required Button SelectButton { get; init; }
    public required Label PickText { get; init; }
    public required Label WhereToFindText { get; init; }

    public void Show()
    {
        CloseOnBack();
        UIPopup.Show();
        Spawner.SpawnHeroes();
    }

    public void Select()
    {
        if (lastName == "" || !Spawner.IsUnlocked(lastName))
            return;
        characterManager.SetSelectedCharacter(characterFinder.GetID(lastName));
        Hide();
    }

    protected override void OnFrame()
    {
        // The name comes from the card's parent, the slot that the spawner named after the
        // character. Comparing it with lastName keeps the tick and the bars from starting again on
        // every frame.
        if (Spawner.ScrollViewMinimize.Closest?.Object.Parent!.Name is { } name && name != lastName)
            Offer(lastName = name);
    }

    private void Offer(string name)
    {
        Sounds.Play("UI", "Tick");
        HeroNameDisplay.Display(characterFinder.GetCharacterName(name));
        var heroId = heroesManager.GetHeroId(characterFinder.GetID(name));
        var unlocked = Spawner.IsUnlocked(name);
        SelectButton.Interactable = unlocked;
        // Greyed, the button's white words stood on a pale ground: where to find a hero is written on the navy of a thing not yet had.
        SelectButton.Get<ButtonFeel>().GreysWhenOff = false;
        SelectButton.Get<Image>().Sprite = Shape("button", unlocked ? Palette.Green : Palette.Slate);
        PickText.SetActive(unlocked);
        WhereToFindText.SetActive(!unlocked);
        if (!unlocked)
            WhereToFindText.Text = HeroWhereabouts.Of(heroId, heroesManager, zombieLocationManager, premiumShopManager);
        // A level below zero reads the first entry, so a hero without a level still has stats to
        // show.
        var level = HeroTable.All[heroId].Levels[Math.Max(0, heroesManager.GetHeroLevel(heroId))];
        // Swiping on before the bars have filled would otherwise leave two sequences driving the
        // same bars.
        statsSequence?.Kill();
        statsSequence = Tween.Sequence().SetTarget(this)
            .Insert(RecoveryStatBarDelay, RecoveryStatBar.ShowSequenceFromZero(level.GetRecoveryNormalized(), shieldDelay: false))
            .Insert(WealthStatBarDelay, WealthStatBar.ShowSequenceFromZero(level.GetWealthNormalized(), shieldDelay: false));
    }
}
